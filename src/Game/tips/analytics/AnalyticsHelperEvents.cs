/*
 * Turns game moments into telemetry events and passes each to AnalyticsHelper.RecordEvent, which
 * decides whether it is sent. Scenario visits and mistake-checker uses become Custom events whose
 * JSON comes from ScenarioJson, with common fields first and the event's own after them.
 * Checkpoints, game start and end, and the first-time steps use the platform's typed events. The
 * class keeps no state between calls; the player's progress is read from the profile passed in,
 * which may be null.
 */
using System.Text;
using System.Text.Json;
using Quorvex.Games.Performance.Telemetry;

/// <summary>Builds the game's analytics events and hands them to <see cref="AnalyticsHelper.RecordEvent"/>.</summary>
public static class AnalyticsHelperEvents
{
    public const string EVENT_NAME_SCENARIO_ENTER = "scenario_enter";
    public const string EVENT_NAME_SCENARIO_EXIT = "scenario_exit";
    public const string EVENT_NAME_MISTAKECHECKER_USED = "mistake_checker_used";
    public const string PARAM_PROFILE_ID = "profile_id";
    /// <summary>
    /// The value sent under this key is packageName cast to int, not a text.
    /// </summary>
    public const string PARAM_PACKAGE_NAME = "scenario_package_name";
    public const string PARAM_HINTS_COLLECTED = "hints_collected";
    public const string PARAM_HINTS_TOTAL = "hints_total";
    public const string PARAM_SCENARIO_NUMBER = "scenario_number";
    public const string PARAM_CHAPTER_NUMBER = "chapter_number";
    public const string PARAM_SCENARIO_COMPLETED = "scenario_completed";
    public const string PARAM_MISTAKECHECKER_USES_LEFT = "mistakechecker_uses_left";
    public const string PARAM_PUZZLE_PANEL_NAME = "puzzle_panel_name";

    // The last scenarios of the main game and of the two additional packages.
    private static readonly int[] LastScenariosOfPackages = [12, 16, 18];

    public static void OnScenarioEnter(PlayerProfileController? profile, ScenarioSetupData scenarioData) =>
        RecordScenarioVisit(EVENT_NAME_SCENARIO_ENTER, profile, scenarioData);

    public static void OnScenarioExit(PlayerProfileController? profile, ScenarioSetupData scenarioData) =>
        RecordScenarioVisit(EVENT_NAME_SCENARIO_EXIT, profile, scenarioData);

    public static void OnMistakeCheckerUsed(PlayerProfileController? profile, ScenarioSetupData scenarioData, string puzzlePanelName, int usesLeft)
    {
        // The JSON is built before RecordEvent checks for analytics, so a null panel name or
        // scenario throws even where no event would be sent.
        ArgumentNullException.ThrowIfNull(puzzlePanelName);
        string json = ScenarioJson(profile, scenarioData, writer =>
        {
            writer.WriteString(PARAM_PUZZLE_PANEL_NAME, puzzlePanelName);
            writer.WriteNumber(PARAM_MISTAKECHECKER_USES_LEFT, usesLeft);
        });
        AnalyticsHelper.RecordEvent(new Custom(EVENT_NAME_MISTAKECHECKER_USED, json));
    }

    /// <summary>The checkpoint of a completed scenario, and the end of the game after a package's last scenario.</summary>
    public static void ProgressCheckpointComplete(PlayerProfileController? profile, ScenarioSetupData scenarioData)
    {
        ArgumentNullException.ThrowIfNull(scenarioData);
        int number = scenarioData.ScenarioNumber;
        // The profile must already hold the completion when this is called; with no profile or an
        // unfinished scenario, neither the checkpoint nor the game's end is reported.
        if (profile is null || !profile.IsScenarioCompleted(scenarioData, number))
        {
            return;
        }

        // The name takes scenarioNumber as stored, while the event's number is the integer: a
        // stored "07" gives a name ending in "scenario_07" beside the number 7.
        string name = string.Format(
            System.Globalization.CultureInfo.InvariantCulture,
            "package_{0}_chapter_{1}_scenario_{2}",
            scenarioData.packageName,
            scenarioData.chapterNumber,
            scenarioData.scenarioNumber);
        AnalyticsHelper.RecordEvent(new ProgressCheckpointComplete(number, name, string.Empty) { checkpointDesc = scenarioData.scenarioName + " completed" });
        // Sent after the checkpoint, so finishing scenario 12 records two events in this order:
        // its checkpoint, then GameComplete.
        if (IsLastScenarioOfpackage(number))
        {
            OnGameComplete();
        }
    }

    public static void OnGameComplete() => AnalyticsHelper.RecordEvent(new GameComplete());

    public static void OnNewGameStart() => AnalyticsHelper.RecordEvent(new NewGameStart());

    public static void OnFTUEStart() => AnalyticsHelper.RecordEvent(new FirstTimeUserExperienceStart());

    public static void OnFTUEStepComplete(FTUESTEPS step)
    {
        // A step without a case of its own still goes out under its number: FIRST_DRAGDIALOG is
        // sent as 4 with "none" for both name and description.
        GetFTUEInfoForStep(step, out string name, out string description);
        AnalyticsHelper.RecordEvent(new FirstTimeUserExperienceStepComplete((int)step, name) { stepDesc = description });
    }

    public static void OnFTUEComplete() => AnalyticsHelper.RecordEvent(new FirstTimeUserExperienceComplete());

    /// <summary>The name and description a step is reported with; steps without one are "none".</summary>
    public static void GetFTUEInfoForStep(FTUESTEPS step, out string name, out string description)
    {
        (name, description) = step switch
        {
            FTUESTEPS.INSTRUCTION_DIALOG => ("Instruction dialog", string.Empty),
            FTUESTEPS.FIRST_HOTSPOT => ("First hotspot", string.Empty),
            FTUESTEPS.FIRST_TEXTHOTSPOT => ("First text hotspot", string.Empty),
            _ => ("none", "none"),
        };
    }

    /// <summary>
    /// Looks at the number alone, not the package: 12, 16 and 18 give true, 13 gives false.
    /// </summary>
    public static bool IsLastScenarioOfpackage(int completedScenarioNumber) => LastScenariosOfPackages.Contains(completedScenarioNumber);

    private static void RecordScenarioVisit(string eventName, PlayerProfileController? profile, ScenarioSetupData scenarioData)
    {
        // Checked here as well as in RecordEvent, so that without analytics the completion status
        // is not loaded and no JSON is built. It also returns silently where RecordEvent would log
        // a warning.
        if (!AnalyticsHelper.SDKHasStarted())
        {
            return;
        }

        // Without a profile the visit is reported as not completed.
        bool completed = profile?.LoadScenarioCompletionStatus(scenarioData) ?? false;
        AnalyticsHelper.RecordEvent(new Custom(eventName, ScenarioJson(profile, scenarioData, writer => writer.WriteBoolean(PARAM_SCENARIO_COMPLETED, completed))));
    }

    /// <summary>The scenario's JSON object, its keys in the order the analytics side reads them, then the event's own.</summary>
    private static string ScenarioJson(PlayerProfileController? profile, ScenarioSetupData scenarioData, Action<Utf8JsonWriter> writeRest)
    {
        ArgumentNullException.ThrowIfNull(scenarioData);
        using var stream = new MemoryStream();
        // The writer buffers its output, so it has its own block: disposing it flushes the closing
        // brace to the stream before ToArray reads the bytes.
        using (var writer = new Utf8JsonWriter(stream))
        {
            writer.WriteStartObject();
            // Falls back to the id in the player preferences when there is no profile or its
            // gamerProfileId is null.
            writer.WriteString(PARAM_PROFILE_ID, profile?.GetCurrentPlayerData().gamerProfileId ?? PlayerPrefsHelper.GetCurrentPlayerId());
            writer.WriteNumber(PARAM_CHAPTER_NUMBER, scenarioData.ChapterNumber);
            writer.WriteNumber(PARAM_SCENARIO_NUMBER, scenarioData.ScenarioNumber);
            writer.WriteNumber(PARAM_PACKAGE_NAME, (int)scenarioData.packageName);
            // Zero can mean that no hints were collected or that there was no profile to ask.
            writer.WriteNumber(PARAM_HINTS_COLLECTED, profile?.GetCollectedHintsCount(scenarioData) ?? 0);
            writer.WriteNumber(PARAM_HINTS_TOTAL, scenarioData.totalHints);
            // Runs inside the open object, so the callback must write whole name and value pairs
            // and must not close the object.
            writeRest(writer);
            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(stream.ToArray());
    }
}
