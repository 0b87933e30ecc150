/// <summary>A clue word the player can collect in a scenario, and where it is handed out.</summary>
internal sealed record HandedOutWord(string Key, ContentPlace Place);
