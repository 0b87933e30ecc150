using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The button of one thinking element in the selector row: a question mark until the page is discovered,
/// then its icon; a check mark once it is solved; a required or optional tag; raised while focused.
/// </summary>
public sealed class CollectedThinkingElementsSelectorButton : Component, IPointerEnterHandler, IPointerExitHandler
{
    public SceneObject? checkMark;
    public RectTransform? iconTweenRoot;
    public Image? icon;
    public Image? iconOutline;
    public Image? iconHighlight;
    public SceneObject? shadow;
    public SceneObject? requiredHolder;
    public SceneObject? optionalLabel;
    public SceneObject? requiredLabel;

    /// <summary>The page's name under the button, shown while it is hovered or focused: the icon alone does not say it.</summary>
    public SceneObject? nameHolder;
    public Text? nameText;
    public Sprite? defaultIcon;
    public Sprite? questionMarkIcon;
    public SelectorButtonLook? focusAnimator;
    public ThinkingElement? thinkingElement;
    public Action<CollectedThinkingElementsSelectorButton>? onPress;
    public float discoverJumpDuration = 1.5f;
    public float discoverJumpStrength = 40;
    public int discoverJumpCount = 4;
    public Tween? jumpSequence;

    private Vector2 iconRestPosition;

    /// <summary>Shows <paramref name="element"/> and calls <paramref name="onPressCallback"/> when a discovered page's button is pressed.</summary>
    public void Configure(ThinkingElement element, Action<CollectedThinkingElementsSelectorButton> onPressCallback)
    {
        ArgumentNullException.ThrowIfNull(element);
        thinkingElement = element;
        element.RegisterDiscoveryCallback(OnDiscovery);
        element.RegisterCompletionStateUpdate(OnCompletionStateUpdate);
        UpdateElement();
        onPress = onPressCallback;
        requiredLabel?.SetActive(element.IsRequiredForSolution);
        optionalLabel?.SetActive(!element.IsRequiredForSolution);
        requiredHolder?.SetActive(false);
    }

    /// <summary>Brings icon, check mark, focus and shadow in line with the page.</summary>
    public void UpdateElement()
    {
        if (!IsAlive(thinkingElement))
        {
            return;
        }

        bool discovered = thinkingElement.IsDiscovered;
        if (icon is not null)
        {
            icon.Sprite = !discovered ? questionMarkIcon : thinkingElement.GetThinkingElementIcon() ?? defaultIcon;
        }

        SetCompletedState(thinkingElement.isAllSolutionsCorrect);
        if (nameText is not null)
        {
            nameText.Value = TextDef.GetText(GameGlobals.stringTableGeneral, NameKey(discovered ? thinkingElement.ThinkingElementType : null));
        }

        UpdateFocussedState();
        shadow?.SetActive(discovered);
        if (discovered)
        {
            if (iconOutline is not null)
            {
                iconOutline.Sprite = thinkingElement.GetThinkingElementIconOutline();
                iconOutline.Enabled = iconOutline.Sprite is not null;
            }

            if (iconHighlight is not null)
            {
                iconHighlight.Sprite = icon?.Sprite;
            }
        }
    }

    /// <summary>A newly discovered page's icon jumps into place and lights up.</summary>
    public void SetDiscoveredState(bool discovered)
    {
        UpdateElement();
        if (!discovered || iconTweenRoot is null)
        {
            return;
        }

        jumpSequence?.Kill();
        jumpSequence = iconTweenRoot.TweenLocalJump(iconRestPosition, discoverJumpStrength, discoverJumpCount, discoverJumpDuration).SetTarget(iconTweenRoot);
        iconHighlight?.SceneObject.SetActive(true);
    }

    public void SetCompletedState(bool completed) => checkMark?.SetActive(completed);

    public void UpdateFocussedState()
    {
        bool focused = IsFocuccused();
        focusAnimator?.SetFocused(focused);
        requiredHolder?.SetActive(focused);
        nameHolder?.SetActive(focused || focusAnimator?.Hovered == true);
    }

    /// <summary>The "General" key of a page kind's name; null for a page not found yet.</summary>
    public static string NameKey(PostcardType? type) => "ThinkingElement_Name_" + (type switch
    {
        null => "Undiscovered",
        PostcardType.StoryPostcard => "Story",
        PostcardType.IdentityPostcard => "Identity",
        PostcardType.CardGame or PostcardType.CardGame_JustOrder => "Cards",
        PostcardType.LabelsWithFlexibleOrder => "Row",
        _ => "Other",
    });

    /// <summary>Hovering changes the look only while the page is not focused.</summary>
    public void SetHoveredState(bool hovered)
    {
        if (!IsFocuccused())
        {
            focusAnimator?.SetHovered(hovered);
            nameHolder?.SetActive(hovered);
        }
    }

    /// <summary>An undiscovered page only refuses; a discovered one is handed to the selector.</summary>
    public void OnPress()
    {
        if (!IsAlive(thinkingElement) || !thinkingElement.IsDiscovered)
        {
            SceneServices.PlaySound("negativeResult");
            return;
        }

        SceneServices.PlaySound("panelToggleArrowClick");
        SetHoveredState(false);
        iconHighlight?.SceneObject.SetActive(false);
        onPress?.Invoke(this);
        EventSystem.Current?.SetSelectedObject(null);
    }

    public ThinkingElement? GetThinkingElement() => thinkingElement;

    public bool IsFocuccused() => IsAlive(thinkingElement) && thinkingElement.IsFocussedElement();

    public Image? GetIcon() => icon;

    public Image? GetIconOutline() => iconOutline;

    public void OnPointerEnter(PointerEventData eventData) => SetHoveredState(true);

    public void OnPointerExit(PointerEventData eventData) => SetHoveredState(false);

    protected override void OnCreate()
    {
        if (iconTweenRoot is not null)
        {
            iconRestPosition = iconTweenRoot.LocalPosition;
        }

        GetComponent<Button>()?.OnClick.AddListener(OnPress);
    }

    protected override void OnDestroy()
    {
        if (IsAlive(thinkingElement))
        {
            thinkingElement.UnregisterDiscoveryCallback(OnDiscovery);
            thinkingElement.UnRegisterCompletionStateUpdate(OnCompletionStateUpdate);
        }
    }

    private void OnDiscovery(ThinkingElement element) => SetDiscoveredState(element.IsDiscovered);

    // A completely filled page plays the check mark's animation; the mark itself shows only when all is right.
    private void OnCompletionStateUpdate(ThinkingElement element)
    {
        SetCompletedState(element.isAllSolutionsCorrect);
        if (element.isPuzzleCompletlyFilledIn && checkMark is not null)
        {
            var mark = checkMark.GetRectTransform();
            Tweens.Kill(mark, complete: true);
            mark.PunchScale(new Vector2(0.4f, 0.4f), 0.5f).SetTarget(mark);
        }
    }
}
