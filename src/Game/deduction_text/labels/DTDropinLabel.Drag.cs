using Engine;
using Engine.UI;

public partial class DTDropinLabel
{
    /// <summary>Movement below which a drag step does not look for a target again.</summary>
    private const float HoverEvaluationDistance = 0.1f;

    /// <summary>The word lifts above the finger; a blank shows its floating copy over everything.</summary>
    private void OnStartDragLabel(DTDragComponent drag, PointerEventData eventData)
    {
        startPosition = RectTransform.Position;
        if (contextType == ContTextType.ThinkingPanel)
        {
            ShowFloatingCopy();
        }

        SetGraphicHolderOffset(fatFingerOffset);
        onStartDrag?.Invoke(drag, eventData);
    }

    /// <summary>
    /// Looks for the drop target under the lifted word: the nearest overlapping label that takes the word
    /// gets the hover highlight and is remembered; a label that refuses it is neither.
    /// </summary>
    private void OnDragLabel(DTDragComponent drag, PointerEventData eventData)
    {
        var position = RectTransform.Position;
        if (Vector2.Distance(position, startPosition) <= HoverEvaluationDistance)
        {
            return;
        }

        if (nonVisualCopy is not null && contextType == ContTextType.ThinkingPanel)
        {
            nonVisualCopy.RectTransform.Position = position;
        }

        if (FindDropTarget() is { } target)
        {
            if (cachedHoveredSlot && cachedHoveredSlot != target)
            {
                cachedHoveredSlot.SetHoverEffect(false, false);
            }

            if (Refuses(target))
            {
                target.SetHoverEffect(false, false);
                cachedHoveredSlot = null;
                return;
            }

            if (!target.IsPreFilled)
            {
                target.SetHoverEffect(true, IsReplacement(target));
            }

            cachedHoveredSlot = target;
        }
        else
        {
            ForgetHoveredSlot();
        }

        startPosition = position;
        onDrag?.Invoke(drag, eventData);
    }

    /// <summary>
    /// The registered label (not this one, not occupied, not a floating copy, on screen, taking input and not
    /// covered by something else) whose screen rectangle overlaps
    /// the lifted word's and whose centre is nearest to it; none while this label is not interactable.
    /// </summary>
    private DTDropinLabel? FindDropTarget()
    {
        if (!IsInteractable || DropInLabelManager.Instance is not { } manager || graphicHolder is null)
        {
            return null;
        }

        var lifted = graphicHolder.WorldRect;
        DTDropinLabel? nearest = null;
        float nearestDistance = float.MaxValue;
        foreach (var label in manager.Labels)
        {
            if (label == this || label.IsOccupied || label.contextType == ContTextType.VisualCopy || !label.IsInteractable || !label.SceneObject.ActiveInHierarchy)
            {
                continue;
            }

            var rect = label.RectTransform.WorldRect;
            float distance = Vector2.Distance(rect.Center, lifted.Center);
            if (rect.Overlaps(lifted) && distance < nearestDistance && IsSeenAt(label, rect.Center))
            {
                nearest = label;
                nearestDistance = distance;
            }
        }

        return nearest;
    }

    /// <summary>
    /// True when the label is what the player sees at that point: the topmost graphic there is part of it. A
    /// blank under the dimming, behind a focused page, is not. The lifted word itself lets the pointer through.
    /// </summary>
    private static bool IsSeenAt(DTDropinLabel label, Vector2 point) =>
        Raycaster.Raycast(point)?.Graphic.SceneObject.IsChildOf(label.SceneObject) ?? false;

    /// <summary>
    /// A target refuses the word when it is not interactable, when it is a blank whose allowed types do not
    /// hold the word's type, or when a blank's word comes over a clue-panel label.
    /// </summary>
    private bool Refuses(DTDropinLabel target) =>
        !target.IsInteractable
        || (target.contextType == ContTextType.ThinkingPanel && !Fits(hintType, target.GetAllowedHintTypes()))
        || (contextType == ContTextType.ThinkingPanel && target.contextType == ContTextType.HintSelectionPanel);

    /// <summary>A drop replaces a word when a blank's word is dragged, or when the target holds a word.</summary>
    private bool IsReplacement(DTDropinLabel target)
    {
        Log.Debug(string.Format(System.Globalization.CultureInfo.InvariantCulture, "This Type: {0} | Other type: {1} | This text key: {2}", contextType, target.contextType, textKey));
        return contextType == ContTextType.ThinkingPanel ? textKey.Length > 0 : target.textKey.Length > 0;
    }

    /// <summary>A word fits when all its clue-type bits lie inside the allowed bits.</summary>
    private static bool Fits(HintTypes word, HintTypes allowed) => (word & ~allowed) == 0;

    private void ForgetHoveredSlot()
    {
        if (cachedHoveredSlot)
        {
            cachedHoveredSlot.SetHoverEffect(false, false);
        }

        cachedHoveredSlot = null;
    }

    /// <summary>
    /// Hides this blank's background and shows the scenario's shared drag label in its place, with this
    /// blank's puzzle id, shape and word (looked up as this blank looks it up).
    /// </summary>
    private void ShowFloatingCopy()
    {
        if (backgroundImage is not null)
        {
            backgroundImage.Enabled = false;
        }

        if (SceneServices.Find<IDTScenarioController>()?.GetDraggableDropInLabel() is not { } copy)
        {
            return;
        }

        nonVisualCopy = copy;
        copy.SceneObject.SetActive(true);
        copy.SetContextType(ContTextType.VisualCopy);
        copy.Configure(null, null, parentDtPanel);
        copy.puzzelId = puzzelId;
        copy.allowedHintTypesFromPuzzleData = allowedHintTypesFromPuzzleData;
        copy.fatFingerOffset = fatFingerOffset;
        copy.UseDefaultSize = UseDefaultSize;
        var shape = RectTransform;
        copy.RectTransform.SetShape(shape.AnchorMin, shape.AnchorMax, shape.Pivot, shape.SizeDelta);
        copy.RectTransform.Size = shape.Size;
        copy.RectTransform.Position = shape.Position;
        if (textKey.Length == 0)
        {
            copy.SetTextKey(GameGlobals.stringTableHints, null, USE_CURRENT_SIZE_FALSE, SHOW_SOLUTION_FALSE);
            copy.SetText(GetText());
        }
        else
        {
            copy.SetTextKey(GameGlobals.stringTableHints, textKey, USE_CURRENT_SIZE_FALSE, SHOW_SOLUTION_TRUE);
        }

        copy.SetGraphicHolderOffset(fatFingerOffset);
        copy.RectTransform.SetAsLastSibling();
    }

    /// <summary>Shows this blank's background again and hides the floating copy.</summary>
    private void HideFloatingCopy()
    {
        if (backgroundImage is not null)
        {
            backgroundImage.Enabled = true;
        }

        if (nonVisualCopy)
        {
            nonVisualCopy.SceneObject.SetActive(false);
        }

        nonVisualCopy = null;
    }

    private void SetGraphicHolderOffset(Vector2 offset)
    {
        if (graphicHolder is not null)
        {
            graphicHolder.AnchoredPosition = graphicHolderRestPosition + offset;
        }
    }
}
