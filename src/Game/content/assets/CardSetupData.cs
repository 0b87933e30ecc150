using Engine;

/// <summary>One card of a card-game page: the clue word it stands for and its picture.</summary>
public sealed record CardSetupData(string textKey, Texture picture);
