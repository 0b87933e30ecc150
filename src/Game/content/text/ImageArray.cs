using Engine;

/// <summary>The pictures of one locale.</summary>
public sealed record ImageArray(string localeIdentifer, IReadOnlyList<Texture> sprites);
