using System.Text.Json;
using Engine.Input;

namespace Engine.Tests.Input;

/// <summary>A clean input system for one test, with the log captured; everything is forgotten on dispose.</summary>
internal sealed class InputFixture : IDisposable
{
    public InputFixture()
    {
        InputSystem.Reset();
        Logged = Log.Capture();
    }

    public LogCapture Logged { get; }

    /// <summary>The test asset, its maps in the shape the game's own asset has.</summary>
    public static InputActionAsset LoadTestAsset()
    {
        using var stream = typeof(InputFixture).Assembly.GetManifestResourceStream("TestActions.json")
            ?? throw new InvalidOperationException("The test asset is not embedded.");
        using var reader = new StreamReader(stream);
        return InputActionAsset.FromJson(reader.ReadToEnd());
    }

    /// <summary>An asset "Inline" with one map "Map" of the given actions and bindings (see <see cref="Action"/>, <see cref="Binding"/>).</summary>
    public static InputActionAsset Asset(IEnumerable<object> actions, IEnumerable<object> bindings) =>
        InputActionAsset.FromJson(JsonSerializer.Serialize(new
        {
            name = "Inline",
            maps = new[] { new { name = "Map", id = "", actions, bindings } },
            controlSchemes = Array.Empty<object>(),
        }));

    public static object Action(string name, string type, string interactions = "", string processors = "", bool initialStateCheck = false) =>
        new { name, type, id = "", expectedControlType = "", processors, interactions, initialStateCheck };

    public static object Binding(string action, string path, string name = "", bool isComposite = false, bool isPartOfComposite = false, string groups = "", string processors = "") =>
        new { name, id = "", path, interactions = "", processors, groups, action, isComposite, isPartOfComposite };

    /// <summary>A 2DVector composite head and its four parts, in the order up, down, left, right.</summary>
    public static object[] Composite(string action, string composite, string up, string down, string left, string right) =>
    [
        Binding(action, composite, "Composite", isComposite: true),
        Binding(action, up, "up", isPartOfComposite: true),
        Binding(action, down, "down", isPartOfComposite: true),
        Binding(action, left, "left", isPartOfComposite: true),
        Binding(action, right, "right", isPartOfComposite: true),
    ];

    public static T Add<T>() where T : InputDevice, new()
    {
        var device = new T();
        InputSystem.AddDevice(device);
        return device;
    }

    public void Dispose()
    {
        Logged.Dispose();
        InputSystem.Reset();
    }
}
