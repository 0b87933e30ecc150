/// <summary>
/// The content check plays the steps of the pages scenario's walkthrough (Fixtures/scenario_test, chapter_09_scenario_02:
/// a story page, a row of two blanks, an identity page found through item_box, a card game of three slots).
/// </summary>
public sealed class WalkthroughCheckTests(FixtureContentCopy content) : IClassFixture<FixtureContentCopy>
{
    /// <summary>
    /// Expected for each step list that stops before the end, as many below do on purpose. Problems
    /// drops it by comparing the whole text, so a problem that carries a step number is still
    /// reported.
    /// </summary>
    private const string NoEnd = "does not end with \"expect ScenarioComplete\"";
    /// <summary>
    /// Goes to the garden and picks up three cards. The picks fill slots in the order of the
    /// presses, with no place step: afterwards pid_card_1 holds hint_dusk and pid_card_2 holds
    /// hint_dawn, which the swap cases rely on.
    /// </summary>
    private const string Cards = "press hs_door|press hs_dusk|press hs_dawn|press hs_noon";
    /// <summary>
    /// Fifteen steps, so the first step a case appends is number 16. The story, lights and faces
    /// pages end up right, but the cards lie as dusk, dawn, noon. Swapping slots 1 and 2 gives
    /// dawn, dusk, noon, then swapping 2 and 3 gives dawn, noon, dusk, which is the answer.
    /// </summary>
    private const string Solved =
        "press hs_desk|place pid_word <- hint_ink|place pid_light_1 <- hint_candle|place pid_light_2 <- hint_lamp|" +
        "time bg_study_night|press hs_visitor|time bg_study|press hs_box|place pid_first <- hint_ada|place pid_last <- hint_hale|" +
        Cards + "|place pid_card_3 <- hint_noon";

    // Steps joined by "|"; the problems each as "step N \"text\": what", joined by "|".
    private string[] Problems(string steps)
    {
        // Each step becomes one item of a YAML list, and the file is replaced on every call, so a
        // case starts from its own steps alone.
        content.Write(Walkthrough.FileName, "steps:\n" + string.Concat(steps.Split('|').Select(step => $"  - {step}\n")));
        return content.Problems(Walkthrough.FileName).Where(problem => problem != NoEnd).ToArray();
    }

    // Joined by line breaks, so that a failure shows every line in full.
    private void Check(string steps, string expected) =>
        Assert.Equal(expected.Replace('|', '\n'), string.Join('\n', Problems(steps)));

    /// <summary>
    /// A press only works on a hotspot of the room now on screen: hs_gate is refused in bg_study
    /// but accepted once hs_door has led to bg_garden. Time buttons also belong to the room on
    /// screen, so bg_study_night can be reached from bg_study and not from bg_garden.
    /// </summary>
    [Theory]
    [InlineData("press hs_door|press hs_gate|press hs_door|press hs_dusk", "")]
    [InlineData("press hs_gate", "step 1 \"press hs_gate\": \"bg_study\" on screen has no hotspot \"hs_gate\"")]
    [InlineData("time bg_study_night|press hs_visitor|time bg_study|press hs_desk", "")]
    [InlineData("press hs_door|time bg_study_night",
        "step 2 \"time bg_study_night\": the room on screen \"bg_garden\" has no time button for \"bg_study_night\" (scene.yaml timeStrips)")]
    [InlineData("time bg_garden", "step 1 \"time bg_garden\": the room on screen \"bg_study\" has no time button for \"bg_garden\" (scene.yaml timeStrips)")]
    public void Presses_and_time_buttons_move_between_rooms(string steps, string expected) =>
        Check(steps, expected);

    /// <summary>
    /// A placement needs a known blank, a discovered page and a collected word, but not the right
    /// word: the lights are placed here in the reverse of the order used in Solved. The faces page
    /// only opens with hs_box, so the same placement fails at step 3 and passes once that press
    /// comes first.
    /// </summary>
    [Theory]
    [InlineData("press hs_desk|place pid_light_2 <- hint_candle|place pid_light_1 <- hint_lamp", "")]
    [InlineData("time bg_study_night|press hs_visitor|place pid_first <- hint_ada",
        "step 3 \"place pid_first <- hint_ada\": the page \"ThinkingElement_Faces\" is not discovered by then (an item on it is found by a DiscoverItem hotspot)")]
    [InlineData("time bg_study_night|press hs_visitor|time bg_study|press hs_box|place pid_first <- hint_ada", "")]
    [InlineData("press hs_door|press hs_noon|place pid_card_1 <- hint_noon", "")]
    [InlineData("place pid_card_1 <- hint_noon", "step 1 \"place pid_card_1 <- hint_noon\": \"hint_noon\" has not been collected by then")]
    [InlineData("place pid_nowhere <- hint_ink", "step 1 \"place pid_nowhere <- hint_ink\": no deduction page has a blank \"pid_nowhere\" with puzzle data")]
    public void Words_go_into_blanks_of_discovered_pages_of_every_kind(string steps, string expected) =>
        Check(steps, expected);

    /// <summary>
    /// The cases also fix which problem is told when several apply. pid_word is empty in the fourth
    /// step list's play, yet the different pages are reported; pid_first and pid_last are empty
    /// too, yet the undiscovered page is reported.
    /// </summary>
    [Theory]
    [InlineData(Cards + "|swap pid_card_1 <-> pid_card_2", "")]
    [InlineData("press hs_door|press hs_dusk|swap pid_card_3 <-> pid_card_1", "step 3 \"swap pid_card_3 <-> pid_card_1\": the blank \"pid_card_3\" is empty")]
    [InlineData(Cards + "|swap pid_card_1 <-> pid_word", "step 5 \"swap pid_card_1 <-> pid_word\": \"pid_card_1\" and \"pid_word\" are on different pages")]
    [InlineData(Cards + "|swap pid_card_1 <-> pid_card_1", "step 5 \"swap pid_card_1 <-> pid_card_1\": swaps a blank with itself")]
    [InlineData("swap pid_first <-> pid_last", "step 1 \"swap pid_first <-> pid_last\": the page \"ThinkingElement_Faces\" is not discovered by then (an item on it is found by a DiscoverItem hotspot)")]
    public void Swaps_exchange_the_words_of_two_blanks_of_one_page(string steps, string expected) =>
        Check(steps, expected);

    /// <summary>
    /// hint_lamp is a wrong word for pid_word, so it fills the page and leaves it unsolved, which
    /// is the state a check needs. Steps 3, 4 and 5 use up the three checks, so the fourth one
    /// fails as step 6. With the right word, hint_ink, the check is refused because the page is
    /// already solved.
    /// </summary>
    [Theory]
    [InlineData("press hs_desk|place pid_word <- hint_lamp|check ThinkingElement_Story", "")]
    [InlineData("check ThinkingElement_Story", "step 1 \"check ThinkingElement_Story\": the blank \"pid_word\" is still empty")]
    [InlineData("press hs_desk|place pid_word <- hint_ink|check ThinkingElement_Story",
        "step 3 \"check ThinkingElement_Story\": the page is solved by then: it shows no help button to check it")]
    [InlineData("press hs_desk|place pid_word <- hint_lamp|check ThinkingElement_Story|check ThinkingElement_Story|check ThinkingElement_Story|check ThinkingElement_Story",
        "step 6 \"check ThinkingElement_Story\": the page has no mistake check left (it has 3)")]
    [InlineData("check ThinkingElement_Faces", "step 1 \"check ThinkingElement_Faces\": the page \"ThinkingElement_Faces\" is not discovered by then")]
    [InlineData("check ThinkingElement_Nowhere", "step 1 \"check ThinkingElement_Nowhere\": there is no page \"ThinkingElement_Nowhere\"")]
    public void A_check_needs_a_filled_unsolved_page_with_a_check_left(string steps, string expected) =>
        Check(steps, expected);

    /// <summary>
    /// A failed end lists every wrong or empty blank, while any other failed step gives one problem
    /// and stops the play. The lights may stand in either order but not twice: with hint_lamp in
    /// both, the first counts and pid_light_2 is reported. A step after the end is only told when
    /// the end itself was reached; after a failed end, the later press adds nothing.
    /// </summary>
    [Theory]
    [InlineData(Solved + "|swap pid_card_1 <-> pid_card_2|swap pid_card_2 <-> pid_card_3|expect ScenarioComplete", "")]
    [InlineData(Solved + "|expect ScenarioComplete",
        "step 16 \"expect ScenarioComplete\": the blank \"pid_card_1\" holds \"hint_dusk\", which is not its answer|" +
        "step 16 \"expect ScenarioComplete\": the blank \"pid_card_2\" holds \"hint_dawn\", which is not its answer|" +
        "step 16 \"expect ScenarioComplete\": the blank \"pid_card_3\" holds \"hint_noon\", which is not its answer")]
    [InlineData(Solved + "|swap pid_card_1 <-> pid_card_2|swap pid_card_2 <-> pid_card_3|place pid_light_1 <- hint_lamp|expect ScenarioComplete",
        "step 19 \"expect ScenarioComplete\": the blank \"pid_light_2\" holds \"hint_lamp\", which is not its answer")]
    [InlineData(Solved + "|swap pid_card_1 <-> pid_card_2|swap pid_card_2 <-> pid_card_3|place pid_last <- hint_ada|expect ScenarioComplete",
        "step 19 \"expect ScenarioComplete\": the blank \"pid_last\" holds \"hint_ada\", which is not its answer")]
    [InlineData("expect ScenarioComplete|press hs_desk",
        "step 1 \"expect ScenarioComplete\": the blank \"pid_word\" is still empty|step 1 \"expect ScenarioComplete\": the blank \"pid_light_1\" is still empty|" +
        "step 1 \"expect ScenarioComplete\": the blank \"pid_light_2\" is still empty|step 1 \"expect ScenarioComplete\": the blank \"pid_first\" is still empty|" +
        "step 1 \"expect ScenarioComplete\": the blank \"pid_last\" is still empty|step 1 \"expect ScenarioComplete\": the blank \"pid_card_1\" is still empty|" +
        "step 1 \"expect ScenarioComplete\": the blank \"pid_card_2\" is still empty|step 1 \"expect ScenarioComplete\": the blank \"pid_card_3\" is still empty")]
    [InlineData(Solved + "|swap pid_card_1 <-> pid_card_2|swap pid_card_2 <-> pid_card_3|expect ScenarioComplete|press hs_desk", "step 19 \"press hs_desk\": comes after the end")]
    // The first step that cannot be done ends the play: the steps after it would only fail because of it.
    [InlineData("press hs_gate|press hs_door|press hs_nowhere", "step 1 \"press hs_gate\": \"bg_study\" on screen has no hotspot \"hs_gate\"")]
    public void The_end_needs_every_required_page_solved_by_the_checker_rules(string steps, string expected) =>
        Check(steps, expected);

    /// <summary>
    /// The lights page is made optional and its two blanks stay empty, while the other pages are
    /// solved in full. The end must then be accepted, so both changed files have to be in place
    /// before the check runs.
    /// </summary>
    [Fact]
    public void An_optional_page_may_stay_empty_at_the_end()
    {
        var solutions = File.ReadAllText(Path.Combine(content.Root, FixtureContentCopy.PagesScenario, "solutions.yaml"));
        // The replaced text includes its four spaces and line break because the new key must sit
        // at the same YAML level as kind. If it did not match, the page would stay required and
        // the empty lights would be reported at the end.
        content.Write("solutions.yaml", solutions.Replace("    kind: LabelsWithFlexibleOrder\n", "    kind: LabelsWithFlexibleOrder\n    required: false\n", StringComparison.Ordinal));
        // Only the two placements go. The press on hs_desk stays, because pid_word still needs the
        // word collected there. The text must match Solved exactly, with both placements side by
        // side, or the lights would stay filled.
        var steps = Solved.Replace("|place pid_light_1 <- hint_candle|place pid_light_2 <- hint_lamp", "", StringComparison.Ordinal);
        File.WriteAllText(Path.Combine(content.Root, FixtureContentCopy.PagesScenario, Walkthrough.FileName),
            "steps:\n" + string.Concat((steps + "|swap pid_card_1 <-> pid_card_2|swap pid_card_2 <-> pid_card_3|expect ScenarioComplete").Split('|').Select(step => $"  - {step}\n")));
        // Asked of the fixture directly, so a missing end is not filtered out here as it is in
        // Problems.
        Assert.Empty(content.Problems(Walkthrough.FileName));
    }
}
