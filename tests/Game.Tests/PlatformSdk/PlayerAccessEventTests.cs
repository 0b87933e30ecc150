/*
 * Checks that the kind of an access change follows from which of its two sides exist, where Side
 * turns a null id into a missing side.
 */
using Quorvex.Games.Player.Access;

namespace Game.Tests.PlatformServices;

public sealed class PlayerAccessEventTests
{
    /// <summary>
    /// The current side decides first: without it access is lost, even if there was no previous
    /// player. The ids are not compared, so "same" to "same" still counts as a switch.
    /// </summary>
    [Theory]
    [InlineData(null, null, PlayerAccessEventType.AccessLost)]
    [InlineData(null, "before", PlayerAccessEventType.AccessLost)]
    [InlineData("now", null, PlayerAccessEventType.AccessGained)]
    [InlineData("now", "before", PlayerAccessEventType.PlayerSwitched)]
    [InlineData("same", "same", PlayerAccessEventType.PlayerSwitched)]
    public void The_kind_follows_from_which_sides_are_present(string? current, string? previous, PlayerAccessEventType expected)
    {
        var change = new PlayerAccessEvent(Side(current), Side(previous));

        Assert.Equal(expected, change.EventType);
    }

    private static PlayerAccessInfo? Side(string? playerId) => playerId is null ? null : new PlayerAccessInfo(playerId);
}
