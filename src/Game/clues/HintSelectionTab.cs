using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A page tab of the clue panel: pressed, or hovered for a moment with a clue word dragged over it, it
/// switches to its page; a clue word dropped on it moves into the first free slot of its page.
/// </summary>
public sealed class HintSelectionTab : Component, IPointerEnterHandler, IPointerExitHandler, IDropHandler
{
    public Text? pageNumber;

    public Image? backgroundImage;

    public Color hoverColor = new(1, 0.92156863f, 0.015686275f, 1);

    public Color selectedColor = new(0, 1, 0, 1);

    public Color normalColor = new(0, 0, 0, 1);

    /// <summary>Seconds (real time) a dragged clue word must stay over the tab to switch to its page.</summary>
    public float delayTabSwitchTime = 0.5f;

    public Tween? tabSwitchTimer;

    /// <summary>Moves up when the tab is selected and down by <see cref="deselectedHeight"/> otherwise.</summary>
    public RectTransform? tweenTarget;

    public float deselectedHeight = -25;

    public float dropJumpPower = -80;

    public float dropJumpDuration = 0.5f;

    public float selectTweenDuration = 0.15f;

    public Tween? tweenSequence;

    public bool isSelected;

    public bool hovering;

    public int pageIndex;

    private DTDropInLabelHintSelection? draggedOver;

    public IDTNavigationItem? GetButtonNavigation() => GetComponent<IDTNavigationItem>();

    /// <summary>Takes its page, shows its number and sets its selected state anew.</summary>
    public void Configure(int pageIndex, int selectedPage)
    {
        this.pageIndex = pageIndex;
        if (pageNumber is not null)
        {
            pageNumber.Value = string.Format(CultureInfo.InvariantCulture, "{0}", pageIndex + 1);
        }

        SetSelected(pageIndex == selectedPage, force: true);
    }

    public void OnPress() => EventHandler.Instance().Publish(new HintPanelPageChangedEvent(pageIndex));

    public void OnPointerEnter(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        hovering = true;
        draggedOver = eventData.PointerDrag?.GetComponent<DTDropInLabelHintSelection>();
        UpdateColour();
        tabSwitchTimer?.Kill();
        tabSwitchTimer = Tweens.DelayedCall(delayTabSwitchTime, SwitchWhileDragged, realTime: true);
    }

    public void OnPointerExit(PointerEventData eventData)
    {
        tabSwitchTimer?.Kill();
        hovering = false;
        UpdateColour();
    }

    /// <summary>A dropped clue word is announced with this page; the tab jumps and the collected sound plays.</summary>
    public void OnDrop(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        tabSwitchTimer?.Kill();
        if (eventData.PointerDrag?.GetComponent<DTDropInLabelHintSelection>() is { } label)
        {
            EventHandler.Instance().Publish(new HintPanelOnTabDropEvent(label.GetSaveSlotIndex(), label.textKey, pageIndex));
        }

        if (tweenTarget is not null)
        {
            tweenSequence?.Kill();
            tweenTarget.AnchoredPosition = new Vector2(tweenTarget.AnchoredPosition.X, RestHeight);
            tweenSequence = tweenTarget.TweenLocalJump(tweenTarget.LocalPosition, dropJumpPower, 1, dropJumpDuration);
        }

        SceneServices.PlaySound("hintCollected");
    }

    protected override void OnCreate()
    {
        EventHandler.Instance().SubscribeTo<HintPanelPageChangedEvent>(OnPageChanged);
        GetComponent<Button>()?.OnClick.AddListener(OnPress);
    }

    protected override void OnDestroy()
    {
        EventHandler.Instance().UnsubscribeFrom<HintPanelPageChangedEvent>(OnPageChanged);
        tabSwitchTimer?.Kill();
        tweenSequence?.Kill();
    }

    private float RestHeight => isSelected ? 0 : deselectedHeight;

    private void OnPageChanged(HintPanelPageChangedEvent message) => SetSelected(message.Data == pageIndex, force: false);

    private void SwitchWhileDragged()
    {
        if (draggedOver && draggedOver!.IsDragged)
        {
            EventHandler.Instance().Publish(new HintPanelPageChangedEvent(pageIndex));
        }
    }

    private void SetSelected(bool selected, bool force)
    {
        if (!force && selected == isSelected)
        {
            return;
        }

        isSelected = selected;
        UpdateColour();
        if (tweenTarget is not null)
        {
            tweenSequence?.Kill();
            tweenSequence = tweenTarget.TweenAnchoredPositionY(RestHeight, selectTweenDuration).SetEase(Ease.OutSine);
        }
    }

    private void UpdateColour()
    {
        if (backgroundImage is not null)
        {
            backgroundImage.Color = hovering ? hoverColor : isSelected ? selectedColor : normalColor;
        }
    }
}
