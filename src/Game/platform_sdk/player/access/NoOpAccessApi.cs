namespace Quorvex.Games.Player.Access;

/// <summary>Without the native SDK the player never changes and no overlay exists: nothing is ever raised.</summary>
public sealed class NoOpAccessApi : IAccessApi
{
    public event Action? OnQuorvexUIShown
    {
        add { }
        remove { }
    }

    public event Action? OnQuorvexUIHidden
    {
        add { }
        remove { }
    }

    public event Action<PlayerAccessEvent>? OnPlayerAccessChanged
    {
        add { }
        remove { }
    }
}
