using Engine;
using Engine.UI;

/// <summary>The parts of one completion panel layout; any of them may be unset.</summary>
public sealed class PanelReferences
{
    public SceneObject? holder;
    public Text? titleText;
    public Text? hintText;
    public Text? messageText;
    public Image? image;
    public RectTransform? imageHolder;
    public RectTransform? messageTextHolder;
    public SceneObject? contextPanelScenarioCompletion;
    public SceneObject? contextPanelScenarioSelection;
}
