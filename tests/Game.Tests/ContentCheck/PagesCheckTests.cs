/// <summary>
/// The content check of pages of pre-placed blanks, item slots and alternative solutions, on the pages test scenario
/// (Fixtures/scenario_test, chapter_09_scenario_02) with one file changed per case.
/// </summary>
public sealed class PagesCheckTests(FixtureContentCopy content) : IClassFixture<FixtureContentCopy>
{
    private const string Solutions = "solutions.yaml";
    private const string Scene = "scene.yaml";
    private const string Exploration = "exploration.yaml";
    private const string Alternatives = "alternative_solutions.yaml";

    /// <summary>
    /// Read from the fixture, not from the copy, so that each case changes the unaltered text
    /// whatever ran before it.
    /// </summary>
    private static string Original(string file) =>
        File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Fixtures", "scenario_test", FixtureContentCopy.PagesScenario, file));

    /// <summary>
    /// Each case swaps one piece of one file; bars separate expected lines. hint_ink fits the slots
    /// and gives one line, while hint_ada is a Name word and gives four: one for never being
    /// collected and one for each of the three Noun slots. Without the story page, pid_word loses
    /// its only blank.
    /// </summary>
    [Theory]
    [InlineData(Solutions, "", "", "")]
    [InlineData(Solutions, "      - { key: hint_dusk, picture: art/scenario_test/lamp_2.png }\n",
        "      - { key: hint_dusk, picture: art/scenario_test/lamp_2.png }\n      - { key: hint_ink, picture: art/scenario_test/lamp_2.png }\n",
        "page ThinkingElement_Day, card hint_ink: is never collected: no hotspot has a CardCollection action for it")]
    [InlineData(Solutions, "      - { key: hint_dusk, picture: art/scenario_test/lamp_2.png }\n",
        "      - { key: hint_dusk, picture: art/scenario_test/lamp_2.png }\n      - { key: hint_ada, picture: art/scenario_test/lamp_2.png }\n",
        "page ThinkingElement_Day, card hint_ada: is never collected: no hotspot has a CardCollection action for it|" +
        "page ThinkingElement_Day, card hint_ada: is a Name word, but the slot \"pid_card_1\" takes Noun|" +
        "page ThinkingElement_Day, card hint_ada: is a Name word, but the slot \"pid_card_2\" takes Noun|" +
        "page ThinkingElement_Day, card hint_ada: is a Name word, but the slot \"pid_card_3\" takes Noun")]
    [InlineData(Solutions, "  - { name: ThinkingElement_Story, kind: Story, text: LocTable_chapter_09_scenario_02/thinking_story }\n", "",
        "puzzle pid_word: has no blank in any deduction page")]
    [InlineData(Solutions, "    blanks: [pid_light_1, pid_light_2]\n", "    blanks: [pid_light_1, pid_light_2, pid_light_3]\n",
        "page ThinkingElement_Lights, blank \"pid_light_3\": has no puzzle data")]
    [InlineData(Scene, "thinkingPages:\n  - thinkingElementName: ThinkingElement_Faces\n    items:\n      - { itemId: item_box, picture: art/scenario_test/item_box.png, position: [1100, 700], size: [160, 160] }\n", "",
        "page ThinkingElement_Faces: is not discovered at the start and has no item slot in scene.yaml thinkingPages: it can never be shown")]
    [InlineData(Exploration, "          - { actionType: AddHint, actionValue: hint_candle }\n",
        "          - { actionType: AddHint, actionValue: hint_candle }\n          - { actionType: CardCollection, actionValue: hint_ink }\n",
        "element bg_study, hotspot hs_desk, action 4 (CardCollection): the card \"hint_ink\" is on no card page of solutions.yaml")]
    public void Pages_of_pre_placed_blanks_have_what_they_need(string file, string replaced, string by, string expected)
    {
        // string.Replace throws on an empty search text, so the case without a change writes the
        // file as it is; the write still resets what an earlier case left in the shared copy.
        content.Write(file, replaced.Length == 0 ? Original(file) : Original(file).Replace(replaced, by, StringComparison.Ordinal));
        // A page that loses its item slot in scene.yaml is reported against solutions.yaml, so
        // that is the file to ask for when the scene was changed.
        Assert.Equal(expected.Replace('|', '\n'), string.Join('\n', content.Problems(file == Scene ? Solutions : file)));
    }

    /// <summary>
    /// The renamed item is found by no action, and the renamed page matches none in solutions.yaml.
    /// Each case expects one line, since Problems keeps only what is reported against scene.yaml.
    /// </summary>
    [Theory]
    [InlineData("itemId: item_box", "itemId: item_lost", "thinkingPages ThinkingElement_Faces, item item_lost: is never found: no hotspot has a DiscoverItem action for it")]
    [InlineData("thinkingElementName: ThinkingElement_Faces", "thinkingElementName: ThinkingElement_Nowhere", "thinkingPages ThinkingElement_Nowhere: names no thinking page of solutions.yaml")]
    public void Item_slots_are_on_pages_and_their_items_are_found(string replaced, string by, string expected)
    {
        content.Write(Scene, Original(Scene).Replace(replaced, by, StringComparison.Ordinal));
        Assert.Equal(expected, string.Join('\n', content.Problems(Scene)));
    }

    [Fact]
    public void Alternative_solutions_name_blanks_and_answers_of_theirs()
    {
        // Solutions are counted from 1 in the messages. In the first, pid_light_1 with hint_lamp
        // passes and only pid_nowhere is unknown; in the second, pid_word exists but does not take
        // hint_lamp. The next Write removes this file or restores it to the fixture.
        content.Write(Alternatives, "dictionaries:\n  - pairs:\n      pid_light_1: hint_lamp\n      pid_nowhere: hint_ink\n  - pairs:\n      pid_word: hint_lamp\n");
        Assert.Equal(
            ["alternative solution 1: names \"pid_nowhere\", which has no puzzle data", "alternative solution 2: gives \"pid_word\" the word \"hint_lamp\", which is not one of its answers"],
            content.Problems(Alternatives));
    }
}
