/// <summary>Clue-word types; combined and masked where a blank accepts several.</summary>
[Flags]
public enum HintTypes
{
    None = 0,
    Name = 1,
    Verb = 2,
    Noun = 4,
    Special = 8,
    Number = 16,
    Sign = 32,
    ChapterName = 1024,
    ChapterVerb = 2048,
    ChapterNoun = 4096,
    ChapterSpecial = 8192,
    ChapterNumber = 16384,
    ChapterSign = 32768,
    Name_Noun = 5,
    Noun_Verb = 6,
    Name_Special = 9,
}
