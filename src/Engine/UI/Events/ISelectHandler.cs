namespace Engine.UI;

/// <summary>Told when its object becomes the selected object.</summary>
public interface ISelectHandler
{
    void OnSelect(EventData eventData);
}
