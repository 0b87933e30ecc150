/// <summary>Kinds of thinking element; the solution checker treats 0, 2 and 3 as story types.</summary>
public enum PostcardType
{
    StoryPostcard = 0,
    IdentityPostcard = 1,
    OtherPostcard = 2,
    LabelsWithFlexibleOrder = 3,
    CardGame = 4,
    CardGame_JustOrder = 5,
}
