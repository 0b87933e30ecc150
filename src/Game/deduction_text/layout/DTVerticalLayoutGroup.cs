using Engine.UI;

/// <summary>The stack of lines of a deduction-text panel.</summary>
public sealed class DTVerticalLayoutGroup : VerticalLayoutGroup
{
}
