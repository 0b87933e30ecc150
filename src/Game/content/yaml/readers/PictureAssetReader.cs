/// <summary>Reads picture assets: frame animations, per-locale picture lists and portrait pieces.</summary>
internal static class PictureAssetReader
{
    /// <summary>
    /// The frames belong to the top record, so a single picture that cannot be loaded skips the
    /// whole animation instead of leaving a gap in it.
    /// </summary>
    public static SpriteSheetAnimatorData ReadSpriteSheet(YamlRecord record) => new()
    {
        name = Path.GetFileNameWithoutExtension(record.File),
        frameRate = record.Float("frameRate", 6),
        playOnce = record.Bool("playOnce"),
        randomFrameOnStart = record.Bool("randomFrameOnStart"),
        resetFrameOnEnable = record.Bool("resetFrameOnEnable"),
        spriteFrames = record.Pictures("spriteFrames"),
    };

    /// <summary>
    /// A missing picture among the default sprites skips the whole asset; one in a locale entry
    /// skips that entry alone. The key's spelling "localeIdentifer" must stay the same here, in
    /// ReadImageArray and in the authored files.
    /// </summary>
    public static LocalizedSpriteArrayData ReadLocalizedSprites(YamlRecord record) => new()
    {
        defaultSprites = record.Pictures("defaultSprites"),
        localizedSprites = record.Records("localizedSprites", "locale entry", ReadImageArray, uniqueField: "localeIdentifer"),
    };

    public static List<MugshotSetupData> ReadMugshots(YamlRecord record) => record.Records("mugshots", "mugshot", ReadMugshot, uniqueField: "itemId");

    private static ImageArray ReadImageArray(YamlRecord record) =>
        new(record.RequiredText("localeIdentifer"), record.Pictures("sprites"));

    /// <summary>
    /// The portrait may be null and the puzzle ids empty; itemId is required and tells the entries
    /// apart.
    /// </summary>
    private static MugshotSetupData ReadMugshot(YamlRecord record) => new()
    {
        portraitSprite = record.Picture("portraitSprite"),
        itemId = record.RequiredText("itemId"),
        firstNamePuzzleId = record.Text("firstNamePuzzleId"),
        lastNamePuzzleId = record.Text("lastNamePuzzleId"),
    };
}
