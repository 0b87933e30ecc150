using Engine;
using Engine.Input;

public sealed partial class InputInterpreter
{
    /// <summary>The claim a press of the arrows or the d-pad is made under, so that the focus moves once for it.</summary>
    public const string NavigateClaim = "navigate";

    /// <summary>The claim a confirming press is made under, so that the focus is pressed once for it.</summary>
    public const string SubmitClaim = "submit";

    // While the quick-travel panel is up the arrows cycle its rooms; everywhere else they move the focus
    // (FocusNavigator), and the layer follows the focus (FollowFocus).
    private void OnNavigate(InputActionContext context)
    {
        if (IsMenuOpen || !context.Performed || !IsQuickTravelActive)
        {
            return;
        }

        var x = context.ReadValue<Vector2>().X;
        if (x != 0 && OncePerUpdate.First(NavigateClaim))
        {
            EventHandler.Instance().Publish(new QuickTravelMenuCycle(x > 0));
        }
    }

    private void OnSelect(InputActionContext context)
    {
        if (IsMenuOpen || !context.Performed || IsPointer(context))
        {
            return;
        }

        if (IsQuickTravelActive)
        {
            if (OncePerUpdate.First(SubmitClaim))
            {
                EventHandler.Instance().Publish(new QuickTravelSelect(true));
            }

            return;
        }

        SceneServices.Find<FocusNavigator>()?.SubmitFocus();
    }

    private void OnBack(InputActionContext context)
    {
        if (!context.Performed)
        {
            return;
        }

        // With the menu up the menu closes its topmost screen; a pop-up goes before what lies behind it; in the
        // menus outside a case the screen goes back.
        if (IsMenuOpen)
        {
            PublishBackOnce();
            return;
        }

        if (CloseTopmostPopUp())
        {
            return;
        }

        if (Scenario is null)
        {
            PublishBackOnce();
            return;
        }

        Log.Info("Back button pressed");
        if (IsQuickTravelActive)
        {
            EventHandler.Instance().Publish(new SelectButtonEvent());
            return;
        }

        if (interactableContext?.CurrentActiveLayer is not { } layer)
        {
            return;
        }

        if (layer.GetLayerType == LayerType.Thinking)
        {
            layer.interactableThinkingElementReference?.OnPanelZoomOut();
            Scenario.HideHintSelectionPanel();
        }
        else if (Scenario.contextController is { SceneObject.ActiveInHierarchy: true } popup)
        {
            popup.OnBackgroundPressed();
        }
        else if (interactableContext.CurrentActiveDialog is { } dialog)
        {
            dialog.OnBackgroundPressed();
        }
    }

    private void OnCycleThinking(InputActionContext context, int step)
    {
        if (IsMenuOpen || !context.Performed)
        {
            return;
        }

        var right = step > 0;
        ForgetClueCursor();
        if (IsQuickTravelActive)
        {
            EventHandler.Instance().Publish(new QuickTravelMenuCycle(right));
            return;
        }

        var buttons = interactableContext?.GetThinkingButtons ?? [];
        var n = buttons.Count;
        if (n == 0)
        {
            return;
        }

        Log.Info(right ? "Right shoulder pressed" : "Left shoulder pressed");
        EventHandler.Instance().Publish<EventBase>(right ? new RightShoulderButtonEvent() : new LeftShoulderButtonEvent());
        if (openThinkingElementButton is not null && buttons.IndexOf(openThinkingElementButton) is var s and >= 0)
        {
            var k = Step(s, step, n);
            while (buttons[k].GetThinkingElement() is not { IsDiscovered: true })
            {
                k = Step(k, step, n);
                if (k == s)
                {
                    return;
                }
            }

            if (k == s)
            {
                return;
            }

            openThinkingElementButton.OnPress();
            buttons[k].OnPress();
            openThinkingElementButton = buttons[k];
            return;
        }

        interactableContext!.CloseAllOpenDialogsAndPopups();
        buttons[0].OnPress();
        openThinkingElementButton = buttons[0];
    }

    private static int Step(int index, int step, int count) => ((index + step) % count + count) % count;

    private void ForgetClueCursor()
    {
        currentlySelectedHintSelection?.SetSelected(false);
        currentlySelectedHintSelection = null;
    }

    /// <summary>
    /// Keeps the current layer's selection on what the focus is on: a room's hotspot becomes its selected
    /// navigation item (the hotspots wired into a ring the first time), a page's blank its selected label (what
    /// Clear empties), a clue in the clue panel the clue cursor.
    /// </summary>
    public void FollowFocus(SceneObject? focus)
    {
        if (focus is null || interactableContext?.CurrentActiveLayer is not { } layer)
        {
            return;
        }

        if (focus.GetComponentInParent<DTDropInLabelHintSelection>(includeInactive: true) is { } clue)
        {
            Follow(ref currentlySelectedHintSelection, clue.GetComponent<ButtonNavigationItem>());
        }
        else if (layer.GetLayerType == LayerType.Thinking && focus.GetComponentInParent<DTDropinLabel>(includeInactive: true) is { } label
            && layer.interactableDropInLabels?.IndexOf(label) is >= 0 and var index)
        {
            layer.selectedLabelIndex = index;
        }
        else if (layer.GetLayerType == LayerType.Exploration && focus.GetComponentInParent<HotspotController>(includeInactive: true) is { } hotspot
            && layer.InteractableItems.Contains(hotspot))
        {
            if (layer.selectedButtonNavItem is null)
            {
                WireRing(layer.InteractableItems);
            }

            Follow(ref layer.selectedButtonNavItem, hotspot.GetComponent<ButtonNavigationItem>());
        }
    }

    private static void Follow(ref ButtonNavigationItem? selected, ButtonNavigationItem? now)
    {
        if (selected == now)
        {
            return;
        }

        selected?.SetSelected(false);
        now?.SetSelected(true);
        selected = now;
    }

    // Hotspot k's neighbours are k-1 and k+1, round the ends, in every direction and in the chain.
    private static void WireRing(List<HotspotController> hotspots)
    {
        var items = hotspots.Select(hotspot => hotspot.GetComponent<ButtonNavigationItem>()).ToList();
        for (var k = 0; k < items.Count; k++)
        {
            var before = items[(k + items.Count - 1) % items.Count];
            var after = items[(k + 1) % items.Count];
            items[k]?.ConfigureDirections(before, after, before, after);
            items[k]?.ConfigureLineairDirections(before, after);
        }
    }
}
