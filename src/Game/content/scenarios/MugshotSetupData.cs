using Engine;

/// <summary>A portrait piece with the puzzles of its first and last name.</summary>
public sealed class MugshotSetupData
{
    public Texture? portraitSprite;
    public string itemId = "";
    public string firstNamePuzzleId = "";
    public string lastNamePuzzleId = "";
}
