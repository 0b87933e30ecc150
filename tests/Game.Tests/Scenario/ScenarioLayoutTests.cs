/*
 * Checks how a scenario's layout is read from YAML and how close-up texts are placed when no
 * layout exists. The constructor points the shared Resources at the test fixture and Dispose
 * points them back at the shipped content, so later tests don't read the fixture. The log is
 * captured for each test because the reader reports bad entries there instead of throwing.
 */
using Engine;

namespace Game.Tests.Scenario;

public sealed class ScenarioLayoutTests : IDisposable
{
    private readonly LogCapture log = Log.Capture();

    public ScenarioLayoutTests() => Resources.Configure(Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test"));

    public void Dispose()
    {
        log.Dispose();
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
    }

    [Fact]
    public void The_test_scenarios_layout_reads_every_part()
    {
        var layout = ScenarioLayoutReader.Load(ScenarioTestBed.SceneName);
        var text = Assert.Single(Assert.Single(layout.dialogs).texts);
        Assert.Equal(new LocalizedString("LocTable_chapter_09_scenario_01", "dlg_note_text"), text.text);
        Assert.Equal(new PixelArea(120, 100, 660, 600), text.area);
        var animator = Assert.Single(layout.animators);
        Assert.Equal(("anim_lamp", "bg_study", 3, 10f), (animator.animationId, animator.element, animator.frames.Count, animator.frameRate));
        Assert.Equal(["bg_study", "bg_study_night"], Assert.Single(layout.timeStrips).rooms);
        Assert.Equal("item_box", Assert.Single(Assert.Single(layout.thinkingPages).items).itemId);
        Assert.Empty(layout.quickTravel);
    }

    [Fact]
    public void A_faulty_entry_is_logged_with_its_place_and_skipped_and_a_missing_file_is_an_empty_layout()
    {
        var layout = YamlAssetFile.Parse("scenarios/x/scene.yaml", "dialogs:\n  - id: dlg_a\n    texts:\n      - { position: [1, 2], size: [3, 4] }\n  - id: dlg_a\n", "scene layout", ScenarioLayoutReader.Read)!;
        var dialog = Assert.Single(layout.dialogs);
        Assert.Empty(dialog.texts);
        Assert.Contains(log.Messages(LogLevel.Error), line => line.StartsWith("scenarios/x/scene.yaml(4): dialogs[0].texts[0].text: is missing", StringComparison.Ordinal));
        Assert.Contains(log.Messages(LogLevel.Error), line => line.Contains("dialogs[1].id", StringComparison.Ordinal));
        Assert.Empty(ScenarioLayoutReader.Load("chapter_99_scenario_99").dialogs);
    }

    [Fact]
    public void Texts_of_a_dialog_without_a_layout_share_the_close_up_in_columns_inside_a_margin()
    {
        var element = new ExplorationElementSetupData
        {
            id = "dlg_two",
            textKeys = [new LocalizedString("T", "left"), new LocalizedString("T", "right")],
        };
        var texts = DialogBuilder.TextsOf(element, new ScenarioLayout());
        // The numbers fit a 1920 by 1080 area with a tenth left free on every side: 1920 - 2 * 192
        // = 1536, split into two columns of 768, so the second starts at 192 + 768 = 960.
        Assert.Equal([new PixelArea(192, 108, 768, 864), new PixelArea(960, 108, 768, 864)], texts.Select(text => text.area));
        Assert.Equal(["left", "right"], texts.Select(text => text.text.Key));
    }
}
