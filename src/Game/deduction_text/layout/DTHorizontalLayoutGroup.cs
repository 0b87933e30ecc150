using Engine.UI;

/// <summary>The row of components of a deduction-text line.</summary>
public sealed class DTHorizontalLayoutGroup : HorizontalLayoutGroup
{
}
