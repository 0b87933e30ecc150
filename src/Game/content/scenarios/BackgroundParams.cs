using Engine;

/// <summary>Background picture data of an exploration element, for authoring.</summary>
public sealed class BackgroundParams
{
    public Texture? backgroundAsset;
    public Vector2Int operationSize;
    public Vector2Int backgroundOffset;
}
