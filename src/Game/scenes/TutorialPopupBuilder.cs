using Engine;
using Engine.UI;

/// <summary>
/// The tutorial notes of a deduction page, on a dark plate over the page's foot with a button to put them
/// away: every page says where the help is after its second wrong verdict; a story page opened before any
/// clue word is held says where clue words come from; a card or face page says how it is worked.
/// </summary>
public static class TutorialPopupBuilder
{
    private static readonly Vector2 NoteSize = new(1060, 132);

    public static void AddTo(ThinkingElement page)
    {
        ArgumentNullException.ThrowIfNull(page);
        Add(page, "page_incorrect", ShowOnEvent.OnPanelIncorrect, threshold: 2, suppressIfHintsEarned: false, suppressIfPanelSolved: false);
        string? openingNote = page.thinkingElementType switch
        {
            PostcardType.StoryPostcard => "page_no_clues",
            PostcardType.CardGame or PostcardType.CardGame_JustOrder => "page_cards",
            PostcardType.IdentityPostcard => "page_faces",
            _ => null,
        };
        if (openingNote is not null)
        {
            Add(page, openingNote, ShowOnEvent.OnPanelOpen, threshold: 1, suppressIfHintsEarned: openingNote == "page_no_clues", suppressIfPanelSolved: true);
        }
    }

    private static void Add(ThinkingElement page, string id, ShowOnEvent showOn, int threshold, bool suppressIfHintsEarned, bool suppressIfPanelSolved)
    {
        var note = UIObject.Create("TutorialNote_" + id, page.SceneObject);
        // Inside the page's foot: a page beside or below may lie over anything outside it.
        note.SetShape(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), NoteSize);
        note.AnchoredPosition = new Vector2(0, 18);
        var plate = note.SceneObject.AddComponent<Image>();
        plate.Sprite = ShellArt.Sprite("art/ui/clue_label.png", new RectOffset(20, 20, 20, 20));
        plate.Type = ImageType.Sliced;
        plate.Color = ShellArt.Ink;
        ShellUi.Label(ShellUi.Fill(note, "Text", 28, 250, 12, 12), TextDef.GetText(GameGlobals.stringTableGeneral, "tutorial_" + id), 32, ShellArt.PaperLight, TextAnchor.MiddleLeft);
        var popup = note.SceneObject.AddComponent<TutorialPopup>();
        popup.tutorialId = id;
        popup.thinkingElement = page;
        popup.holder = note.SceneObject;
        popup.showOnEvent = showOn;
        popup.counterThreshold = threshold;
        popup.suppressIfHintsEarned = suppressIfHintsEarned;
        popup.suppressIfPanelSolved = suppressIfPanelSolved;
        ShellUi.TextButton(note, "GotIt", new Vector2(1f, 0.5f), new Vector2(-122, 0), "tutorial_got_it", popup.Hide, width: 210);
    }
}
