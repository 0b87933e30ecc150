using Engine.UI;

/// <summary>A picture for the image tags with this reference id.</summary>
public sealed record ImageReference(string refId, Sprite? sprite);
