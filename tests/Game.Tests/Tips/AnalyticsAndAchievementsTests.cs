/*
 * Calls the analytics and achievement helpers and checks what they leave behind: lines in a
 * temporary log, unlocks in the store, the toast and the host's own log lines. The constructor
 * creates the log file, points a game test bed at it and starts the services before a test body
 * runs, so that an event has somewhere to go. Tests read events back through AnalyticsLogFile in
 * the order they were written. Scenario builds the cases in memory; the unlock test takes its case
 * from ScenarioDatabase instead.
 */
using System.Text.Json;
using Engine;
using Game.Tests.Shell;
using Quorvex.Games;
using Quorvex.Games.Performance.Telemetry;
using Quorvex.Games.Progression.Achievements;

namespace Game.Tests.Tips;

/// <summary>
/// What the game reports and unlocks, read from the analytics log and the player's store as the desktop
/// game writes them.
/// </summary>
public sealed class AnalyticsAndAchievementsTests : IDisposable
{
    /// <summary>
    /// Created before the bed, which needs its path; xUnit builds the class anew for each test
    /// case, so no events carry over.
    /// </summary>
    private readonly AnalyticsLogFile analytics = new();
    private readonly GameTestBed bed;

    public AnalyticsAndAchievementsTests()
    {
        bed = new GameTestBed(analyticsLog: analytics.Path);
        bed.StartServices();
    }

    public void Dispose()
    {
        // The bed goes first, so the log's folder is deleted only once the game writing to it is
        // gone.
        bed.Dispose();
        analytics.Dispose();
    }

    /// <summary>
    /// The rows' scenarios differ only in their number, so the number alone decides whether
    /// GameComplete follows the checkpoint.
    /// </summary>
    [Theory]
    [InlineData("12", new[] { "game.inGame.ProgressCheckpointComplete", "game.inGame.GameComplete" })]
    [InlineData("11", new[] { "game.inGame.ProgressCheckpointComplete" })]
    [InlineData("16", new[] { "game.inGame.ProgressCheckpointComplete", "game.inGame.GameComplete" })]
    public void A_completed_scenario_sends_its_checkpoint_and_the_last_of_a_package_the_end_of_the_game(string number, string[] expected)
    {
        var scenario = Scenario(number);
        // The profile must hold the scenario as completed first; without this nothing is sent, as
        // the next test shows.
        bed.Profile.SetLastCompletedScenario(scenario, scenario.ScenarioNumber, isDebugOverride: false);

        AnalyticsHelperEvents.ProgressCheckpointComplete(bed.Profile, scenario);

        Assert.Equal(expected, analytics.Names());
        var checkpoint = analytics.Events()[0].Json;
        Assert.Equal(scenario.ScenarioNumber, checkpoint.GetProperty("checkpointNumber").GetDouble());
        // The name joins package, chapter and the number as stored: "12" gives
        // package_MainGame_chapter_4_scenario_12.
        Assert.Equal("package_MainGame_chapter_4_scenario_" + number, checkpoint.GetProperty("checkpointName").GetString());
        Assert.Equal("The Test Case completed", checkpoint.GetProperty("checkpointDesc").GetString());
    }

    [Fact]
    public void A_scenario_the_profile_does_not_hold_completed_sends_no_checkpoint()
    {
        AnalyticsHelperEvents.ProgressCheckpointComplete(bed.Profile, Scenario("12"));

        // Holds whether the log is empty or was never created, since a missing file reads as no
        // events.
        Assert.Empty(analytics.Names());
    }

    [Theory]
    [InlineData(FTUESTEPS.INSTRUCTION_DIALOG, "Instruction dialog", "")]
    [InlineData(FTUESTEPS.FIRST_TEXTHOTSPOT, "First text hotspot", "")]
    [InlineData(FTUESTEPS.FIRST_DRAGDIALOG, "none", "none")]
    public void A_first_time_step_is_sent_with_its_number_name_and_description(FTUESTEPS step, string name, string description)
    {
        AnalyticsHelperEvents.OnFTUEStepComplete(step);

        var sent = Assert.Single(analytics.Events());
        Assert.Equal("game.inGame.FTUEStepComplete", sent.Name);
        Assert.Equal((double)(int)step, sent.Json.GetProperty("stepNumber").GetDouble());
        Assert.Equal(name, sent.Json.GetProperty("stepName").GetString());
        // An empty description must still be sent as a key: GetProperty throws when the key is
        // absent.
        Assert.Equal(description, sent.Json.GetProperty("stepDesc").GetString());
    }

    [Fact]
    public void The_scenario_json_has_its_keys_in_order_and_the_mistake_check_its_own_last()
    {
        var scenario = Scenario("07");
        AnalyticsHelperEvents.OnScenarioEnter(bed.Profile, scenario);
        AnalyticsHelperEvents.OnMistakeCheckerUsed(bed.Profile, scenario, "ThinkingElement_Story", 2);

        var events = analytics.Events();
        Assert.Equal(["scenario_enter", "mistake_checker_used"], events.Select(entry => entry.Name));
        // EnumerateObject yields the keys in document order, so this comparison fails on a
        // reordered key as well as on a missing or extra one.
        Assert.Equal(
            ["profile_id", "chapter_number", "scenario_number", "scenario_package_name", "hints_collected", "hints_total", "scenario_completed"],
            events[0].Json.EnumerateObject().Select(member => member.Name));
        // The stored "07" goes out as the number 7, whereas the achievement id below keeps the
        // zero.
        Assert.Equal(7, events[0].Json.GetProperty("scenario_number").GetInt32());
        Assert.Equal(1, events[0].Json.GetProperty("scenario_package_name").GetInt32());
        Assert.False(events[0].Json.GetProperty("scenario_completed").GetBoolean());
        // The first six keys are shared with scenario_enter; the panel name and the uses left take
        // the place of scenario_completed.
        Assert.Equal(
            ["profile_id", "chapter_number", "scenario_number", "scenario_package_name", "hints_collected", "hints_total", "puzzle_panel_name", "mistakechecker_uses_left"],
            events[1].Json.EnumerateObject().Select(member => member.Name));
        Assert.Equal(2, events[1].Json.GetProperty("mistakechecker_uses_left").GetInt32());
    }

    /// <summary>
    /// The id is built from the stored text, not from a parsed number, so "07" and "7" give two
    /// different ids.
    /// </summary>
    [Theory]
    [InlineData("07", "achievement_07_completed")]
    [InlineData("7", "achievement_7_completed")]
    [InlineData("12", "achievement_12_completed")]
    public void A_scenario_s_achievement_id_keeps_its_number_as_stored(string number, string id) =>
        Assert.Equal(id, AchievementHelper.AchievementIdOf(Scenario(number)));

    [Fact]
    public void A_completed_scenario_unlocks_its_achievement_once_with_the_time_of_the_first_unlock_and_one_toast()
    {
        var first = ScenarioDatabase.GetScenarioDataForNumber(1, 1)!;
        Assert.All(AchievementHelper.GetAchievementStatuses(), status => Assert.False(status.IsUnlocked));

        AchievementEvent.ScenarioCompleted(first);
        bed.Host.StepFrames(2);
        var unlocked = Assert.Single(AchievementHelper.GetAchievementStatuses(), status => status.IsUnlocked);
        var unlockedAt = unlocked.UnlockedAt;
        Assert.Equal("achievement_01_completed", unlocked.Name);
        Assert.Equal("Four Minutes to Four", AchievementToast.Instance!.ShownText);

        // Waits half a second past the toast's own display time; while the first toast still
        // showed, the check after the second completion could not tell whether a new one had come.
        bed.Host.AdvanceSeconds(AchievementToast.Instance.secondsShown + 0.5);
        Assert.Null(AchievementToast.Instance.ShownText);
        AchievementEvent.ScenarioCompleted(first);
        bed.Host.StepFrames(2);

        Assert.Null(AchievementToast.Instance.ShownText);
        // Single also throws if the repeat had unlocked a second achievement.
        Assert.Equal(unlockedAt, AchievementHelper.GetAchievementStatuses().Single(status => status.IsUnlocked).UnlockedAt);
        // Counts log lines over the whole test, which would catch a second toast even if it had
        // already gone.
        Assert.Single(bed.Host.Log.Messages(LogLevel.Information), line => line == "AchievementToast: achievement_01_completed");
    }

    [Fact]
    public void Without_an_analytics_log_events_are_dropped_without_a_word()
    {
        // The class's own bed has a log, so this test starts a second one without; the static
        // helper then answers for the bed started last.
        using var quiet = new GameTestBed();
        quiet.StartServices();

        AnalyticsHelperEvents.OnNewGameStart();

        Assert.False(AnalyticsHelper.IsAnalyticsSupported());
        Assert.DoesNotContain(quiet.Host.Log.Messages(LogLevel.Warning), line => line.Contains("Record event", StringComparison.Ordinal));
    }

    [Fact]
    public void The_log_writes_each_event_as_one_line_of_its_name_and_json_and_keeps_a_body_that_is_not_json_as_text()
    {
        var log = new AnalyticsLogTelemetryApi(analytics.Path);

        // The body holds line breaks; the count of three lines below proves that they do not reach
        // the file.
        log.LogEvent(new Custom("indented", "{\n  \"a\": 1\n}"));
        log.LogEvent(new Custom("plain", "not json"));
        log.LogEvent(new NewGameStart());

        Assert.Equal(3, File.ReadAllLines(analytics.Path).Length);
        var events = analytics.Events();
        Assert.Equal(1, events[0].Json.GetProperty("a").GetInt32());
        // A body that does not parse is stored as a JSON string, so each line as a whole stays
        // valid JSON.
        Assert.Equal("not json", events[1].Json.GetString());
        Assert.Equal("game.inGame.NewGameStart", events[2].Json.GetProperty("name").GetString());
    }

    [Fact]
    public async Task The_desktop_store_keeps_each_player_s_unlocks_apart_and_skips_an_entry_it_cannot_read()
    {
        var clock = new StoppedClock(DateTimeOffset.FromUnixTimeSeconds(1_800_000_000));
        // The lambda captures the variable, not its value: assigning player later switches whose
        // unlocks the same store object reads and writes.
        string player = "ANNE";
        var achievements = new DesktopAchievementsApi(() => player, clock);

        await achievements.UnlockAchievement("achievement_01_completed");
        player = "BERT";
        Assert.Null(achievements.GetUnlockTime("achievement_01_completed"));
        // Replaces BERT's stored text. Entries are separated by "~"; the first lacks the "@" and
        // number that the second has, and must not keep the second from being read.
        Preferences.SetString("BERT_achievements_unlocked", "broken~achievement_02_completed@1800000100");

        Assert.Equal(["achievement_02_completed"], (await achievements.GetAchievements()).Data!.Select(achievement => achievement.Name));
        player = "ANNE";
        Assert.Equal(clock.GetUtcNow(), achievements.GetUnlockTime("achievement_01_completed"));
        Assert.Contains(bed.Host.Log.Messages(LogLevel.Warning), line => line.Contains("unreadable entry", StringComparison.Ordinal));
    }

    /// <summary>
    /// The number stays a string so that tests can choose its leading zeros; the fixed chapter,
    /// name and package reappear in the expected values above.
    /// </summary>
    private static ScenarioSetupData Scenario(string number) => new()
    {
        scenarioNumber = number,
        chapterNumber = "4",
        scenarioName = "The Test Case",
        packageName = PackageName.MainGame,
        totalHints = 20,
    };

    /// <summary>
    /// Returns the same moment on every call, so an unlock time can be compared exactly.
    /// </summary>
    private sealed class StoppedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
