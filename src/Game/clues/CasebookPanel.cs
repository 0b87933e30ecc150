using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The casebook of a case: a page per room and close-up visited, with its picture, how many of its words are
/// found, the found words and a blank as long as each word still to find. A word not held is never shown.
/// </summary>
public sealed class CasebookPanel : Component
{
    public const string FoundHereKey = "Casebook_FoundHere";
    public const string RoomKey = "Casebook_Room";
    public const string CloseUpKey = "Casebook_CloseUp";

    public SceneObject? holder;
    public Text? placeText;
    public Image? picture;
    public Text? countText;
    public Text? wordsText;

    private List<CasebookPlace> places = [];

    public int PageIndex { get; private set; }

    public int PageCount => places.Count;

    public bool IsShown => holder is { ActiveSelf: true };

    /// <summary>Opens on the first page, with the places visited until now.</summary>
    public void Show()
    {
        places = ScenarioController.Instance is { } scenario ? CasebookPlaces.Visited(scenario) : [];
        PageIndex = 0;
        holder?.SetActive(true);
        holder?.SetAsLastSibling();
        ShowPage();
    }

    public void Hide() => holder?.SetActive(false);

    public void Next() => Turn(1);

    public void Previous() => Turn(-1);

    /// <summary>A found word as it reads, a word still to find as a blank of its length.</summary>
    public static string Shown(string textKey, bool found)
    {
        string word = TextDef.GetText(GameGlobals.stringTableHints, textKey);
        return found ? word : new string('_', Math.Max(1, new StringInfo(word).LengthInTextElements));
    }

    private void Turn(int by)
    {
        if (places.Count > 0)
        {
            PageIndex = (PageIndex + by + places.Count) % places.Count;
            ShowPage();
        }
    }

    private void ShowPage()
    {
        if (places.Count == 0)
        {
            return;
        }

        var place = places[PageIndex];
        var scenario = ScenarioController.Instance;
        var found = place.Words.Select(word => scenario?.IsHintAlreadycollected(word) == true).ToList();
        placeText?.Value = string.Format(CultureInfo.InvariantCulture, "{0}  {1} / {2}",
            TextDef.GetText(GameGlobals.stringTableGeneral, place.IsCloseUp ? CloseUpKey : RoomKey), PageIndex + 1, places.Count);
        picture?.Sprite = place.Element.explorationElementData.backgroundParameters.backgroundAsset is { } texture ? new Sprite(texture) : null;
        countText?.Value = string.Format(CultureInfo.CurrentCulture, TextDef.GetText(GameGlobals.stringTableGeneral, FoundHereKey), found.Count(held => held), place.Words.Count);
        wordsText?.Value = string.Join("    ", place.Words.Select((word, i) => Shown(word, found[i])));
    }
}
