namespace Quorvex.Games.Progression.Achievements;

/// <summary>An achievement by its platform id; locked while not yet earned.</summary>
public sealed record Achievement(string Name, bool IsLocked);
