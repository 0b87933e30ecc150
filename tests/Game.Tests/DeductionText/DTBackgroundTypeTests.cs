/*
 * Checks how DTBackgroundType picks a sprite and a minimum size for a word type. Each test builds
 * its own small list of entries and, where a fallback is involved, captures the log to see whether
 * it was told as a warning or an error.
 */
using Engine;
using Engine.UI;

public sealed class DTBackgroundTypeTests
{
    /// <summary>
    /// One texture serves all sprites, so the tests tell them apart by reference or by name and
    /// never by picture.
    /// </summary>
    private static readonly Texture Picture = Resources.LoadTexture("art/ui/slot_blank.png")!;

    [Fact]
    public void A_type_without_an_entry_falls_back_to_the_first_entry_with_a_warning()
    {
        var first = new Sprite(Picture, name: "first");
        var names = new Sprite(Picture, name: "names");
        var types = new DTBackgroundType
        {
            backgroundTypeData = [new LabelBackgroundData { types = HintTypes.None, backgroundSprite = first }, new LabelBackgroundData { types = HintTypes.Name, backgroundSprite = names }],
        };
        using var log = Log.Capture();
        Assert.Same(names, types.GetSpriteByType(HintTypes.Name, false, false));
        Assert.Empty(log.Messages(LogLevel.Warning));
        // Noun has no entry, so the sprite comes from the first one in the list, whatever type
        // that entry has.
        Assert.Same(first, types.GetSpriteByType(HintTypes.Noun, false, false));
        Assert.Equal(["DTBackgroundType: Could not find type Noun. Using default texture."], log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// All four combinations of the two flags, with all three sprites set. The first row shows the
    /// order: both flags are true and the filled sprite is chosen.
    /// </summary>
    [Theory]
    [InlineData(true, true, "filled")]
    [InlineData(false, true, "filled")]
    [InlineData(true, false, "collected")]
    [InlineData(false, false, "background")]
    public void Filled_wins_over_collected_which_wins_over_the_background(bool collected, bool filled, string expected)
    {
        var entry = new LabelBackgroundData
        {
            types = HintTypes.Noun,
            backgroundSprite = new Sprite(Picture, name: "background"),
            collectedSprite = new Sprite(Picture, name: "collected"),
            filledSprite = new Sprite(Picture, name: "filled"),
        };
        var types = new DTBackgroundType { backgroundTypeData = [entry] };
        Assert.Equal(expected, types.GetSpriteByType(HintTypes.Noun, collected, filled)?.Name);
    }

    /// <summary>
    /// Two ways to get null: no list at all stays silent, while an entry that matches but has no
    /// background sprite is logged as an error.
    /// </summary>
    [Fact]
    public void Without_a_list_there_is_no_sprite_and_no_warning_and_a_missing_background_is_an_error()
    {
        using var log = Log.Capture();
        Assert.Null(new DTBackgroundType { backgroundTypeData = null }.GetSpriteByType(HintTypes.Name, false, false));
        Assert.Empty(log.Lines);
        Assert.Null(new DTBackgroundType { backgroundTypeData = [new LabelBackgroundData { types = HintTypes.Name }] }.GetSpriteByType(HintTypes.Name, false, false));
        Assert.Equal(["DTBackgroundType: No backgrounds set for type Name"], log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Noun sets no size and so shows the definition's default of four underscores. Name_Noun gives
    /// an empty text although Name and Noun are both listed, since a combined type does not match
    /// its parts.
    /// </summary>
    [Fact]
    public void The_minimum_size_is_that_of_the_first_definition_of_exactly_the_type()
    {
        var types = new DTBackgroundType
        {
            backgroundTypes = [new DTBackgroundTypeDefinition { types = HintTypes.Name, minSizeString = "______" }, new DTBackgroundTypeDefinition { types = HintTypes.Noun }],
        };
        Assert.Equal("______", types.GetLabelMinSizePerType(HintTypes.Name));
        Assert.Equal("____", types.GetLabelMinSizePerType(HintTypes.Noun));
        Assert.Equal("", types.GetLabelMinSizePerType(HintTypes.Name_Noun));
    }
}
