using Engine;

/// <summary>A deduction page as the blanks inside it name it.</summary>
public sealed class TestPage : Component, IDTThinkingElement
{
    public PostcardType ThinkingElementType { get; set; } = PostcardType.StoryPostcard;

    public string ThinkingElementName { get; set; } = "ThinkingElement_Test";
}
