/*
 * Checks that numbers and pictures with per-locale overrides follow the locale selected in
 * Localization, and what they give when no entry fits.
 */
using Engine;

public sealed class LocalizedChoiceTests : IDisposable
{
    private readonly ContentFixture content = new();

    public void Dispose() => content.Dispose();

    /// <summary>
    /// With en, the first matching entry wins, so the size is 30 and not 40. With de nothing
    /// matches: GetValue returns false and sets -1, while the picture list falls back to its
    /// default sprites.
    /// </summary>
    [Theory]
    [InlineData("en", true, 30)]
    [InlineData("de", false, -1)]
    public void Numbers_and_pictures_are_chosen_by_the_selected_locale(string locale, bool found, int value)
    {
        Localization.SelectLocale(locale);
        var sizes = new LocalizedOverrideInts { localizedOverrides = [new("ja", 20), new("en", 30), new("en", 40)] };
        Assert.Equal(found, sizes.GetValue(out var size));
        Assert.Equal(value, size);

        var english = Resources.LoadTexture("art/hotspots/lamp_0.png")!;
        var fallback = Resources.LoadTexture("art/hotspots/lamp_1.png")!;
        var cards = new LocalizedSpriteArrayData { defaultSprites = [fallback], localizedSprites = [new("ja", []), new("en", [english])] };
        Assert.Equal(found ? english : fallback, Assert.Single(cards.GetSprites()));
    }

    [Fact]
    public void An_absent_override_list_counts_as_empty()
    {
        Assert.False(new LocalizedOverrideInts().GetValue(out var value));
        Assert.Equal(-1, value);
    }
}
