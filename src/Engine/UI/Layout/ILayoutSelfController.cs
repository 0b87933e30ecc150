namespace Engine.UI;

/// <summary>A layout controller that sizes its own rectangle; it runs before the object's group arranges the children.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
