using Engine;

/// <summary>The dimming layer behind focused panels; a press on it tells whoever closes those panels.</summary>
public sealed class FadedBackground : Component
{
    /// <summary>Raised when the layer is pressed.</summary>
    public static event Action? OnFadedBackgroundClicked
    {
        add => onFadedBackgroundClickedHandlers.Add(value);
        remove => onFadedBackgroundClickedHandlers.Remove(value);
    }

    private static readonly FlowEvent<Action> onFadedBackgroundClickedHandlers = new();

    /// <summary>Bound to the layer's button.</summary>
    public void OnPress() => onFadedBackgroundClickedHandlers.Handlers?.Invoke();
}
