using Engine;
using Engine.UI;
using Xunit.Abstractions;

namespace Game.Tests.Scenario;

/// <summary>The test scenario played with the real pointer through the real event system.</summary>
public sealed class ScenarioPlaythroughTests(ITestOutputHelper output) : IDisposable
{
    private readonly LogCapture log = Log.Capture();
    private readonly ScenarioTestBed game = new();

    public void Dispose()
    {
        game.Dispose();
        log.Dispose();
    }

    [Fact]
    public void Smoke()
    {
        game.Click("hs_lamp");
        game.Click("hs_note");
        game.Host.Click(game.Dialog("dlg_note").CloseDialogImage!.SceneObject);
        game.Host.AdvanceSeconds(0.5);
        foreach (var line in log.Lines)
        {
            output.WriteLine(line.ToString());
        }
        Assert.True(game.Controller.contextController!.SceneObject.ActiveSelf);
    }
}
