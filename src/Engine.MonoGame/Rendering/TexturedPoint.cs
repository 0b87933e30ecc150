namespace Engine.MonoGame;

/// <summary>A corner of a drawn piece: a point in the graphic's local space and where it samples the texture (0..1, v down).</summary>
internal readonly record struct TexturedPoint(Vector2 Local, float U, float V);
