namespace Engine.UI;

/// <summary>
/// One graphic as it is to be drawn: its world corners (screen pixels, y up: bottom-left, top-left,
/// top-right, bottom-right), the screen rectangle it is clipped to (null: no clipping), its colour with
/// the tint and every canvas-group alpha applied, and whether the pointer can hit it.
/// </summary>
public readonly record struct DrawItem(Graphic Graphic, Quad Corners, Rect? Clip, Color Color, float GroupAlpha, bool BlocksRaycasts);
