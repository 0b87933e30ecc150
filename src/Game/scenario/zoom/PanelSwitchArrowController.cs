using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>The arrow that slides the thinking panel in and out, turning to point the way the panel will go next.</summary>
public sealed class PanelSwitchArrowController : Component
{
    public RectTransform? switchButton;

    /// <summary>Degrees the arrow turns to; just short of 0 and -180 so it always turns the same way round.</summary>
    public float rotateDirection = -180;

    /// <summary>Bound to the arrow.</summary>
    public void SwitchElementButtonClick()
    {
        if (ScenarioController.Instance is not { } scenario)
        {
            return;
        }

        rotateDirection = scenario.isThinkingPanelVisable ? -0.01f : -179.99f;
        scenario.ShowHideThinkingPanel();
        if (switchButton is not null)
        {
            Tweens.Kill(switchButton);
            switchButton.TweenRotation(rotateDirection, 1).SetTarget(switchButton);
        }

        SceneServices.PlaySound("panelToggleArrowClick");
    }
}
