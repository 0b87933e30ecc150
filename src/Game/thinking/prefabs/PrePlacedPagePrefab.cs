using Engine;
using Engine.UI;

/// <summary>
/// Pages of pre-placed blanks: identity pages with name slots (under each portrait, when it has portraits), rows of blanks
/// under a caption, and card games with a row of card slots, each a blank with the card's picture on top.
/// </summary>
public static class PrePlacedPagePrefab
{
    public static readonly Vector2 BlankSize = new(300, 56);
    public static readonly Vector2 CardSize = new(220, 300);
    public static readonly Vector2 PortraitSize = new(200, 220);
    public const float Spacing = 40;
    public const float ColumnSpacing = 12;
    public const float CaptionHeight = 120;

    /// <summary>An identity page of one blank per puzzle id, in a row across the middle of the paper.</summary>
    public static Prefab IdentityPage(string name, IReadOnlyList<string> puzzleIds) => BlankRowPage(name, PostcardType.IdentityPostcard, puzzleIds);

    /// <summary>
    /// A page of <paramref name="type"/> with one blank per puzzle id, in a row across the middle of the paper, under
    /// <paramref name="caption"/> (a plain text of a string table) when given.
    /// </summary>
    public static Prefab BlankRowPage(string name, PostcardType type, IReadOnlyList<string> puzzleIds, LocalizedString? caption = null)
    {
        ArgumentNullException.ThrowIfNull(puzzleIds);
        return new Prefab(name, root =>
        {
            var style = type == PostcardType.IdentityPostcard ? ThinkingHeaderMessageStyle.Identities : ThinkingHeaderMessageStyle.Slots;
            var page = ThinkingPagePrefab.BuildPage(root, name, type, style);
            var row = Row(root, BlankSize.Y);
            page.dropInLabels = puzzleIds.Select(puzzleId => Blank(row, puzzleId, ContTextType.ThinkingPanel, BlankSize)).ToArray();
            if (caption is not null)
            {
                Caption(root, caption);
            }
        });
    }

    /// <summary>A page of one column per portrait: the picture above its first-name and last-name blanks.</summary>
    public static Prefab IdentityPage(string name, IReadOnlyList<MugshotSetupData> portraits)
    {
        ArgumentNullException.ThrowIfNull(portraits);
        return new Prefab(name, root =>
        {
            var page = ThinkingPagePrefab.BuildPage(root, name, PostcardType.IdentityPostcard, ThinkingHeaderMessageStyle.Identities);
            var row = Row(root, PortraitSize.Y + (2 * (BlankSize.Y + ColumnSpacing)));
            page.dropInLabels = portraits.SelectMany(portrait => PortraitColumn(row, portrait)).ToArray();
        });
    }

    /// <summary>
    /// A card game of one slot per puzzle id; <paramref name="cards"/> are the card words with their pictures.
    /// An empty slot shows the blank's own frame: the game has no picture for it.
    /// </summary>
    public static Prefab CardGamePage(string name, PostcardType type, IReadOnlyList<string> puzzleIds, IReadOnlyList<(string textKey, Texture picture)> cards)
    {
        ArgumentNullException.ThrowIfNull(puzzleIds);
        ArgumentNullException.ThrowIfNull(cards);
        return new Prefab(name, root =>
        {
            var page = ThinkingPagePrefab.BuildPage(root, name, type, ThinkingHeaderMessageStyle.Slots);
            var row = Row(root, CardSize.Y);
            var slots = puzzleIds.Select(puzzleId => CardSlot(row, puzzleId)).ToArray();
            page.dropInLabels = slots.Select(slot => slot.dropInLabel!).ToArray();
            var game = UIObject.Create("MiniCardGame", root).SceneObject.AddComponent<MiniCardGame>();
            game.thinkingElement = page;
            game.cardSlots = slots;
            game.cardTextKeys = cards.Select(card => card.textKey).ToArray();
            game.localizedCardsSpritesData = new LocalizedSpriteArrayData { defaultSprites = cards.Select(card => card.picture).ToList() };
        });
    }

    private static SceneObject Row(SceneObject page, float height)
    {
        var rect = UIObject.Create("Blanks", page);
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.SizeDelta = new Vector2(-180, height);
        var row = rect.SceneObject.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = Spacing;
        row.ChildAlignment = TextAnchor.MiddleCenter;
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        return rect.SceneObject;
    }

    private static void Caption(SceneObject page, LocalizedString caption)
    {
        var rect = UIObject.Create("Caption", page);
        rect.AnchorMin = new Vector2(0, 0.5f);
        rect.AnchorMax = new Vector2(1, 0.5f);
        rect.Pivot = new Vector2(0.5f, 0);
        rect.SizeDelta = new Vector2(-180, CaptionHeight);
        rect.AnchoredPosition = new Vector2(0, (BlankSize.Y / 2) + Spacing);
        var text = rect.SceneObject.AddBookText(ThinkingStyle.Ink, TextAnchor.LowerCenter);
        text.FontSize = ThinkingStyle.HeaderFontSize;
        text.RaycastTarget = false;
        var localized = rect.SceneObject.AddComponent<LocalizedCaption>();
        localized.text = text;
        localized.stringTable = caption.Table;
        localized.textKey = caption.Key;
    }

    private static DTDropinLabel[] PortraitColumn(SceneObject row, MugshotSetupData portrait)
    {
        var rect = UIObject.Create("Portrait", row);
        var column = rect.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = ColumnSpacing;
        column.ChildAlignment = TextAnchor.MiddleCenter;
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildForceExpandWidth = column.ChildForceExpandHeight = false;
        var size = rect.SceneObject.AddComponent<LayoutElement>();
        size.PreferredWidth = BlankSize.X;
        size.PreferredHeight = PortraitSize.Y + (2 * (BlankSize.Y + ColumnSpacing));

        var pictureRect = UIObject.Create("Picture", rect.SceneObject);
        pictureRect.SizeDelta = PortraitSize;
        var picture = pictureRect.SceneObject.AddComponent<Image>();
        picture.Sprite = portrait.portraitSprite is null ? null : new Sprite(portrait.portraitSprite);
        picture.PreserveAspect = true;
        picture.RaycastTarget = false;
        var pictureSize = pictureRect.SceneObject.AddComponent<LayoutElement>();
        pictureSize.PreferredWidth = PortraitSize.X;
        pictureSize.PreferredHeight = PortraitSize.Y;
        return
        [
            Blank(rect.SceneObject, portrait.firstNamePuzzleId, ContTextType.ThinkingPanel, BlankSize),
            Blank(rect.SceneObject, portrait.lastNamePuzzleId, ContTextType.ThinkingPanel, BlankSize),
        ];
    }

    private static DTDropinLabel Blank(SceneObject row, string puzzleId, ContTextType context, Vector2 size)
    {
        var blank = DTLabelPrefabs.DropInLabel.BuildDetached();
        var label = blank.GetComponent<DTDropinLabel>()!;
        label.puzzelId = puzzleId;
        label.contextType = context;
        label.UseDefaultSize = true;
        var fixedSize = blank.AddComponent<LayoutElement>();
        fixedSize.PreferredWidth = size.X;
        fixedSize.PreferredHeight = size.Y;
        blank.GetRectTransform().SizeDelta = size;
        blank.SetParent(row);
        return label;
    }

    private static GameCard CardSlot(SceneObject row, string puzzleId)
    {
        var label = Blank(row, puzzleId, ContTextType.PreSetCardGamePanel, CardSize);
        var picture = DTRect.AddImageChild(label.SceneObject, "Card", null, Color.White);
        picture.Type = ImageType.Simple;
        picture.PreserveAspect = true;
        var card = label.SceneObject.AddComponent<GameCard>();
        card.dropInLabel = label;
        card.image = picture;
        return card;
    }
}
