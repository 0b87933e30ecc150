/// <summary>A small content tree with one fault of each kind: the check names each in one line.</summary>
public sealed class BrokenContentTests
{
    /// <summary>
    /// Ends with a slash so that a file name can be appended directly to form the path a problem
    /// starts with.
    /// </summary>
    private const string Scenario = "scenarios/chapter_01_scenario_01/";
    private const string Texts = "strings/LocTable_chapter_01_scenario_01.csv";
    /// <summary>
    /// The tree is read from beside the test binaries, so the fixture files must be copied to the
    /// output folder to be found.
    /// </summary>
    private static readonly string BrokenContent = Path.Combine(AppContext.BaseDirectory, "Fixtures", "content_check");

    [Fact]
    public void Each_fault_is_one_line_naming_file_what_and_where()
    {
        string[] expected =
        [
            "tables/hinttype_lookup.csv: unknown clue-word type \"Deed\" (one of Name, Verb, Noun, Name_Noun, Noun_Verb, Special, Name_Special, Number, Sign, ChapterName, ChapterVerb, ChapterNoun, ChapterSpecial, ChapterNumber, ChapterSign) (clue word hint_tide_table, line 4)",
            "art/note.png: has no source art/src/note.svg: tools/art/build.sh would remove it",
            "art/pier.png: has no source art/src/pier.svg: tools/art/build.sh would remove it",
            Scenario + "scenario.yaml: says 5 clue words, but the scenario hands out 4 (totalHints, line 7)",
            Scenario + "exploration.yaml: reaches outside its 200 x 100 picture (element bg_pier, hotspot hs_clock, line 11)",
            Texts + ": the text \"ctx_clock\" has no \"de\" translation (line 8)",
            Texts + ": has no text \"ctx_lamp\" (asked for by scenarios/chapter_01_scenario_01/exploration.yaml, element bg_pier, hotspot hs_clock, action 3 (Context), line 17)",
            Scenario + "exploration.yaml: the Background \"bg_beach\" does not exist (element bg_pier, hotspot hs_steps, action 1 (Navigation_Right), line 22)",
            Scenario + "exploration.yaml: the Dialog \"dlg_deckchair\" does not exist (element bg_pier, hotspot hs_steps, action 2 (OpenDialog), line 23)",
            Scenario + "exploration.yaml: the sound \"no_such_tune\" does not exist under audio/music or audio/sfx (element bg_pier, hotspot hs_steps, action 3 (PlayMusic), line 24)",
            Texts + ": the line is not shown: 1 \"[\", 0 \"]\" and 0 \"=\" do not make whole tags (text \"note_text\" (en), text line 2, line 5)",
            Texts + ": the clue word \"hint_gull\" has no row in tables/hinttype_lookup.csv (text \"note_text\", line 5)",
            Texts + ": the line is not shown: 1 \"[\", 0 \"]\" and 0 \"=\" do not make whole tags (text \"note_text\" (de), text line 2, line 5)",
            Scenario + "solutions.yaml: has no puzzle data (page ThinkingElement_StoryPostcard, text line 1, blank \"pid_what\", line 7)",
            Scenario + "solutions.yaml: has no puzzle data (page ThinkingElement_Order, blank \"pid_first_card\", line 14)",
            Scenario + "solutions.yaml: is a Noun word, but the blank takes Name (puzzle pid_where, answer hint_pier, line 3)",
            Scenario + "solutions.yaml: has no blank in any deduction page (puzzle pid_spare, line 5)",
            Scenario + "solutions.yaml: is never collected in this scenario: no hotspot, dialog text, card or automatic clue word gives it (puzzle pid_spare, answer hint_tide_table, line 5)",
            Scenario + "solutions.yaml: is never collected: no hotspot has a CardCollection action for it (page ThinkingElement_Order, card hint_pier, line 15)",
            Scenario + "solutions.yaml: is not discovered at the start and has no item slot in scene.yaml thinkingPages: it can never be shown (page ThinkingElement_Order, line 11)",
            Scenario + "scenario.yaml: has no thumbnail on the scenario selection: art/menus/scenario_selection/scenario_thumb_chapter_01_scenario_01.png",
            Scenario + "scenario.yaml: has no picture on the completion panel: art/menus/completion/completion_chapter_01_scenario_01.png",
            Scenario + "exploration.yaml: its clue words stand out 1.4 : 1 from the picture under them (art/note.png, x 12..108, y 8..72); they need 3.0 : 1 (element dlg_note, text note_text, line 27)",
            Scenario + "exploration.yaml: has more than one Context action: each remark takes the last one's place, so only the last is read; join them in one text (element bg_pier, hotspot hs_clock, line 11)",
            Scenario + "walkthrough.yaml: step 7 \"jump hs_steps\": does not begin with press, tap, close, time, place, swap, check, expect (line 8)",
            Scenario + "walkthrough.yaml: the open dialog \"dlg_note\" has no clue word \"hint_noon\" left to tap (step 3 \"tap hint_noon\", line 4)",
        ];
        // Compares the printed form of the problems as a sequence, so wording, place and order all
        // count, and an additional problem fails the test as much as a missing one.
        Assert.Equal(expected, ContentChecker.Run(BrokenContent).Select(problem => problem.ToString()));
    }

    /// <summary>
    /// Runs the same tree through the printing entry point, which takes the writer as an argument,
    /// so the output can be read here without touching the console. The wording of the single
    /// problems is left to the test above; this one looks at the result, the number of lines and
    /// the summary.
    /// </summary>
    [Fact]
    public void The_printed_check_ends_with_the_count_and_fails_with_problems()
    {
        using var output = new StringWriter();
        // The return value is 1 although there are 26 problems, so it signals failure and is not a
        // count.
        Assert.Equal(1, ContentChecker.RunAndPrint(output, BrokenContent));
        // Blank lines are dropped, so spacing in the printout does not affect the count.
        var lines = output.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // The 26 is the number of entries in the expected list above, and the 1 is the summary
        // line. A new fault in the fixture has to raise it here, in the summary text below and in
        // that list. A problem whose text broke over two lines would also make this fail.
        Assert.Equal(26 + 1, lines.Length);
        // The summary must be the last line, after the problems it counts.
        Assert.Equal("Content check: 26 problems.", lines[^1]);
    }
}
