using Engine;

/// <summary>
/// What a store found damaged at start brought back: the current player's registered progress records that
/// came back and those that are lost, and the settings that came back and those left at their defaults.
/// </summary>
public sealed record StoreDamageReport(
    PreferenceRecovery recovery,
    string playerId,
    IReadOnlyList<string> recoveredRecords,
    IReadOnlyList<string> lostRecords,
    IReadOnlyList<string> recoveredSettings,
    IReadOnlyList<string> defaultSettings);
