using Engine;

/// <summary>The tip menu: the check-your-work pages, the mini-game help, the earned tips and the choice of the next one.</summary>
public sealed class TipMenu : UIDialog
{
    private static readonly FlowEvent<Action<TipMenuButtonValues>> buttonClickHandlers = new();

    /// <summary>Raised with the value of the menu button pressed.</summary>
    public static event Action<TipMenuButtonValues>? OnTipMenuButtonClick
    {
        add => buttonClickHandlers.Add(value);
        remove => buttonClickHandlers.Remove(value);
    }

    /// <summary>Bound to the menu's buttons: the exact member name of a value, or its number.</summary>
    public void OnMenuButtonClick(string value)
    {
        if (!TryParse(value, out var parsed))
        {
            Log.Error("Failed to parse '" + value + "' into TipMenuButtonValues.");
            return;
        }

        buttonClickHandlers.Handlers?.Invoke(parsed);
    }

    public void OnCloseTipMenu() => Hide();

    private static bool TryParse(string value, out TipMenuButtonValues parsed)
    {
        parsed = default;
        if (string.IsNullOrEmpty(value) || !Enum.TryParse(value, ignoreCase: false, out parsed))
        {
            return false;
        }

        // Enum.TryParse also takes numbers of no member and lists of names; only a member counts.
        return Enum.IsDefined(parsed) && !value.Contains(',', StringComparison.Ordinal);
    }
}
