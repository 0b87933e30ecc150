/// <summary>The kind of a thinking element; the solution checker takes story types in text order, the others in fill order.</summary>
public enum PostcardType
{
    StoryPostcard = 0,
    IdentityPostcard = 1,
    OtherPostcard = 2,
    LabelsWithFlexibleOrder = 3,
    CardGame = 4,
    CardGame_JustOrder = 5,
}
