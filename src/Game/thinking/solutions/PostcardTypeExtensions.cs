public static class PostcardTypeExtensions
{
    /// <summary>Story types have their blanks checked in the reading order of their text.</summary>
    public static bool IsStoryType(this PostcardType type) =>
        type is PostcardType.StoryPostcard or PostcardType.OtherPostcard or PostcardType.LabelsWithFlexibleOrder;

    /// <summary>The two card-game types.</summary>
    public static bool IsCardGame(this PostcardType type) =>
        type is PostcardType.CardGame or PostcardType.CardGame_JustOrder;
}
