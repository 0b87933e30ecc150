/// <summary>The check of the movies and story props, on a copy of the shipped content with faults written into it.</summary>
public sealed class IntermissionCheckTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each one writes its faults into a
    /// copy of its own, which Dispose then deletes.
    /// </summary>
    private readonly string root = CaseSkeletonTests.CopyOfShippedContent();

    public void Dispose() => Directory.Delete(root, recursive: true);

    private void Write(string path, string text) => File.WriteAllText(Path.Combine(root, path), text);

    /// <summary>
    /// The whole tree is checked and the checker's order is kept, so a test that compares this list
    /// also fails on an extra problem in another file.
    /// </summary>
    private string[] Problems() => ContentChecker.Run(root).Select(problem => problem.ToString()).ToArray();

    [Fact]
    public void The_shipped_movies_and_props_have_no_problem()
    {
        // Only problems filed under intermissions/ count here; a missing movie text, for one, is
        // filed under strings/Intermissions.csv.
        Assert.DoesNotContain(Problems(), problem => problem.StartsWith("intermissions/", StringComparison.Ordinal));
    }

    [Fact]
    public void A_movie_with_a_skipped_record_names_its_line_and_nothing_more()
    {
        Write("intermissions/intermission_test.yaml", "frames:\n  - picture: art/intermissions/intermission_01_arrival/frame_01.png\n    bubbles:\n      - { textKey: intermission_01_arrival_01, tail: Sideways }\n  - position: [1, 1]\n");

        Assert.Equal(
            [
                "intermissions/intermission_test.yaml: frames[0].bubbles[0].tail: unknown SpeechBubbleTail \"Sideways\" (one of BottomLeft, BottomRight, TopLeft, TopRight); the speech bubble is skipped (line 4)",
                "intermissions/intermission_test.yaml: frames[1].picture: is missing; the frame is skipped (line 5)",
            ],
            Problems());
    }

    [Fact]
    public void A_frame_off_the_strip_a_missing_text_and_movies_that_are_not_there_are_each_one_line_at_their_place()
    {
        // A bubble's position counts from its frame: 1500 + 10 gives x 1510 and 30 + 10 gives y
        // 40. The frame ends at x 2410 and that bubble at 1930, both past 1920, while the bubble
        // without a position draws no complaint.
        Write("intermissions/intermission_test.yaml", "frames:\n  - picture: art/intermissions/intermission_01_arrival/frame_01.png\n    position: [1500, 30]\n    bubbles:\n      - { textKey: intermission_01_arrival_01 }\n      - { textKey: intermission_no_such_text, position: [10, 10] }\n");
        Write("intermissions/props.yaml", "props:\n  - { chapterNumber: 1, scenarioNumber: 7, intermissionName: intermission_gone, picture: art/menus/chapters/props/prop_wreath.png, position: [100, 100] }\n");
        var setup = Path.Combine(root, "scenarios/chapter_01_scenario_02/scenario.yaml");
        File.WriteAllText(setup, File.ReadAllText(setup).Replace("intermission_01_lamp_book", "intermission_lost", StringComparison.Ordinal));

        // Problems naming intermission_01_lamp_book are left out, since the replacement above took
        // that movie out of the scenario and what follows from this is not under test.
        Assert.Equal(
            [
                "scenarios/chapter_01_scenario_02/scenario.yaml: plays the movie \"intermission_lost\", which has no file intermissions/intermission_lost.yaml (outroMovie, line 11)",
                "intermissions/intermission_test.yaml: the frame at x 1500..2410, y 30..470 of the strip leaves x 0..1920, y 0..960 (below lie the player's buttons) (frames[0], line 2)",
                "intermissions/intermission_test.yaml: the bubble at x 1510..1930, y 40..180 of the strip leaves x 0..1920, y 0..960 (below lie the player's buttons) (frames[0], bubbles[1], line 6)",
                "strings/Intermissions.csv: has no text \"intermission_no_such_text\" (asked for by intermissions/intermission_test.yaml, frames[0], bubbles[1], textKey, line 6)",
                "intermissions/props.yaml: plays the movie \"intermission_gone\", which has no file intermissions/intermission_gone.yaml (props[0], intermissionName, line 2)",
                "intermissions/props.yaml: belongs to chapter 1, scenario 7, which has no folder scenarios/chapter_01_scenario_07 (props[0], scenarioNumber, line 2)",
            ],
            Problems().Where(problem => !problem.Contains("intermission_01_lamp_book", StringComparison.Ordinal)).ToArray());
    }
}
