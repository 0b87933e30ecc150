/// <summary>Reads a scenario's scene.yaml into its <see cref="ScenarioLayout"/>.</summary>
public static class ScenarioLayoutReader
{
    public const string FileName = "scene.yaml";

    /// <summary>The scenario's layout; an empty one when it has no scene.yaml or the file cannot be read (logged).</summary>
    public static ScenarioLayout Load(string sceneName) => YamlAssetFile.Load(PathOf(sceneName), "scene layout", Read) ?? new ScenarioLayout();

    public static string PathOf(string sceneName) => ContentAssets.ScenarioFolder(sceneName) + "/" + FileName;

    /// <summary>
    /// Load hands this method to YamlAssetFile.Load as the parser. Each list names the reader for
    /// its entries; uniqueField is given only where entries carry an id, so time strips and
    /// quick-travel destinations name none.
    /// </summary>
    public static ScenarioLayout Read(YamlRecord record) => new()
    {
        dialogs = record.Records("dialogs", "dialog layout", ReadDialog, uniqueField: "id"),
        animators = record.Records("animators", "animator", ReadAnimator, uniqueField: "animationId"),
        timeStrips = record.Records("timeStrips", "time strip", ReadTimeStrip),
        thinkingPages = record.Records("thinkingPages", "page layout", ReadPage, uniqueField: "thinkingElementName"),
        quickTravel = record.Records("quickTravel", "quick-travel destination", ReadDestination),
    };

    private static DialogLayout ReadDialog(YamlRecord record) => new()
    {
        id = record.RequiredText("id"),
        texts = record.Records("texts", "dialog text", ReadDialogText),
    };

    private static DialogTextLayout ReadDialogText(YamlRecord record)
    {
        // The result is dropped: the call is here to demand the field, which the null-forgiving
        // StringReference below relies on.
        record.RequiredText("text");
        // A corner, not a centre as for animators and item slots: position (12, 40) with size
        // (300, 60) becomes PixelArea(12, 40, 300, 60).
        var corner = record.Vector("position");
        var size = record.Vector("size");
        return new DialogTextLayout
        {
            text = record.StringReference("text")!,
            area = new PixelArea(corner.x, corner.y, size.x, size.y),
        };
    }

    /// <summary>
    /// The rate is assigned here even when left out, so this 6, not the initialiser in
    /// AnimatorLayout, decides the default for files.
    /// </summary>
    private static AnimatorLayout ReadAnimator(YamlRecord record) => new()
    {
        animationId = record.RequiredText("animationId"),
        element = record.RequiredText("element"),
        position = record.Vector("position"),
        frames = record.Pictures("frames"),
        frameRate = record.Float("frameRate", 6),
        sound = record.Sound("sound"),
    };

    /// <summary>
    /// Labels pair with rooms by index, and TimeStripBuilder captions a room beyond the last label
    /// with its id: three rooms with two labels leave the third showing its id.
    /// </summary>
    private static TimeStripLayout ReadTimeStrip(YamlRecord record) => new()
    {
        rooms = record.Texts("rooms"),
        labels = record.StringReferences("labels"),
    };

    private static ThinkingPageLayout ReadPage(YamlRecord record) => new()
    {
        thinkingElementName = record.RequiredText("thinkingElementName"),
        items = record.Records("items", "item slot", ReadItem, uniqueField: "itemId"),
    };

    /// <summary>
    /// The label is optional and may stay null, unlike a dialog's text.
    /// </summary>
    private static ItemSlotLayout ReadItem(YamlRecord record) => new()
    {
        itemId = record.RequiredText("itemId"),
        picture = record.Picture("picture"),
        position = record.Vector("position"),
        size = record.Vector("size"),
        label = record.StringReference("label"),
    };

    /// <summary>
    /// Both arguments are ints passed by position, so swapping them would still compile.
    /// </summary>
    private static QuickTravelDestination ReadDestination(YamlRecord record) => new(record.Int("chapter"), record.Int("scenario"));
}
