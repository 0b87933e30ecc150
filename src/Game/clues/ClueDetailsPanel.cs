using Engine;
using Engine.UI;

/// <summary>
/// A clue word's details: the word, a small picture of the room or close-up it came from with the sentence or
/// remark that gave it, and "Go there"; a word found before origins were kept says it was found earlier.
/// </summary>
public sealed class ClueDetailsPanel : Component
{
    public const string FoundEarlierKey = "ClueDetails_FoundEarlier";

    public SceneObject? holder;
    public Text? wordText;
    public Image? picture;
    public Text? originText;
    public SceneObject? goThereButton;

    private ClueOrigin? shownOrigin;

    /// <summary>The word whose details are shown; null while hidden.</summary>
    public string? ShownWord { get; private set; }

    public bool IsShown => holder is { ActiveSelf: true };

    /// <summary>Shows the details of a held clue word.</summary>
    public void Show(string textKey)
    {
        ArgumentNullException.ThrowIfNull(textKey);
        var scenario = ScenarioController.Instance;
        shownOrigin = scenario?.ClueOriginOf(textKey);
        ShownWord = textKey;
        wordText?.Value = TextDef.GetText(GameGlobals.stringTableHints, textKey);
        var spot = shownOrigin is null ? null : PictureOf(shownOrigin);
        picture?.Sprite = spot;
        picture?.SceneObject.SetActive(spot is not null);
        originText?.Value = shownOrigin is null ? TextDef.GetText(GameGlobals.stringTableGeneral, FoundEarlierKey) : Describe(shownOrigin);
        goThereButton?.SetActive(shownOrigin is not null);
        holder?.SetActive(true);
        holder?.SetAsLastSibling();
    }

    public void Hide()
    {
        holder?.SetActive(false);
        ShownWord = null;
    }

    /// <summary>Closes the details and takes the player to where the word was found.</summary>
    public void GoThere()
    {
        var origin = shownOrigin;
        Hide();
        if (origin is not null)
        {
            ClueOriginTravel.GoTo(origin);
        }
    }

    private static string Describe(ClueOrigin origin) =>
        origin.sentence.Length > 0 ? "\u201C" + origin.sentence + "\u201D"
        : origin.remark.Length > 0 ? TextDef.GetText(ScenarioController.GetStringTableName(), origin.remark)
        : string.Empty;

    // The close-up's picture, else the room's.
    private static Sprite? PictureOf(ClueOrigin origin)
    {
        var exploration = ScenarioController.Instance?.explorationController;
        if (exploration is null)
        {
            return null;
        }

        ExplorationElementController? element = origin.closeUp.Length > 0 && exploration.dialogsDictionary.TryGetValue(origin.closeUp, out var closeUp)
            ? closeUp
            : exploration.backgrounds.Select(room => room.GetComponent<ExplorationBackground>()).FirstOrDefault(room => room?.ExplorationElementId == origin.room);
        return element?.explorationElementData.backgroundParameters.backgroundAsset is { } texture ? new Sprite(texture) : null;
    }
}
