namespace Quorvex.Games.Player.Access;

/// <summary>Player-state and publisher-overlay events. Raised on the main thread only.</summary>
public interface IAccessApi
{
    /// <summary>The publisher's own overlay screen was shown.</summary>
    event Action? OnQuorvexUIShown;

    /// <summary>The publisher's own overlay screen was hidden.</summary>
    event Action? OnQuorvexUIHidden;

    /// <summary>A player signed in, signed out or switched.</summary>
    event Action<PlayerAccessEvent>? OnPlayerAccessChanged;
}
