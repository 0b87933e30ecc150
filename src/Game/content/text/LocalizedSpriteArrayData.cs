using Engine;

/// <summary>Pictures chosen by locale, with defaults for every other locale.</summary>
public sealed class LocalizedSpriteArrayData
{
    public IReadOnlyList<Texture> defaultSprites = [];
    public IReadOnlyList<ImageArray> localizedSprites = [];

    /// <summary>The pictures of the selected locale, else the defaults.</summary>
    public IReadOnlyList<Texture> GetSprites()
    {
        var code = Localization.SelectedLocale.Code;
        return localizedSprites.FirstOrDefault(entry => entry.localeIdentifer == code)?.sprites ?? defaultSprites;
    }
}
