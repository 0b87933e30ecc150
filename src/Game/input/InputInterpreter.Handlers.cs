/*
 * Reacts to the menu, hint, page, zoom, back and virtual-mouse actions, either by publishing an
 * event on the EventHandler bus or by calling the open layer, dialog or pop-up directly.
 * AttachHandlers binds the handlers to their actions, and most act only on the performed phase.
 * The properties at the top tell whether the in-case menu or the quick-travel panel is up, which
 * decides whether a press is ignored or sent elsewhere. Actions bound in more than one live map go
 * through OncePerUpdate claims, so a single press has one effect.
 */
using Engine;
using Engine.Input;

public sealed partial class InputInterpreter
{
    /// <summary>
    /// Shared by closing a pop-up and publishing BackButtonEvent, so whichever comes first in an
    /// update uses up the press for both.
    /// </summary>
    private const string BackClaim = "back";

    private static ScenarioController? Scenario => ScenarioController.Instance;

    /// <summary>
    /// False outside a case, where Scenario is null and the menu is not even looked up.
    /// </summary>
    private static bool IsMenuOpen => Scenario is not null && SceneServices.Find<ScenarioMenu>()?.IsScenarioMenuOpened() == true;

    /// <summary>
    /// Needs both the manager's permission and the panel active on screen; a missing manager or
    /// panel counts as inactive.
    /// </summary>
    private static bool IsQuickTravelActive =>
        QuickTravelManager.Instance is { isQuickTravelAllowed: true } && SceneServices.Find<QuickTravelPanel>()?.quickTravelPanel is { ActiveInHierarchy: true };

    // The pointer reaches widgets through the event system; its presses bound here must not press the focus too.
    private static bool IsPointer(InputActionContext context) => context.Device is Pointer;

    private static void Publish<T>(InputActionContext context)
        where T : EventBase, new()
    {
        if (context.Performed)
        {
            EventHandler.Instance().Publish(new T());
        }
    }

    // Escape and Start are bound in two live maps: one press toggles the menu once.
    private void OnMenuToggle(InputActionContext context)
    {
        if (context.Performed && OncePerUpdate.First("menu toggle"))
        {
            Log.Info("Start pressed");
            EventHandler.Instance().Publish(new StartButtonEvent());
        }
    }

    private void OnQuickTravel(InputActionContext context)
    {
        if (IsMenuOpen || !context.Performed)
        {
            return;
        }

        Log.Info("Select pressed");
        EventHandler.Instance().Publish(new SelectButtonEvent());
    }

    private void OnToggleHints(InputActionContext context)
    {
        if (!context.Performed)
        {
            return;
        }

        Scenario?.ToggleHintSelectionPanel();
        Log.Info("Right trigger pressed");
        EventHandler.Instance().Publish(new RightTriggerButtonEvent());
    }

    private void OnJumpToScroll(InputActionContext context)
    {
        if (IsMenuOpen || !context.Performed)
        {
            return;
        }

        // Presses the first thinking button if there is one; the event below goes out even when
        // the list is null or empty.
        if (interactableContext?.GetThinkingButtons is { Count: > 0 } buttons)
        {
            buttons[0].OnPress();
        }

        Log.Info("Left OnJumpToScroll button pressed");
        EventHandler.Instance().Publish(new OnJumpToScrollButtonEvent());
    }

    private void OnElementMovement(InputActionContext context)
    {
        if (context.Performed)
        {
            EventHandler.Instance().Publish(new RightStickMoveEvent(context.ReadValue<Vector2>()));
        }
    }

    private void OnUiBack(InputActionContext context)
    {
        if (context.Performed)
        {
            Log.Info("Back button UI pressed");
            // An open menu takes the back press before any pop-up is looked at. Otherwise the
            // event goes out only when no pop-up is open.
            if (IsMenuOpen || !CloseTopmostPopUp())
            {
                PublishBackOnce();
            }
        }
    }

    // B is bound in two maps: the menus hear one back press for it.
    private static void PublishBackOnce()
    {
        if (OncePerUpdate.First(BackClaim))
        {
            EventHandler.Instance().Publish(new BackButtonEvent());
        }
    }

    // A pop-up over the screen goes before anything behind it; one back press closes one pop-up.
    private static bool CloseTopmostPopUp()
    {
        // Takes the last open pop-up in the order the search returns them.
        if (SceneObject.FindObjectsOfType<IClosesOnBack>().LastOrDefault(popUp => popUp.IsOpenForBack) is not { } open)
        {
            return false;
        }

        if (OncePerUpdate.First(BackClaim))
        {
            open.CloseOnBack();
        }

        // True even when the claim was already taken and nothing closed here: a pop-up is still
        // open, so the caller must not act on what lies behind it.
        return true;
    }

    private void OnToggleZoom(InputActionContext context)
    {
        if (!context.Performed)
        {
            return;
        }

        Log.Info("North button pressed");
        interactableContext?.CurrentActiveDialog?.zoomPanel?.ToggleZoom();
    }

    private void OnClear(InputActionContext context)
    {
        if (!context.Performed)
        {
            return;
        }

        Log.Info("West button pressed");
        // FollowFocus sets the index when the focus enters a page's blank; -1 means none. The
        // upper bound guards against an index left from a longer list: index 3 with 3 labels
        // clears nothing.
        if (interactableContext?.CurrentActiveLayer is { GetLayerType: LayerType.Thinking } layer
            && layer.selectedLabelIndex != -1
            && layer.interactableDropInLabels is { } labels && layer.selectedLabelIndex < labels.Count)
        {
            labels[layer.selectedLabelIndex].ClearLabel(layer.interactableThinkingElementReference);
        }
    }

    // Undo and redo work on the pages wherever the player is in the case, but not under the in-case menu.
    private static void OnPageHistory(InputActionContext context, Func<PageUndo, bool> step)
    {
        if (!IsMenuOpen && context.Performed && SceneServices.Find<PageUndo>() is { } undo && undo.SceneObject.ActiveInHierarchy)
        {
            step(undo);
        }
    }

    private static void OnClueDetails(InputActionContext context)
    {
        if (context.Performed)
        {
            SceneServices.Find<ClueDetailsGestures>()?.ShowFocused();
        }
    }

    /// <summary>
    /// Once the item is null, FollowFocus wires the hotspot ring again the next time the focus
    /// reaches a hotspot of the layer.
    /// </summary>
    private void OnCancelDpad(InputActionContext context)
    {
        if (context.Performed && interactableContext?.CurrentActiveLayer is { selectedButtonNavItem: { } item } layer)
        {
            item.SetSelected(false);
            layer.selectedButtonNavItem = null;
        }
    }

    private void OnCancelVirtualMouse(InputActionContext context)
    {
        if (context.Performed)
        {
            // The mode passed makes no difference: UI goes off and UIMobile on.
            SetActionMap(defaultMode);
            EnabledVirtualMouse(false);
        }
    }

    private void OnMouseMovement(InputActionContext context)
    {
        // This action is attached for its canceled phase too, which is what resets mouseMoving
        // when the stick is let go.
        if (context.Canceled)
        {
            mouseMoving = false;
            return;
        }

        if (!context.Performed)
        {
            return;
        }

        EventHandler.Instance().Publish(new LeftStickMoveEvent(context.ReadValue<Vector2>()));
        mouseMoving = true;
        // The outer Value is the flow's box, the inner one the flag. Only the first movement
        // switches the virtual mouse off; later ones find the flag set and skip it.
        if (!DetectedControllerInput.Value.Value)
        {
            DetectedControllerInput.Value.Value = true;
            EnabledVirtualMouse(false);
        }
    }

    private void OnVirtualMouseSelect(InputActionContext context)
    {
        Log.Info("OnVirtualMouseSelect");
        if (IsQuickTravelActive && !IsPointer(context))
        {
            EventHandler.Instance().Publish(new QuickTravelSelect(true));
        }
    }
}
