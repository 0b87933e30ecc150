using Engine;
using Engine.Tweening;
using Engine.UI;

public sealed partial class ThinkingElement
{
    public bool IsFocussedElement() => spotIndex != EMPTYSPOT;

    /// <summary>
    /// Focuses the page in display spot <paramref name="_spotIndex"/>: opens the clue panel for it, lifts it
    /// above the dimmed room and moves it to its spot.
    /// </summary>
    public void OnPanelZoomIn(int _spotIndex)
    {
        spotIndex = _spotIndex;
        var scenario = ScenarioController.Instance;
        if (IsAlive(scenario))
        {
            scenario.ShowHintSelectionPanel(dtPanel, SelectedBlankForCluePanel(), OnNewSelectionFromHintPanel);
            if (scenario.GetFadedBackgroundTransform() is { } holder)
            {
                SceneObject.GetRectTransform().SetParent(holder, worldPositionStays: true);
            }

            scenario.EnableFadedBackground(scenario.NeedFadedBackground());
        }

        UpdateElementPosition();
        EventHandler.Instance().Publish(new ActivateLayerEvent(SceneObject.Name));
        Opened?.Invoke();
    }

    /// <summary>Puts the page back in its place in the thinking panel and drops the selection of its own blanks.</summary>
    public void OnPanelZoomOut()
    {
        EventHandler.Instance().Publish(new DeactivateLayerEvent(SceneObject.Name));
        spotIndex = EMPTYSPOT;
        if (originalTransform is not null)
        {
            SceneObject.GetRectTransform().SetParent(originalTransform, worldPositionStays: true);
        }

        UpdateElementPosition();
        if (IsAlive(ScenarioController.Instance))
        {
            ScenarioController.Instance.UpdateFadedBackgroundStatus();
        }

        // A blank just pressed on another page stays selected, so that the clue word tapped next reaches it.
        if (thinkingController?.GetCurrentlySelectedDropInLabel() is { } selected && Blanks().Contains(selected))
        {
            thinkingController.ClearCurrentlySelected();
        }

        dtPanel?.DeselectAllDropInLabels();
        Closed?.Invoke();
    }

    /// <summary>Moves and scales the page to where it belongs now; scaled as a whole, its text needs no re-flow.</summary>
    public void UpdateElementPosition()
    {
        var (position, scale) = GetTargetPlacement();
        focusTweener?.Kill();
        var rect = SceneObject.GetRectTransform();
        var move = Tweens.Sequence();
        move.Join(rect.TweenPosition(position, focusTweenDuration));
        move.Join(rect.TweenScale(scale, focusTweenDuration));
        move.SetTarget(rect);
        focusTweener = move;
    }

    /// <summary>Where the page goes: its display spot while focused, else its place in the thinking panel.</summary>
    public Vector2 GetTargetPosition() => GetTargetPlacement().position;

    /// <summary>Re-flows the text panel from its own raw text.</summary>
    public void ForceRebuildPanels() => dtPanel?.OnSizeChangeRebuildPanel(false, null);

    /// <summary>The scale at which a page fits inside a place: its spot, or its home in the thinking panel.</summary>
    public static float FitScale(RectTransform page, RectTransform place)
    {
        ArgumentNullException.ThrowIfNull(page);
        ArgumentNullException.ThrowIfNull(place);
        var (pageSize, placeSize) = (page.Rect.Size, place.Rect.Size);
        return pageSize.X <= 0 || pageSize.Y <= 0 || placeSize.X <= 0 || placeSize.Y <= 0
            ? 1
            : Math.Min(placeSize.X / pageSize.X, placeSize.Y / pageSize.Y);
    }

    // A focused page keeps its spot while that spot is shown; otherwise it takes the best free one. The page
    // is scaled to fit its place, so two spots show two pages side by side.
    private (Vector2 position, Vector2 scale) GetTargetPlacement()
    {
        var place = FocusedSpot() ?? originalTransform?.GetRectTransform();
        var rect = SceneObject.GetRectTransform();
        return place is null ? (rect.Position, rect.LocalScale) : (place.Position, Vector2.One * FitScale(rect, place));
    }

    // At its home the page takes its size at once, once the thinking panel's layout is known.
    private void FitIntoHome()
    {
        if (originalTransform is null)
        {
            return;
        }

        Canvas.ForceUpdateCanvases();
        SceneObject.GetRectTransform().LocalScale = Vector2.One * FitScale(SceneObject.GetRectTransform(), originalTransform.GetRectTransform());
    }

    private RectTransform? FocusedSpot()
    {
        if (!IsFocussedElement() || thinkingController?.GetPositioner() is not { } positioner)
        {
            return null;
        }

        var spots = positioner.GetActiveTransformPositions();
        if (spots.Count == 0)
        {
            return null;
        }

        if (spotIndex >= spots.Count)
        {
            // The page's spot is hidden: it takes the best free one, or the last one from the page there.
            spotIndex = EMPTYSPOT;
            int best = thinkingController.GetBestAvailableSpotIdx(out var occupant);
            if (occupant is not null && occupant != this)
            {
                occupant.OnPanelZoomOut();
            }

            spotIndex = best;
        }

        return spots[Math.Clamp(spotIndex, 0, spots.Count - 1)];
    }

    private DTDropinLabel? SelectedBlankForCluePanel() => isAllSolutionsCorrect ? null : thinkingController?.GetCurrentlySelectedDropInLabel();
}
