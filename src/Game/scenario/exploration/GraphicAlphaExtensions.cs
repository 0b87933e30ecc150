using Engine.UI;

/// <summary>Sets a graphic's alpha while keeping its colour.</summary>
public static class GraphicAlphaExtensions
{
    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.Color = graphic.Color.WithAlpha(alpha);
}
