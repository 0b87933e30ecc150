/*
 * Builds a small solvable case from one scene name by writing text and picture files into a
 * content folder. Write validates the name and turns it into a CaseNames record, then passes that
 * record and one shared ContentFiles to four steps: folder, art, table rows and catalogue. The
 * steps exchange no results; their files fit together because ids, keys and paths are derived from
 * the same record or spelled alike in two steps. ContentFiles does the disk work and gathers the
 * list of changed paths that Write returns.
 */
using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// Makes a new case that works as it stands, for an author to start from: its folder (setup, one room with two
/// hotspots, one close-up with a clue word in its text, one deduction page of two blanks, a walkthrough), its
/// rows in the three tables and the string tables, its pictures with their SVG sources, and its place in the
/// chapter catalogue (a new chapter gets its rows and texts too). Every text is written in every language column
/// as the English one, for the translators to replace (the content check reports them as still English).
/// </summary>
public static partial class CaseSkeleton
{
    /// <summary>
    /// Fill colours of the encoded PNGs. The SVG beside each PNG names a palette class instead, so
    /// a change here leaves the SVG as it was.
    /// </summary>
    private static readonly (byte R, byte G, byte B) Wall = (0xc2, 0xb2, 0x93), Paper = (0xef, 0xe3, 0xc8), Sea = (0x7f, 0x95, 0x99);

    /// <summary>Writes the case under <paramref name="contentRoot"/> and returns the files written or changed; throws <see cref="ArgumentException"/> with the reason when it cannot.</summary>
    public static IReadOnlyList<string> Write(string contentRoot, string sceneName)
    {
        ArgumentException.ThrowIfNullOrEmpty(contentRoot);
        ArgumentNullException.ThrowIfNull(sceneName);
        var name = SceneName().Match(sceneName);
        if (!name.Success)
        {
            throw new ArgumentException($"\"{sceneName}\" is not a scene name like chapter_02_scenario_04 (two digits each, the scenario numbered through the whole game)");
        }

        // "chapter_02_scenario_04" gives 2 and 4. The tables take these numbers unpadded, while
        // keys and YAML fields pad them again with :00.
        int chapter = int.Parse(name.Groups[1].Value, CultureInfo.InvariantCulture), number = int.Parse(name.Groups[2].Value, CultureInfo.InvariantCulture);
        var files = new ContentFiles(contentRoot);
        // Both refusals come before the first write, so a rejected name leaves the content folder
        // untouched. A plain file at this path counts as existing too.
        if (files.Exists(ContentAssets.ScenarioFolder(sceneName)))
        {
            throw new ArgumentException($"{ContentAssets.ScenarioFolder(sceneName)} exists already");
        }

        // The cell is compared as text in its unpadded form, "4" for scenario 04, which is also
        // the form WriteRows appends.
        if (files.CsvHas("tables/scenariodata.csv", 0, number.ToString(CultureInfo.InvariantCulture)))
        {
            throw new ArgumentException($"scenario number {number} is taken in tables/scenariodata.csv; scenarios are numbered through the whole game");
        }

        var case_ = new CaseNames(sceneName, chapter, number);
        WriteFolder(files, case_);
        WriteArt(files, case_);
        WriteRows(files, case_);
        WriteCatalogue(files, case_);
        // A path appears once even when several rows went into it, as with
        // tables/hinttype_lookup.csv.
        return files.Written;
    }

    private static void WriteFolder(ContentFiles files, CaseNames c)
    {
        var folder = ContentAssets.ScenarioFolder(c.Scene);
        // The quotes keep the padded numbers as text in YAML. The chapter intro key lives in the
        // shared General table, the two scenario texts in the case's own table; WriteRows must
        // supply all three under these keys.
        files.Write(folder + "/scenario.yaml", $"""
            # Made by --new-case; docs/authoring.md says what each field takes.
            scenarioName: New case {c.Number}
            chapterNumber: "{c.Chapter:00}"
            chapterName: Chapter {c.Chapter}
            scenarioNumber: "{c.Number:00}"
            packageName: MainGame
            chapterIntro: General/chapter_{c.Chapter:00}_intro
            scenarioIntro: {c.Table}/scenario_intro
            scenarioCompleted: {c.Table}/scenario_completed
            completionPanelType: Standard
            totalHints: 2

            """);
        // A brace opens an interpolation in this string, so each literal YAML brace is written as
        // {"{"} or {"}"}. Each operationSize repeats the picture size given in WriteArt; change
        // the two together, because hotspots are placed in those pixels.
        files.Write(folder + "/exploration.yaml", $"""
            # One room and the close-up that opens over it. Positions are the centres of the hotspots and sizes their width and
            # height, in pixels of the element's picture, x to the right and y down from the top left corner.
            explorationElements:
              - id: {c.Room}
                type: Background
                backgroundColor: "#A39476"
                backgroundParameters: {"{"} backgroundAsset: {c.Art}/room_first.png, operationSize: [1920, 1080] {"}"}
                hotspots:
                  - hotspotId: {c.Prefix}_hs_visitor
                    hotspotPosition: [640, 600]
                    hotspotSize: [240, 240]
                    mouseOverIcon: MagnifyingGlass
                    hotspotActions:
                      - {"{"} actionType: Context, actionValue: ctx_visitor {"}"}
                      - {"{"} actionType: AddHint, actionValue: {c.Who} {"}"}
                  - hotspotId: {c.Prefix}_hs_letter
                    hotspotPosition: [1280, 600]
                    hotspotSize: [240, 240]
                    mouseOverIcon: Hand
                    hotspotActions:
                      - {"{"} actionType: OpenDialog, actionValue: {c.Dialog} {"}"}
              - id: {c.Dialog}
                type: Dialog
                textKeys: [{c.Table}/dlg_letter_text]
                backgroundParameters: {"{"} backgroundAsset: {c.Art}/closeup_letter.png, operationSize: [1200, 800] {"}"}

            """);
        // The pids must equal the labelid values in the thinking_story text, and each hintType
        // must equal the type that WriteRows gives the answer's clue word, or the blank would not
        // take it.
        files.Write(folder + "/solutions.yaml", $"""
            # The one deduction page and its two blanks; each blank has a single answer.
            name: {c.Scene}
            puzzles:
              - {"{"} pid: pid_who, groupid: unique, hintType: Name, possibleAnswers: [{c.Who}] {"}"}
              - {"{"} pid: pid_where, groupid: unique, hintType: Noun, possibleAnswers: [{c.Where}] {"}"}
            storyPostCardLabels:
              - thinkingElementName: ThinkingElement_StoryPostcard
                LocalizationTableName: {c.Table}
                LocalizationTextKey: thinking_story

            """);
        // The order matters: pressing the visitor collects the first word through AddHint, while
        // the harbour word stands in the letter's text, so it is tapped between opening and
        // closing the dialog. Both words are in hand before they are placed.
        files.Write(folder + "/walkthrough.yaml", $"""
            # The steps that solve the case from a fresh save in its first room (the format is described at the top of
            # scenarios/chapter_01_scenario_01/walkthrough.yaml).
            steps:
              - press {c.Prefix}_hs_visitor
              - press {c.Prefix}_hs_letter
              - tap {c.Where}
              - close {c.Dialog}
              - place pid_who <- {c.Who}
              - place pid_where <- {c.Where}
              - expect ScenarioComplete

            """);
    }

    private static void WriteArt(ContentFiles files, CaseNames c)
    {
        // Paths carry no extension because each yields two files: art/src/PATH.svg and
        // art/PATH.png. ArtCheck pairs a PNG with its source by that same rule.
        var pictures = new (string Path, int Width, int Height, string Class, (byte, byte, byte) Colour)[]
        {
            ($"scenarios/{c.Scene}/room_first", 1920, 1080, "wall", Wall),
            ($"scenarios/{c.Scene}/closeup_letter", 1200, 800, "paper", Paper),
            ($"menus/scenario_selection/scenario_thumb_{c.Scene}", 240, 160, "sea", Sea),
            ($"menus/completion/completion_{c.Scene}", 460, 340, "sea", Sea),
        };
        foreach (var (path, width, height, colourClass, colour) in pictures)
        {
            files.Write($"art/src/{path}.svg", $"""
                <svg xmlns="http://www.w3.org/2000/svg" width="{width}" height="{height}" viewBox="0 0 {width} {height}">
                  <!-- Made by --new-case: draw the picture here, in the palette's classes (art/src/palette.css). -->
                  <rect class="{colourClass}" x="0" y="0" width="{width}" height="{height}"/>
                </svg>

                """);
            files.Write($"art/{path}.png", PlainPng.Encode(width, height, colour));
        }
    }

    private static void WriteRows(ContentFiles files, CaseNames c)
    {
        files.AppendCsv("tables/scenariodata.csv", [c.Number.ToString(CultureInfo.InvariantCulture), c.Chapter.ToString(CultureInfo.InvariantCulture), c.Scene, $"scenario_{c.Number:00}_solution"]);
        // A chapter that already has a row keeps it, so a second case in the chapter adds none.
        if (!files.CsvHas("tables/chapterdata.csv", 0, c.Chapter.ToString(CultureInfo.InvariantCulture)))
        {
            files.AppendCsv("tables/chapterdata.csv", [c.Chapter.ToString(CultureInfo.InvariantCulture), $"chapter_{c.Chapter:00}_name"]);
        }

        files.AppendCsv("tables/hinttype_lookup.csv", [c.Who, "Name", ""]);
        files.AppendCsv("tables/hinttype_lookup.csv", [c.Where, "Noun", ""]);
        files.AppendText("strings/Hints.csv", [(c.Who, "the visitor"), (c.Where, "the harbour")]);
        // The solution text belongs to this scenario and is added unconditionally. The chapter
        // texts below are shared by the chapter's cases, so each is added when its key is absent,
        // which keeps existing wording and avoids duplicate keys.
        var general = new List<(string, string)> { ($"scenario_{c.Number:00}_solution", "The visitor wrote the letter at the harbour.") };
        foreach (var (key, text) in new[]
        {
            ($"chapter_{c.Chapter:00}_name", $"Chapter {c.Chapter}"),
            ($"chapterselection_name_{c.Chapter:00}", $"Chapter {c.Chapter}"),
            ($"chapter_{c.Chapter:00}_intro", $"Chapter {c.Chapter}"),
        })
        {
            if (!files.CsvHas("strings/General.csv", 0, key))
            {
                general.Add((key, text));
            }
        }

        files.AppendText("strings/General.csv", general);
        // General.csv lends its header, so the new table gets the same language columns. The
        // [hint=...] mark makes the harbour word collectable in the letter, and the [labelid=...]
        // marks are the two blanks of solutions.yaml.
        files.NewTable($"strings/{c.Table}.csv", "strings/General.csv",
        [
            (ScenarioShownName.TextKey, $"New case {c.Number}"),
            ("scenario_intro", "A visitor came by and left a letter."),
            ("scenario_completed", "The case is closed."),
            ("ctx_visitor", "Someone waited here a long time."),
            ("dlg_letter_text", $"Meet me at the [hint={c.Where}] at noon."),
            ("thinking_story", "[labelid=pid_who] wrote the letter at [labelid=pid_where]."),
        ]);
    }

    private static void WriteCatalogue(ContentFiles files, CaseNames c)
    {
        var path = ContentAssets.ChapterCataloguePath;
        var text = files.Read(path);
        // Group 1 runs from the chapter number through the opening bracket and group 2 is the list
        // inside. The scenarioData line has to follow the chapterNumber line for this to match.
        var chapterLine = new Regex($"(chapterNumber: \"{c.Chapter:00}\"\\s*\\n\\s*scenarioData: \\[)([^\\]]*)\\]");
        // With scene b, "[a]" becomes "[a, b]" and "[]" becomes "[b]". Without a match a new entry
        // goes at the end of the file, indented as a list item, so the chapter list must be the
        // file's last block.
        text = chapterLine.IsMatch(text)
            ? chapterLine.Replace(text, match => $"{match.Groups[1].Value}{match.Groups[2].Value.TrimEnd()}{(match.Groups[2].Value.Trim().Length > 0 ? ", " : "")}{c.Scene}]", 1)
            : text.TrimEnd('\n') + $"\n  - chapterNumber: \"{c.Chapter:00}\"\n    scenarioData: [{c.Scene}]\n";
        files.Write(path, text);
    }

    [GeneratedRegex(@"^chapter_(\d\d)_scenario_(\d\d)$")]
    private static partial Regex SceneName();

    /// <summary>The names a new case's files give one another.</summary>
    private sealed record CaseNames(string Scene, int Chapter, int Number)
    {
        /// <summary>
        /// Serves both as the file name under strings/ and as the table part of text references, so
        /// the two agree.
        /// </summary>
        public string Table => GameGlobals.GetStringTableNameForScenario(Chapter, Number);

        public string Art => $"art/scenarios/{Scene}";

        /// <summary>
        /// Chapter 2, scenario 4 gives "c02s04", and from it "bg_c02s04_room" or
        /// "hint_c02s04_visitor". Clue words share tables with other cases, so the numbers keep
        /// them distinct.
        /// </summary>
        public string Prefix => $"c{Chapter:00}s{Number:00}";

        public string Room => $"bg_{Prefix}_room";

        public string Dialog => $"dlg_{Prefix}_letter";

        public string Who => $"hint_{Prefix}_visitor";

        public string Where => $"hint_{Prefix}_harbour";
    }
}
