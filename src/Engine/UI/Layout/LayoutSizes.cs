namespace Engine.UI;

/// <summary>The sizes a rectangle reported to its group along one axis; <see cref="Known"/> is false until it first reported.</summary>
internal readonly record struct LayoutSizes(float Min, float Preferred, float Flexible, bool Known);
