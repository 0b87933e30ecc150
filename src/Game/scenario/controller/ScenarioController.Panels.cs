using Engine;
using Engine.Tweening;
using Engine.UI;

public sealed partial class ScenarioController
{
    /// <summary>
    /// Slides the thinking panel out when shown, else in. The visibility flips at once;
    /// <see cref="OnThinkingPanelVisable"/> tells the new value when the slide ends.
    /// </summary>
    public void ShowHideThinkingPanel()
    {
        var target = isThinkingPanelVisable ? thinkingPanelHidePosRef : thinkingPanelShowPosRef;
        isThinkingPanelVisable = !isThinkingPanelVisable;
        var visible = isThinkingPanelVisable;

        // A remark belongs to the room it was made in; the panel would slide over it.
        contextController?.CloseAll();

        if (thinkingPanelTransform is null || target is null)
        {
            onThinkingPanelVisableHandlers.Handlers?.Invoke(visible);
            return;
        }

        Tweens.Kill(thinkingPanelTransform);
        thinkingPanelTransform.TweenPosition(target.Position, thimkingAnimDuration)
            .SetTarget(thinkingPanelTransform)
            .OnComplete(() => onThinkingPanelVisableHandlers.Handlers?.Invoke(visible));
    }

    /// <summary>
    /// Dims the room, shows the clue panel for a page's blank (or all slots) and makes room for it beside the
    /// pages. Without a clue panel nothing happens: nothing would be there to close the dimming again.
    /// </summary>
    public void ShowHintSelectionPanel(DTPanel? dtPanel, DTDropinLabel? currentlySelected, Action<DTDropinLabel>? onSelectionChange)
    {
        if (hintSelectionPanel is null)
        {
            return;
        }

        EnableFadedBackground(true);
        hintSelectionPanel.Show(dtPanel, currentlySelected, onSelectionChange);
        thinkingElementPositioner?.EnableHintSelection(true);
    }

    /// <summary>Hides a showing clue panel; the dimming stays only while something else needs it.</summary>
    public void HideHintSelectionPanel()
    {
        if (hintSelectionPanel is not { isShowing: true } panel)
        {
            return;
        }

        panel.Hide();
        thinkingElementPositioner?.EnableHintSelection(false);
        EnableFadedBackground(NeedFadedBackground());
    }

    public void ToggleHintSelectionPanel()
    {
        if (hintSelectionPanel is { isShowing: true })
        {
            HideHintSelectionPanel();
        }
        else
        {
            ShowHintSelectionPanel(null, null, null);
        }
    }

    public IHintSelectionPanel? GetHintSeletionPanel() => hintSelectionPanel;

    /// <summary>True while the clue panel shows or a deduction page is focused.</summary>
    public bool NeedFadedBackground() => hintSelectionPanel is { isShowing: true } || thinkingController is { HasFocussedThinkingElement: true };

    public void EnableFadedBackground(bool enabled)
    {
        fadedBackground?.SetActive(enabled);
        EventSystem.Current?.SetSelectedObject(null);
    }

    public void UpdateFadedBackgroundStatus() => EnableFadedBackground(NeedFadedBackground());

    /// <summary>Where focused elements are parented above the dimming layer.</summary>
    public RectTransform? GetFadedBackgroundTransform() => fadedBackgroundElementHolder;
}
