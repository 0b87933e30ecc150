/*
 * Builds the casebook dialog once under the given shell and returns its component. Build has
 * ShellDialogs.Modal make the root and panel, adds CasebookPanel to the root, then creates the
 * widgets and stores the ones it needs in that component's fields. Texts start empty and the
 * picture starts without an image, so the layout here carries no case content. BuildNote adds the
 * note column, which is wired to its own CaseNoteField and not to CasebookPanel.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The casebook dialog: on the left place and page number, the place's picture, its count and words; on the
/// right the player's own note on the case; the page buttons below.
/// </summary>
public static class CasebookPanelPrefab
{
    public const string PreviousKey = "Casebook_Previous";
    public const string NextKey = "Casebook_Next";
    public const string NotesKey = "Casebook_Notes";
    public const string NotesHintKey = "Casebook_NotesHint";

    /// <summary>
    /// Horizontal centres measured from the panel's middle: the page column spans -820 to 220 and
    /// the note column 280 to 800, inside the panel's half width of 860. Widening either column
    /// eats into the 60 between them.
    /// </summary>
    private const float PageX = -300;
    private const float NoteX = 540;
    private const float PageWidth = 1040;

    private static readonly Vector2 PanelSize = new(1720, 900);
    private static readonly Vector2 PictureSize = new(640, 360);
    private static readonly Vector2 NoteSize = new(520, 500);

    public static CasebookPanel Build(RectTransform shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var (root, panel) = ShellDialogs.Modal(shell, "Casebook", PanelSize);
        // Added before the widgets because the page and close buttons below take its methods as
        // their handlers.
        var book = root.SceneObject.AddComponent<CasebookPanel>();
        book.holder = root.SceneObject;
        book.placeText = ShellUi.Label(
            ShellUi.Place(panel, "Place", new Vector2(0.5f, 1f), new Vector2(PageX, -80), new Vector2(PageWidth, 80)), string.Empty, 50, ShellArt.Rust, font: ShellArt.TitleFont);
        // The frame is 16 larger than the picture in both directions, matching the inset of 8 per
        // side below, so the picture area stays 640 by 360 with an ink border.
        var frame = ShellUi.Place(panel, "Spot", new Vector2(0.5f, 1f), new Vector2(PageX, -330), PictureSize + new Vector2(16, 16));
        UiParts.AddImage(frame, null, ShellArt.Ink, raycastTarget: false);
        var picture = UiParts.AddImage(ShellUi.Fill(frame, "Picture", 8, 8, 8, 8), null, Color.White, raycastTarget: false);
        picture.PreserveAspect = true;
        book.picture = picture;
        book.countText = ShellUi.Label(
            ShellUi.Place(panel, "Count", new Vector2(0.5f, 1f), new Vector2(PageX, -560), new Vector2(PageWidth, 60)), string.Empty, 36, ShellArt.Teal);
        book.wordsText = ShellUi.Label(
            ShellUi.Place(panel, "Words", new Vector2(0.5f, 1f), new Vector2(PageX, -660), new Vector2(PageWidth, 130)), string.Empty, 36, ShellArt.Ink);
        ShellUi.TextButton(panel, "Previous", new Vector2(0.5f, 0f), new Vector2(PageX - 260, 90), PreviousKey, book.Previous);
        ShellUi.TextButton(panel, "Next", new Vector2(0.5f, 0f), new Vector2(PageX + 260, 90), NextKey, book.Next);
        ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(NoteX, 90), ClueDetailsPanelPrefab.CloseKey, book.Hide);
        BuildNote(panel);
        return book;
    }

    private static void BuildNote(RectTransform panel)
    {
        ShellUi.GeneralLabel(
            ShellUi.Place(panel, "NoteHeading", new Vector2(0.5f, 1f), new Vector2(NoteX, -80), new Vector2(NoteSize.X, 80)), NotesKey, 44, ShellArt.Rust, font: ShellArt.TitleFont);
        // The last argument puts the pivot on the top edge, so the box hangs from -140 down to
        // -640, just above the length label at -670.
        var box = ShellUi.Place(panel, "Note", new Vector2(0.5f, 1f), new Vector2(NoteX, -140), NoteSize, new Vector2(0.5f, 1f));
        var field = TextBoxBuilder.Build(box, NotesHintKey, 32);
        var length = ShellUi.Label(
            ShellUi.Place(panel, "NoteLength", new Vector2(0.5f, 1f), new Vector2(NoteX, -670), new Vector2(NoteSize.X, 50)), string.Empty, 28, ShellArt.Teal, TextAnchor.MiddleRight);
        box.SceneObject.AddComponent<CaseNoteField>().Configure(field, length);
    }
}
