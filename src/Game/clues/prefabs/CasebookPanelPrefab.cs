using Engine;
using Engine.UI;

/// <summary>The casebook dialog: place and page number, the place's picture, its count and words, and the page buttons.</summary>
public static class CasebookPanelPrefab
{
    public const string PreviousKey = "Casebook_Previous";
    public const string NextKey = "Casebook_Next";

    private static readonly Vector2 PanelSize = new(1300, 900);
    private static readonly Vector2 PictureSize = new(640, 360);

    public static CasebookPanel Build(RectTransform shell)
    {
        ArgumentNullException.ThrowIfNull(shell);
        var (root, panel) = ShellDialogs.Modal(shell, "Casebook", PanelSize);
        var book = root.SceneObject.AddComponent<CasebookPanel>();
        book.holder = root.SceneObject;
        book.placeText = ShellUi.Label(
            ShellUi.Place(panel, "Place", new Vector2(0.5f, 1f), new Vector2(0, -80), new Vector2(PanelSize.X - 120, 80)), string.Empty, 50, ShellArt.Rust, font: ShellArt.TitleFont);
        var frame = ShellUi.Place(panel, "Spot", new Vector2(0.5f, 1f), new Vector2(0, -330), PictureSize + new Vector2(16, 16));
        UiParts.AddImage(frame, null, ShellArt.Ink, raycastTarget: false);
        var picture = UiParts.AddImage(ShellUi.Fill(frame, "Picture", 8, 8, 8, 8), null, Color.White, raycastTarget: false);
        picture.PreserveAspect = true;
        book.picture = picture;
        book.countText = ShellUi.Label(
            ShellUi.Place(panel, "Count", new Vector2(0.5f, 1f), new Vector2(0, -560), new Vector2(PanelSize.X - 160, 60)), string.Empty, 36, ShellArt.Teal);
        book.wordsText = ShellUi.Label(
            ShellUi.Place(panel, "Words", new Vector2(0.5f, 1f), new Vector2(0, -660), new Vector2(PanelSize.X - 160, 130)), string.Empty, 36, ShellArt.Ink);
        ShellUi.TextButton(panel, "Previous", new Vector2(0.5f, 0f), new Vector2(-420, 90), PreviousKey, book.Previous);
        ShellUi.TextButton(panel, "Next", new Vector2(0.5f, 0f), new Vector2(0, 90), NextKey, book.Next);
        ShellUi.TextButton(panel, "Close", new Vector2(0.5f, 0f), new Vector2(420, 90), ClueDetailsPanelPrefab.CloseKey, book.Hide);
        return book;
    }
}
