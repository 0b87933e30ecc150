using Engine;
using Engine.UI;

/// <summary>Gives the thinking panel its full size when created.</summary>
public sealed class AutoMaxThinkingPanel : Component
{
    public static readonly Vector2 PanelSize = new(1600, 840);

    protected override void OnCreate() => SceneObject.GetRectTransform().SizeDelta = PanelSize;
}
