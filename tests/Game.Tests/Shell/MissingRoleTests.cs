using Engine;

namespace Game.Tests.Shell;

/// <summary>
/// What every shipped scene reports missing when it is the first to start. The list only shrinks: a change that builds a
/// role takes it off here.
/// </summary>
public sealed class MissingRoleTests
{
    private static readonly string[] StillMissing = [];

    public static TheoryData<string> ShippedScenes()
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });
        GameScenes.Register(host.Scenes.Catalogue);
        var catalogue = host.Scenes.Catalogue;
        return new TheoryData<string>(Enumerable.Range(0, catalogue.Count).Select(index => catalogue.NameAt(index)!));
    }

    [Theory]
    [MemberData(nameof(ShippedScenes))]
    public void A_shipped_scene_names_each_role_nothing_fills_once_when_it_starts(string sceneName)
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });
        GameScenes.Register(host.Scenes.Catalogue);
        host.LoadScene(sceneName);
        host.StepFrames(3);

        var reported = host.Log.Messages(LogLevel.Warning).Where(line => line.StartsWith($"Scene {sceneName}: no ", StringComparison.Ordinal));
        Assert.Equal(StillMissing.Select(role => $"Scene {sceneName}: no {role} in the game; what calls it does nothing"), reported);
    }
}
