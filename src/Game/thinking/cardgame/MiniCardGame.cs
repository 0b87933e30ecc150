/*
 * Each slot's picture is looked up from a text key in a map built once on creation, so the
 * pictures follow the labels but never drive them. After the first pass over the slots, changes
 * arrive as events on the shared bus, and an event is matched to a slot by puzzle id; ids that
 * match no slot change nothing. Collecting a card is the one path that also writes a word into a
 * label and reports it to the solution controller. The other handlers leave the words alone and
 * only redraw, though a switch may also clear solved flags.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Keeps the pictures of a card game's slots in step with the words of their labels: cards collected in
/// exploration go to the first empty slot, and placements, swaps, removals and restored progress change
/// the pictures. The solution checker judges the order by the slots' puzzle ids.
/// </summary>
public sealed class MiniCardGame : Component
{
    public ThinkingElement? thinkingElement;
    public CardGameType cardGameType;
    public GameCard[] cardSlots = [];
    public LocalizedSpriteArrayData? localizedCardsSpritesData;
    /// <summary>
    /// Runs parallel to the localized sprites: key i names picture i, so reordering one list
    /// without the other shows wrong cards. It also decides which collected cards this game
    /// accepts.
    /// </summary>
    public string[] cardTextKeys = [];
    public Sprite? emptyCardBackground;
    public readonly Dictionary<string, Sprite> cardDict = new(StringComparer.Ordinal);

    /// <summary>The card's picture; the empty slot's for an empty or unknown key.</summary>
    public Sprite? GetCardImageByKey(string? key) =>
        !string.IsNullOrEmpty(key) && cardDict.TryGetValue(key, out var picture) ? picture : emptyCardBackground;

    public static void PlaceCard(GameCard slot, Sprite? picture)
    {
        ArgumentNullException.ThrowIfNull(slot);
        slot.ShowPicture(picture);
    }

    public bool IsCardAlreadyCollected(string key) => cardSlots.Any(slot => slot.dropInLabel?.textKey == key);

    /// <summary>A card was placed on <paramref name="target"/>: its slot shows the dropped label's card.</summary>
    public void HandleCardPlaced(DTDropinLabel target, DTDropinLabel droppedInLabel)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(droppedInLabel);
        if (SlotOf(target.GetPuzzleId()) is { } slot)
        {
            PlaceCard(slot, GetCardImageByKey(droppedInLabel.textKey));
        }
    }

    protected override void OnCreate()
    {
        // An element assigned beforehand is kept; the parent search runs only when the field is
        // null.
        thinkingElement ??= SceneObject.GetComponentInParent<ThinkingElement>(includeInactive: true);
        // Must come before the loop below, since with an empty map every slot would get the empty
        // background.
        BuildPictureMap();
        foreach (var slot in cardSlots)
        {
            PlaceCard(slot, GetCardImageByKey(slot.dropInLabel?.textKey));
        }

        var bus = EventHandler.Instance();
        bus.SubscribeTo<CardGameCardPlaced>(OnCardPlaced);
        bus.SubscribeTo<CardGameCardSwitch>(OnCardsSwitched);
        bus.SubscribeTo<CardGameDataLoaded>(OnDataLoaded);
        bus.SubscribeTo<CardCollectionEvent>(OnCardCollected);
        bus.SubscribeTo<CardGameCardRemoved>(OnCardRemoved);
    }

    protected override void OnDestroy()
    {
        var bus = EventHandler.Instance();
        // Mirrors the subscriptions in OnCreate; an event added there needs its counterpart here.
        bus.UnsubscribeFrom<CardGameCardPlaced>(OnCardPlaced);
        bus.UnsubscribeFrom<CardGameCardSwitch>(OnCardsSwitched);
        bus.UnsubscribeFrom<CardGameDataLoaded>(OnDataLoaded);
        bus.UnsubscribeFrom<CardCollectionEvent>(OnCardCollected);
        bus.UnsubscribeFrom<CardGameCardRemoved>(OnCardRemoved);
    }

    private void BuildPictureMap()
    {
        var pictures = localizedCardsSpritesData?.GetSprites() ?? [];
        // On a mismatch, say 5 pictures for 6 keys, nothing is mapped at all, so every lookup
        // falls back to the empty background. Missing sprite data counts as 0 pictures.
        if (pictures.Count != cardTextKeys.Length)
        {
            Log.Error("Card images and textkey amount not match. Are you missing an item.");
            return;
        }

        for (int i = 0; i < cardTextKeys.Length; i++)
        {
            cardDict[cardTextKeys[i]] = new Sprite(pictures[i], name: cardTextKeys[i]);
        }
    }

    /// <summary>
    /// The first match in array order wins. A slot without a label has an empty id, so an empty
    /// argument can match it.
    /// </summary>
    private GameCard? SlotOf(string puzzleId) => cardSlots.FirstOrDefault(slot => slot.GetPuzzleId() == puzzleId);

    private bool IsMine(DTDropinLabel label) => SlotOf(label.GetPuzzleId()) is not null;

    private void OnCardCollected(CardCollectionEvent collected)
    {
        string key = collected.Data;
        // Ignores foreign keys and cards already in a slot, then takes the first slot whose label
        // exists and has an empty key; with none left the card is dropped.
        if (!cardTextKeys.Contains(key) || IsCardAlreadyCollected(key) || cardSlots.FirstOrDefault(slot => slot.dropInLabel is { textKey.Length: 0 }) is not { dropInLabel: { } label } slot)
        {
            return;
        }

        label.SetTextKey(GameGlobals.stringTableHints, key, false, true);
        label.isSolved = true;
        // Without a live page or controller only the report is skipped; the slot is still filled.
        if (IsAlive(thinkingElement) && IsAlive(SolutionController.Instance))
        {
            SolutionController.Instance.HandleSolution(thinkingElement.thinkingElementType, thinkingElement.thinkingElementName, label.GetPuzzleId(), key, false);
        }

        PlaceCard(slot, GetCardImageByKey(key));
    }

    private void OnCardPlaced(CardGameCardPlaced placed)
    {
        if (IsMine(placed.Data.targetLabel))
        {
            HandleCardPlaced(placed.Data.targetLabel, placed.Data.droppedInLabel);
        }
    }

    // Published before the two labels exchange their words.
    private void OnCardsSwitched(CardGameCardSwitch switched)
    {
        var (target, dragged) = (switched.Data.targetLabel, switched.Data.droppedInLabel);
        if (!IsMine(target))
        {
            return;
        }

        bool targetWasEmpty = target.textKey.Length == 0;
        if (targetWasEmpty)
        {
            dragged.isSolved = false;
        }

        if (SlotOf(target.GetPuzzleId()) is { } targetSlot && SlotOf(dragged.GetPuzzleId()) is { } draggedSlot)
        {
            // The keys are still the old ones, so they are read crosswise: with A on the target
            // and B dragged, the target slot shows B and the dragged slot A. Both slots must be
            // found, or neither picture changes.
            PlaceCard(targetSlot, GetCardImageByKey(dragged.textKey));
            PlaceCard(draggedSlot, GetCardImageByKey(target.textKey));
        }

        if (targetWasEmpty)
        {
            target.isSolved = false;
        }
    }

    private void OnCardRemoved(CardGameCardRemoved removed)
    {
        if (SlotOf(removed.Data.puzzleId) is { } slot)
        {
            PlaceCard(slot, emptyCardBackground);
        }
    }

    private void OnDataLoaded(CardGameDataLoaded loaded)
    {
        // The length check keeps an empty id from matching a slot that has no label.
        if (loaded.Data.puzzleId.Length > 0 && SlotOf(loaded.Data.puzzleId) is { } slot)
        {
            PlaceCard(slot, GetCardImageByKey(loaded.Data.textKey));
        }
    }
}
