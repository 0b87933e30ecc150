/*
 * Builds a modal dialog of picture pages and connects it to a panel component on the shell. Build
 * first creates the component, since the dots read their size from it and the buttons call its
 * methods, then adds one page and one dot per entry of Pages. The pages are stacked in the same
 * place, and none is hidden or chosen here.
 */
using Engine;
using Engine.UI;

/// <summary>Builds the how-to-play dialog: a heading, the drawn pages with their captions, a dot per page and the page buttons.</summary>
public static class HowToPlayBuilder
{
    private const string ArtFolder = "art/ui/how_to_play/";

    /// <summary>Each page's picture and the "General" entry under it, in reading order.</summary>
    private static readonly (string Picture, string Caption)[] Pages =
    [
        ("page_01_explore.png", "how_to_play_explore"),
        ("page_02_closeup.png", "how_to_play_closeup"),
        ("page_03_deduce.png", "how_to_play_deduce"),
    ];

    /// <summary>
    /// The picture is centred 90 above the panel's middle and so reaches down to -153; the
    /// caption's box starts at -165 and the dots are centred at -310. A taller picture would run
    /// into the caption.
    /// </summary>
    private static readonly Vector2 PictureSize = new(864, 486);
    private const float DotSpacing = 36;

    public static HowToPlayPanel Build(RectTransform shell)
    {
        var (root, panel) = ShellDialogs.Modal(shell, "HowToPlay", new Vector2(1500, 940));
        // On the shell, which stays shown, so that it hears the page and back actions while the dialog is hidden.
        var howToPlay = shell.SceneObject.AddComponent<HowToPlayPanel>();
        howToPlay.holder = root.SceneObject;
        howToPlay.pageIndicatorColourOn = ShellArt.Rust;
        howToPlay.pageIndicatorColourOff = ShellArt.Teal;
        ShellDialogs.Heading(panel, "how_to_play_title");
        // One pass fills the page list and both indicator lists, so the same index means the same
        // page in all three.
        for (int i = 0; i < Pages.Length; i++)
        {
            howToPlay.pages.Add(BuildPage(panel, i));
            BuildDot(panel, howToPlay, i);
        }

        howToPlay.previousButton = PageButton(panel, "Previous", -450, "how_to_play_previous", howToPlay.PreviousPage);
        howToPlay.nextButton = PageButton(panel, "Next", 450, "how_to_play_next", howToPlay.NextPage);
        // Close has the same place and size as Next, so the two would overlap if shown together.
        howToPlay.closeButton = PageButton(panel, "Close", 450, "how_to_play_close", howToPlay.OnCloseClicked);
        return howToPlay;
    }

    private static SceneObject BuildPage(RectTransform panel, int index)
    {
        var (picture, caption) = Pages[index];
        var page = ShellUi.Fill(panel, "Page" + (index + 1));
        var frame = ShellUi.Centre(page, "Picture", PictureSize, new Vector2(0, 90));
        ShellUi.Picture(frame, ArtFolder + picture, keepSize: true).RaycastTarget = false;
        ShellUi.GeneralLabel(ShellUi.Centre(page, "Caption", new Vector2(1300, 100), new Vector2(0, -215)), caption, 34, ShellArt.Ink);
        return page.SceneObject;
    }

    private static void BuildDot(RectTransform panel, HowToPlayPanel howToPlay, int index)
    {
        // Centres the row of dots for any number of pages: three pages give -36, 0 and 36, four
        // would give -54, -18, 18 and 54. Dividing by 2f keeps the half step that an even count
        // needs.
        var x = (index - ((Pages.Length - 1) / 2f)) * DotSpacing;
        var dot = ShellUi.Centre(panel, "Dot" + (index + 1), new Vector2(howToPlay.pageIndicatorSizeOff, howToPlay.pageIndicatorSizeOff), new Vector2(x, -310));
        var image = ShellUi.Picture(dot, ArtFolder + "page_dot.png", keepSize: true);
        image.RaycastTarget = false;
        howToPlay.pageIndicators.Add(image);
        howToPlay.pageIndicatorsRects.Add(dot);
    }

    private static ButtonSelectionHandler PageButton(RectTransform panel, string name, float x, string captionKey, Action onClick) =>
        ShellUi.TextButton(panel, name, new Vector2(0.5f, 0f), new Vector2(x, 80), captionKey, onClick, width: 360).SceneObject.AddComponent<ButtonSelectionHandler>();
}
