using Engine;
using Engine.UI;

/// <summary>Plays the sound manager's button click whenever a pointer is released over its element; nothing without a manager.</summary>
public sealed class ButtonReleaseSound : Component, IPointerUpHandler
{
    public void OnPointerUp(PointerEventData eventData) => SoundManager.PlayNamed(manager => manager.buttonClick);
}
