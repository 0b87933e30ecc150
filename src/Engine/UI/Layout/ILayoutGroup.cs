namespace Engine.UI;

/// <summary>A layout controller that arranges its children; a dirty child makes the group's layout dirty.</summary>
public interface ILayoutGroup : ILayoutController
{
}
