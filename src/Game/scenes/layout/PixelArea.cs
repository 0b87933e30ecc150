/// <summary>A rectangle in picture pixels: its top-left corner (y down) and its size.</summary>
public readonly record struct PixelArea(int x, int y, int width, int height);
