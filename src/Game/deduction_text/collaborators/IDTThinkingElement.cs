/// <summary>The deduction page a blank lies in, as the blank names it to the solution checker.</summary>
public interface IDTThinkingElement
{
    PostcardType ThinkingElementType { get; }

    string ThinkingElementName { get; }
}
