using Engine;

/// <summary>Picture data of a hotspot, for authoring.</summary>
public sealed class AssetData
{
    public Texture? image;
    public Vector2Int imageSize;
    public Vector2Int interestPosition;
}
