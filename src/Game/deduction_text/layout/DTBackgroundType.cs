using Engine;
using Engine.UI;

/// <summary>
/// Chooses a drop-in label's background and minimum sizing text by its clue type. Types are compared for
/// exact equality, so a combined type needs an entry of its own.
/// </summary>
public sealed class DTBackgroundType
{
    public List<DTBackgroundTypeDefinition> backgroundTypes = new();

    public List<LabelBackgroundData>? backgroundTypeData = new();

    /// <summary>The minimum sizing text of the first definition of exactly this type; empty when none matches.</summary>
    public string GetLabelMinSizePerType(HintTypes hintType) =>
        backgroundTypes.FirstOrDefault(definition => definition.types == hintType)?.minSizeString ?? string.Empty;

    /// <summary>
    /// The sprite of the first background entry of exactly this type; the first entry's sprite (with a
    /// warning) when none matches. Filled wins over collected, which wins over the plain background.
    /// </summary>
    public Sprite? GetSpriteByType(HintTypes hintType, bool collected, bool filled)
    {
        if (backgroundTypeData is null)
        {
            return null;
        }

        var entry = backgroundTypeData.FirstOrDefault(data => data.types == hintType);
        if (entry is null)
        {
            Log.Warning("DTBackgroundType: Could not find type " + hintType + ". Using default texture.");
            entry = backgroundTypeData.FirstOrDefault();
        }

        return entry is null ? null : SpriteOf(entry, hintType, collected, filled);
    }

    private static Sprite? SpriteOf(LabelBackgroundData entry, HintTypes hintType, bool collected, bool filled)
    {
        if (filled && entry.filledSprite is not null)
        {
            return entry.filledSprite;
        }

        if (collected && entry.collectedSprite is not null)
        {
            return entry.collectedSprite;
        }

        if (entry.backgroundSprite is null)
        {
            Log.Error("DTBackgroundType: No backgrounds set for type " + hintType);
        }

        return entry.backgroundSprite;
    }
}
