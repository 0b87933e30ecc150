using Engine;
using Engine.UI;

/// <summary>Plays the sound manager's button click on every click of its element; nothing without a manager.</summary>
public sealed class ButtonClickSound : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData eventData) => OnPressClickSound();

    public void OnPressClickSound() => SoundManager.PlayNamed(manager => manager.buttonClick);
}
