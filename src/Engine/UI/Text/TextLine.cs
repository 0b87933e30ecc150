namespace Engine.UI;

/// <summary>One laid-out line: its runs left to right, its width, its top edge and height (local space, y up).</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width, float Top, float Height);
