/*
 * Builds the stage the deduction text tests run on: a headless host with one loaded scene, fed
 * from a temporary content folder that exists for this instance alone. The constructor writes
 * pictures and string tables first, then starts the host on that folder, and then fills the static
 * clue lookup and adds the scene's objects. Tests ask AddPanel for a panel on its own page, and
 * call Step to let frames pass. Fonts, clue data and the resource root are static state, so each
 * instance must be disposed before another test relies on them.
 */
using Engine;
using Engine.UI;

/// <summary>
/// A headless host with the real fonts, a content folder of its own (the label pictures and the string
/// tables a test writes), text access, clue-word types, a label registry, a canvas and a test checker.
/// </summary>
public sealed class DTTestScene : IDisposable
{
    private static readonly string[] Pictures =
        [
            "ui/slot_blank.png", "ui/slot_selected.png", "ui/clue_label.png", "ui/panel_frame.png", "ui/contrast_frame.png",
            "ui/icons/icon_check.png", "ui/icons/icon_arrow.png", "ui/icons/icon_magnifier.png", "ui/icons/icon_eye.png",
        ];

    /// <summary>
    /// The random part of the name keeps test classes that run side by side out of each other's
    /// files.
    /// </summary>
    private readonly string contentRoot = Path.Combine(Path.GetTempPath(), "dtext-tests-" + Guid.NewGuid().ToString("N"));

    public DTTestScene(IReadOnlyDictionary<string, HintTypes>? clueTypes = null, IReadOnlyDictionary<string, string>? stringTables = null)
    {
        RealFonts.Install();
        // The files are written before the host is pointed at their folder. Without tables from
        // the caller, a Hints table with a header and no rows is written.
        WriteContent(stringTables ?? new Dictionary<string, string> { ["Hints"] = "key,en\n" });
        Host = new TestHost(new EngineOptions { LogFileName = null, ContentRoot = contentRoot });
        Host.AddScene("Test", _ => { });
        Scene = Host.LoadScene("Test");
        GameDataLoader.data = LoaderWith(clueTypes ?? new Dictionary<string, HintTypes>());
        Scene.CreateRoot("Text").AddComponent<TextDef>();
        Scene.CreateRoot("Labels").AddComponent<DropInLabelManager>();
        Checker = Scene.CreateRoot("Checker").AddComponent<TestSolutionChecker>();
        Canvas = UIObject.Create("Canvas").SceneObject.AddComponent<Canvas>();
    }

    public TestHost Host { get; }

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public TestSolutionChecker Checker { get; }

    /// <summary>A plain panel of the given size at the top left of the screen, on a page named "Page".</summary>
    public DTPanel AddPanel(float width, float height = 800, PostcardType pageType = PostcardType.StoryPostcard) =>
        AddPanel<DTPanel>(width, height, pageType);

    /// <summary>A panel of type T named <paramref name="name"/> on a page that <paramref name="setUpPage"/> may add to first.</summary>
    public T AddPanel<T>(float width, float height = 800, PostcardType pageType = PostcardType.StoryPostcard, string name = "Panel", Action<SceneObject>? setUpPage = null)
        where T : DTPanel, new()
    {
        var page = UIObject.Create("Page", Canvas.RectTransform);
        page.SetShape(new Vector2(0, 1), new Vector2(0, 1), new Vector2(0, 1), new Vector2(width, height));
        page.AnchoredPosition = new Vector2(40, -40);
        var element = page.SceneObject.AddComponent<TestPage>();
        element.ThinkingElementType = pageType;
        // Runs once the page has its type and before the panel exists, so whatever the callback
        // adds is already on the page when the panel is created.
        setUpPage?.Invoke(page.SceneObject);
        var panelRect = DTRect.StretchedChild(page.SceneObject, name);
        return DTLinePrefabs.AddPanel<T>(panelRect.SceneObject);
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    /// <summary>
    /// The order matters: the host goes first, then the static lookup is cleared and the resource
    /// root returns to the regular content, and only then is the folder deleted, when Resources no
    /// longer points into it.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        GameDataLoader.data = null;
        Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
        Directory.Delete(contentRoot, recursive: true);
    }

    private static GameDataLoader LoaderWith(IReadOnlyDictionary<string, HintTypes> clueTypes)
    {
        // One entry becomes a line such as "hint_hat,Noun," whose empty last cell leaves
        // collectedTextKeyOverride unset. Nothing is quoted, so a key must not contain a comma.
        var rows = string.Concat(clueTypes.Select(pair => pair.Key + "," + pair.Value + ",\n"));
        DefLoader.LoadDefs(CSVReader.LoadFromString("textKey,hintType,collectedTextKeyOverride\n" + rows), "hinttype_lookup", "textKey", out SortedDictionary<string, HintTypeDef> hintTypes);
        return new GameDataLoader { hintTypes = hintTypes, isLoaded = true };
    }

    private void WriteContent(IReadOnlyDictionary<string, string> stringTables)
    {
        string gameContent = Path.Combine(AppContext.BaseDirectory, "content", "art");
        foreach (string picture in Pictures)
        {
            string target = Path.Combine(contentRoot, "art", picture);
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            // The copy does not overwrite, which holds because the folder is new and each picture
            // is listed once.
            File.Copy(Path.Combine(gameContent, picture), target);
        }

        Directory.CreateDirectory(Path.Combine(contentRoot, "strings"));
        foreach (var (table, csv) in stringTables)
        {
            File.WriteAllText(Path.Combine(contentRoot, "strings", table + ".csv"), csv);
        }
    }
}
