using Engine;
using Engine.UI;

/// <summary>Answers the scenario's tips button with a dialog saying the tips are not built yet.</summary>
public sealed class TipsNotBuiltYet : Component
{
    public UIDialog? dialog;

    protected override void OnEnable() => ScenarioController.OnTopMenuTipsClick += OnTipsClick;

    protected override void OnDisable() => ScenarioController.OnTopMenuTipsClick -= OnTipsClick;

    private void OnTipsClick(RectTransform? controller) => dialog?.Show();
}
