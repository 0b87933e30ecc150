/// <summary>
/// A lock on the door of the pages scenario (Fixtures/scenario_test, chapter_09_scenario_02), whose box in the same
/// room holds item_box: the check names each fault of a lock in one line with its file and line, and the
/// walkthrough goes through the door only once the item is found.
/// </summary>
public sealed class LockCheckTests(FixtureContentCopy content) : IClassFixture<FixtureContentCopy>
{
    private const string Exploration = FixtureContentCopy.PagesScenario + "exploration.yaml";
    private const string Texts = "strings/LocTable_chapter_09_scenario_02.csv";
    /// <summary>
    /// Runs on to Navigation_Right because the icon line alone does not single out the door:
    /// Replace would put the lock on each hotspot that has the same line.
    /// </summary>
    private const string DoorIcon = "        mouseOverIcon: Hand\n        hotspotActions:\n          - { actionType: Navigation_Right";

    /// <summary>
    /// Starts from the fixture file rather than the shared copy, so locks of earlier cases do not
    /// pile up. A name other than hs_door puts the lock on the Gear hotspot. Replace changes
    /// nothing when its text is absent, so both patterns must follow the fixture's spacing exactly.
    /// </summary>
    private void WriteLock(string hotspot, string lockRecord)
    {
        var original = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test", Exploration));
        var (before, after) = hotspot == "hs_door"
            ? (DoorIcon, "        mouseOverIcon: Hand\n        " + lockRecord + "\n        hotspotActions:\n          - { actionType: Navigation_Right")
            : ("        mouseOverIcon: Gear\n", "        mouseOverIcon: Gear\n        " + lockRecord + "\n");
        content.Write("exploration.yaml", original.Replace(before, after, StringComparison.Ordinal));
    }

    /// <summary>
    /// The string table is included because a remark without a text is reported against that file,
    /// not against exploration.yaml.
    /// </summary>
    private string[] LockProblems() =>
        ContentChecker.Run(content.Root).Where(problem => problem.File is Exploration or Texts).Select(problem => problem.ToString()).ToArray();

    /// <summary>
    /// A bar separates expected lines and an empty string means no problem. item_key gives two
    /// lines, as nothing finds it and no page has a slot for it; item_box cannot open hs_box
    /// because that box holds it.
    /// </summary>
    [Theory]
    [InlineData("hs_door", "lock: { item: item_box, remark: ctx_door_locked }", "")]
    [InlineData("hs_door", "lock: { item: item_key, remark: ctx_door_locked }",
        Exploration + ": the item \"item_key\" is found by no DiscoverItem action of this scenario, so the lock never opens (element bg_study, hotspot hs_door, lock, item, line 26)|" +
        Exploration + ": the item \"item_key\" has no slot on a deduction page (scene.yaml thinkingPages), so the player cannot see it held (element bg_study, hotspot hs_door, lock, item, line 26)")]
    [InlineData("hs_box", "lock: { item: item_box, remark: ctx_door_locked }",
        Exploration + ": the item \"item_box\" is found only behind its own lock, so the lock never opens (element bg_study, hotspot hs_box, lock, item, line 20)")]
    [InlineData("hs_door", "lock: { item: item_box, remark: ctx_gate_locked }",
        Texts + ": has no text \"ctx_gate_locked\" (asked for by " + Exploration + ", element bg_study, hotspot hs_door, lock, remark, line 26)")]
    [InlineData("hs_door", "lock: { remark: ctx_door_locked }",
        Exploration + ": explorationElements[0].hotspots[2].lock.item: is missing; the hotspot is skipped (line 26)")]
    public void Each_fault_of_a_lock_is_one_line_with_its_file_and_line(string hotspot, string lockRecord, string expected)
    {
        WriteLock(hotspot, lockRecord);
        Assert.Equal(expected.Replace('|', '\n'), string.Join('\n', LockProblems()));
    }

    /// <summary>
    /// With the door locked, the first press stays in bg_study, so step 2 finds no hs_dusk there.
    /// Pressing hs_box in between finds item_box, and the second press of the door goes through.
    /// </summary>
    [Theory]
    [InlineData("press hs_door|press hs_dusk", "step 2 \"press hs_dusk\": \"bg_study\" on screen has no hotspot \"hs_dusk\"")]
    [InlineData("press hs_door|press hs_box|press hs_door|press hs_dusk", "")]
    public void The_walkthrough_goes_through_a_locked_hotspot_only_once_its_item_is_found(string steps, string expected)
    {
        // Must come before the walkthrough is written: content.Write first puts the whole scenario
        // folder back to the fixture, which would undo it.
        WriteLock("hs_door", "lock: { item: item_box, remark: ctx_door_locked }");
        File.WriteAllText(Path.Combine(content.Root, FixtureContentCopy.PagesScenario, Walkthrough.FileName),
            "steps:\n" + string.Concat(steps.Split('|').Select(step => $"  - {step}\n")));
        // The "does not end" problem is left out, as these few steps only try the door.
        // RemoveEmptyEntries turns an empty expectation into an empty list.
        Assert.Equal(expected.Split('|', StringSplitOptions.RemoveEmptyEntries),
            content.Problems(Walkthrough.FileName).Where(problem => !problem.StartsWith("does not end", StringComparison.Ordinal)));
    }
}
