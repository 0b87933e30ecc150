/*
 * Turns a store damage report or a save problem into the localized title and body that SaveNotice
 * queues. For a damage report, record keys pass through Parse and Cases to become case titles,
 * setting keys pass through Settings, and Describe joins the resulting sentences with line breaks.
 * A save problem maps to a single sentence. Nothing is cached here: each call looks its words up
 * again, so the text table must be ready first, which SaveNotice checks before it asks.
 */
using System.Globalization;
using Engine;

/// <summary>
/// The words of the save notice, from the "General" table: what a damaged store brought back, by case and
/// setting, and why progress is not being saved.
/// </summary>
public static class SaveNoticeText
{
    /// <summary>
    /// Keyed by the kind part of a record key as Parse cuts it out. Parse splits at underscores, so
    /// only a kind without one can match; an unmatched kind is shown raw.
    /// </summary>
    private static readonly Dictionary<string, string> RecordKindKeys = new(StringComparer.Ordinal)
    {
        [PlayerProfileController.pp_key_hintslots] = "save_notice_record_hintslots",
        [PlayerProfileController.pp_key_discoverditems] = "save_notice_record_items",
        [PlayerProfileController.pp_key_thinkingElementSolvedData] = "save_notice_record_pages",
        [PlayerProfileController.pp_key_seenhotspots] = "save_notice_record_places",
        [PlayerProfileController.pp_key_collectedhintspots] = "save_notice_record_words_in_texts",
        [PlayerProfileController.pp_key_tips_earned] = "save_notice_record_tips",
        [PlayerProfileController.pp_key_thinkingElementHelpsUsed] = "save_notice_record_checks",
        [PlayerProfileController.pp_key_completedScenarios] = "save_notice_record_solved",
    };

    /// <summary>
    /// Settings also takes this table's keys as the full set of sound settings, so adding another
    /// kind of setting here would change when the "all sound" wording appears.
    /// </summary>
    private static readonly Dictionary<string, string> SettingKeys = new(StringComparer.Ordinal)
    {
        [SoundManager.MUSIC_PREF_KEY] = "save_notice_setting_music",
        [SoundManager.SOUND_PREF_KEY] = "save_notice_setting_sound",
        [SoundManager.MUSIC_VOLUME_KEY] = "save_notice_setting_music_volume",
        [SoundManager.SFX_VOLUME_KEY] = "save_notice_setting_sound_volume",
    };

    public static string RestoredTitle => Text("save_notice_restored_title");

    public static string UnsavedTitle => Text("save_notice_unsaved_title");

    /// <summary>Says how the store was recovered, then what came back and what did not.</summary>
    public static string Describe(StoreDamageReport report)
    {
        ArgumentNullException.ThrowIfNull(report);
        // The recovery sentence is always present, so the result is never empty; any value other
        // than the two named counts as nothing kept.
        var sentences = new List<string>
        {
            Text(report.recovery switch
            {
                PreferenceRecovery.FromBackup => "save_notice_from_backup",
                PreferenceRecovery.PartlyKept => "save_notice_partly_kept",
                _ => "save_notice_nothing_kept",
            }),
        };
        // Cases come before settings, and the list is built once so that the count and the join
        // see the same items.
        var cameBack = Cases(report.recoveredRecords, report.playerId, withKinds: false).Concat(Settings(report.recoveredSettings)).ToList();
        if (cameBack.Count > 0)
        {
            sentences.Add(Format("save_notice_came_back", string.Join(", ", cameBack)));
        }

        if (report.lostRecords.Count > 0)
        {
            // Semicolons part the cases because commas already part the kinds inside each one, as
            // in "A (x, y); B (z)".
            sentences.Add(Format("save_notice_lost", string.Join("; ", Cases(report.lostRecords, report.playerId, withKinds: true))));
        }

        // A backup holds every setting of the last save; without one, a setting not read may have been lost.
        if (report.recovery != PreferenceRecovery.FromBackup && report.defaultSettings.Count > 0)
        {
            sentences.Add(Format("save_notice_settings_default", string.Join(", ", Settings(report.defaultSettings))));
        }

        return string.Join("\n", sentences);
    }

    /// <summary>Why the progress does not reach the disk, and what happens to it.</summary>
    public static string Describe(PreferenceSaveProblem problem)
    {
        ArgumentNullException.ThrowIfNull(problem);
        // Only a failed write quotes the problem's detail; a folder in the file's place and every
        // kind not listed name the place instead.
        return problem.Kind switch
        {
            PreferenceSaveProblemKind.AnotherCopyRunning => Text("save_notice_another_copy"),
            PreferenceSaveProblemKind.DiskFull => Text("save_notice_disk_full"),
            PreferenceSaveProblemKind.WriteFailed => Format("save_notice_write_failed", problem.Detail),
            PreferenceSaveProblemKind.FileIsAFolder => Format("save_notice_file_is_folder", problem.Place),
            _ => Format("save_notice_not_writable", problem.Place),
        };
    }

    /// <summary>
    /// The cases the records belong to, in first-seen order and the chapter progress last; with
    /// <paramref name="withKinds"/> each with its kinds of record.
    /// </summary>
    private static IEnumerable<string> Cases(IEnumerable<string> records, string playerId, bool withKinds) =>
        records
            .Select(key => Parse(key, playerId))
            .OrderBy(record => record.IsChapterProgress)
            .GroupBy(record => record.Case)
            .Select(group => withKinds
                ? $"{group.Key} ({string.Join(", ", group.Select(record => record.Kind).Distinct())})"
                : group.Key);

    // "<player>_<package>_<scenario>_<kind>[_<page>]", or "<player>_<package>_lastcompletedscenario".
    private static (string Case, string Kind, bool IsChapterProgress) Parse(string key, string playerId)
    {
        // For player "p1", the key "p1_a_02_k_5" gives the parts a, 02, k, 5. The page is not
        // used, so several pages of one case collapse into one kind in Cases. A key without the
        // player's prefix gives no parts.
        var parts = key.StartsWith(playerId + "_", StringComparison.Ordinal) ? key[(playerId.Length + 1)..].Split('_') : [];
        // Must be tested before the length check below, which would otherwise show this two-part
        // key raw.
        if (parts.Length == 2 && parts[1] == PlayerProfileController.pp_key_lastcompleted_scenario)
        {
            return (Text("save_notice_chapter_progress"), Text("save_notice_record_unlocked"), true);
        }

        // An unrecognised key is still reported, standing for both case and kind, rather than
        // dropped.
        if (parts.Length < 3)
        {
            return (key, key, false);
        }

        var scenario = ScenarioDatabase.GetScenarioDataForNumber(parts[1]);
        // An unknown scenario or an empty shown name falls back to the number from the key. Cases
        // groups by this title, so records whose titles are equal become one entry.
        string title = scenario is not null && ScenarioShownName.Of(scenario) is { Length: > 0 } name ? name : Format("save_notice_case_number", parts[1]);
        return (title, RecordKindKeys.TryGetValue(parts[2], out var kind) ? Text(kind) : parts[2], false);
    }

    // All four sound settings together are named as one.
    private static IEnumerable<string> Settings(IReadOnlyList<string> keys)
    {
        var sound = SettingKeys.Keys.ToList();
        // True only when all four are listed; with three of them, each is named singly.
        bool allSound = sound.All(keys.Contains);
        if (allSound)
        {
            yield return Text("save_notice_setting_sound_all");
        }

        // Once the joint name is given, the single sound keys are skipped and only other settings
        // follow.
        foreach (var key in keys.Where(key => !allSound || !sound.Contains(key)))
        {
            // Every key outside the table is worded as the language setting, so a new kind of
            // setting needs its own entry or it will be misnamed.
            yield return Text(SettingKeys.TryGetValue(key, out var textKey) ? textKey : "save_notice_setting_language");
        }
    }

    private static string Text(string key) => TextDef.GetText(GameGlobals.stringTableGeneral, key);

    /// <summary>
    /// The table text is the format string, so a stray brace in it throws, while braces in the
    /// value are harmless.
    /// </summary>
    private static string Format(string key, string value) => string.Format(CultureInfo.InvariantCulture, Text(key), value);
}
