/// <summary>An authored layer of an interaction context, under the name of the scene object it belongs to.</summary>
public sealed record InteractableLayerEntry(string Key, InteractableLayer Value);
