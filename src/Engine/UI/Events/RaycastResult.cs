namespace Engine.UI;

/// <summary>A graphic hit by the pointer: the graphic, its object and canvas, and the screen point.</summary>
public sealed record RaycastResult(Graphic Graphic, Canvas Canvas, Vector2 ScreenPosition)
{
    public SceneObject SceneObject => Graphic.SceneObject;
}
