namespace Engine.UI;

/// <summary>A piece of text with one look. Null colour or size means the text component's own.</summary>
public readonly record struct RichTextSpan(string Text, FontStyle Style, Color? Color, float SizeScale, float? Size, ScriptPosition Script);
