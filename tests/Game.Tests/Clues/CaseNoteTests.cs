/*
 * Follows a case note from the keyboard to its stored record and back. OpenNote reaches the note's
 * field through the in-case menu, Press feeds one key to the game, and NoteKey rebuilds the name
 * of the stored record so that tests can read it or plant one directly. The two typing tests build
 * their bed with the input scene and add a keyboard, while the tests of stored records and of the
 * save blob need neither.
 */
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Thinking;

namespace Game.Tests.Clues;

/// <summary>
/// The player's own note in the casebook of the shipped lighthouse case, typed with the real keyboard through
/// the real input: the keys type and fire no shortcut, and the note is kept over a restart and in the save blob.
/// </summary>
public sealed class CaseNoteTests
{
    private const string Case = "chapter_01_scenario_02";
    private const string BookPath = "ScenarioCanvas/ScenarioShell/Casebook/Panel/";

    private static TextField OpenNote(ThinkingSceneBed bed)
    {
        // The casebook's button sits on the menu's panel, so the menu has to be shown before the
        // button is clicked. The menu stays open afterwards, which the Escape checks below rely
        // on.
        SceneObject.FindObjectOfType<ScenarioMenu>()!.ShowScenarioMenu();
        bed.Host.StepFrames(2);
        bed.Host.Click(bed.Host.FindObject("ScenarioCanvas/ScenarioShell/ScenarioMenu/Panel/Casebook")!);
        bed.Host.StepFrames(2);
        return bed.Host.FindObject(BookPath + "Note")!.GetComponent<TextField>()!;
    }

    // A key as the window reports it: held for a frame, with the text or editing key it gives.
    private static void Press(ThinkingSceneBed bed, Keyboard keyboard, string key, string? typed = null, TextEditKey edit = TextEditKey.None)
    {
        keyboard.SetButton(key, true);
        if (typed is not null)
        {
            keyboard.QueueText(typed);
        }
        else
        {
            keyboard.QueueEditKey(edit);
        }

        // The key is still down during this step, so a shortcut bound to it would see the press in
        // the same frame as the text.
        bed.Host.Step();
        keyboard.SetButton(key, false);
        bed.Host.StepFrames(2);
    }

    /// <summary>
    /// Joins profile id, package name, scenario number and the note's suffix with underscores. It
    /// must match the key the profile uses, or the tests would read and plant records that the game
    /// does not look at. It needs a running bed for the profile and the scenario.
    /// </summary>
    private static string NoteKey(ThinkingSceneBed bed) =>
        PlayerProfileController.Instance!.GetCurrentPlayerData().gamerProfileId + "_" + bed.Scenario.scenarioSetupData.packageName + "_"
        + bed.Scenario.scenarioSetupData.scenarioNumber + "_" + PlayerProfileController.pp_key_casenote;

    [Fact]
    public void Keys_type_into_the_note_without_firing_shortcuts_and_the_note_is_there_after_a_restart()
    {
        using var bed = new ThinkingSceneBed(InputSceneBuilder.AddTo, sceneName: Case, realCluePanel: true);
        var keyboard = bed.AddKeyboard();
        var note = OpenNote(bed);
        bed.Host.Click(note.SceneObject);
        Assert.True(note.IsEditing);

        // "3" opens the clue panel and Escape the in-case menu, unless they are typed.
        Press(bed, keyboard, "3", typed: "3");
        keyboard.QueueText(" Grüße, ドアの鍵 👍🏽");
        bed.Host.Step();
        Assert.Equal("3 Grüße, ドアの鍵 👍🏽", note.Value);
        Assert.False(bed.Scenario.GetHintSeletionPanel() is HintSelectionPanel { isShowing: true });

        // The first Escape only ends the editing, and the menu stays open. The second one is no
        // longer taken by the field, so it works as the shortcut and closes the menu.
        Press(bed, keyboard, "escape", edit: TextEditKey.Escape);
        var menu = SceneObject.FindObjectOfType<ScenarioMenu>()!;
        Assert.False(note.IsEditing);
        Assert.True(menu.IsScenarioMenuOpened());
        Assert.Equal("3 Grüße, ドアの鍵 👍🏽", PlayerProfileController.Instance!.LoadCaseNote(bed.Scenario.scenarioSetupData));
        Press(bed, keyboard, "escape", edit: TextEditKey.Escape);
        Assert.False(menu.IsScenarioMenuOpened());

        bed.Restart();
        Assert.Equal("3 Grüße, ドアの鍵 👍🏽", OpenNote(bed).Value);
        // The length counts characters as a reader sees them: 14 up to the emoji and 1 for the
        // thumb with its skin tone, although that takes four UTF-16 units.
        Assert.Equal("15 / 300", bed.Host.FindObject(BookPath + "NoteLength")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void Typing_is_saved_a_moment_after_each_change_without_leaving_the_box()
    {
        using var bed = new ThinkingSceneBed(InputSceneBuilder.AddTo, sceneName: Case, realCluePanel: true);
        var keyboard = bed.AddKeyboard();
        var note = OpenNote(bed);
        bed.Host.Click(note.SceneObject);
        keyboard.QueueText("灯台の時計");
        bed.Host.Step();
        bed.Host.AdvanceSeconds(CaseNoteField.SAVE_DELAY + 0.2);

        // Still editing, so the record below was written by the delay running out and not by
        // leaving the field.
        Assert.True(note.IsEditing);
        Assert.Equal("\"\\u706F\\u53F0\\u306E\\u6642\\u8A08\"", PlayerPrefsHelper.GetString(NoteKey(bed), ""));
    }

    [Theory]
    [InlineData("\"Gr\\u00FC\\u00DFe \\u007E ok\"", "Grüße ~ ok", false)]
    [InlineData("Grüße", "", true)]
    [InlineData("{\"note\":\"x\"}", "", true)]
    [InlineData("\"cut off", "", true)]
    public void A_stored_note_that_is_not_a_note_logs_and_shows_empty(string record, string shown, bool logged)
    {
        using var bed = new ThinkingSceneBed(sceneName: Case);
        PlayerPrefsHelper.SetString(NoteKey(bed), record, PlayerPrefsHelper.FORCE_SAVE_TRUE);

        Assert.Equal(shown, OpenNote(bed).Value);
        Assert.Equal(logged, bed.Host.Log.Messages(LogLevel.Warning).Any(line => line.Contains(NoteKey(bed) + " is not a note; the case's note shows empty", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_note_in_any_script_crosses_the_ascii_save_blob_whole()
    {
        using var bed = new ThinkingSceneBed(sceneName: Case);
        var profile = PlayerProfileController.Instance!;
        var scenario = bed.Scenario.scenarioSetupData;
        const string written = "Grüße ~ ドアの鍵\n👨\u200D👩\u200D👧";
        profile.SaveCaseNote(scenario, written);

        var blob = PlayerPrefsHelper.TryGetPlayerDataAsBytes(cloudSave: false);
        // Bytes below 128 mean that the umlauts, the kana and the joined emoji travel in escaped
        // form.
        Assert.All(blob, value => Assert.True(value < 128));
        // The note is emptied first, so the text found at the end can only have come out of the
        // blob.
        profile.SaveCaseNote(scenario, string.Empty);
        PlayerPrefsHelper.ApplyCloudDataToPlayerPrefs(PlayerPrefsHelper.TryConvertBytesToKeyData(blob));
        Assert.Equal(written, profile.LoadCaseNote(scenario));
    }
}
