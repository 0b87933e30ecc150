using Engine;
using Engine.UI;

public sealed partial class ScenarioSelection
{
    /// <summary>Content path of the first extra package's chapter-complete picture; the scene completes the folder.</summary>
    public string chapterCompletePrefabNameDLC1 = "ChapterCompleteScreens/";

    public string chapterCompletePrefabNameDLC2 = "ChapterCompleteScreens/";

    /// <summary>Parent of a loaded chapter-complete screen.</summary>
    public RectTransform? chapterCompletePanelRoot;

    public SceneObject? chapterCompletePanelDLC1;
    public SceneObject? chapterCompletePanelDLC2;

    /// <summary>
    /// Shows the extra package's chapter-complete screen, loading its picture from the content on the first
    /// press and keeping it for the next. The main game has none.
    /// </summary>
    public void OnChapterCompleteButtonPress()
    {
        switch (currentPackage)
        {
            case PackageName.DLC1:
                chapterCompletePanelDLC1 = ShowChapterComplete(chapterCompletePanelDLC1, chapterCompletePrefabNameDLC1);
                break;
            case PackageName.DLC2:
                chapterCompletePanelDLC2 = ShowChapterComplete(chapterCompletePanelDLC2, chapterCompletePrefabNameDLC2);
                break;
            default:
                Log.Error("Chapter Complete button pressed from invalid package: " + currentPackage);
                break;
        }
    }

    private SceneObject? ShowChapterComplete(SceneObject? loaded, string path)
    {
        if (!IsAlive(loaded))
        {
            loaded = CreateChapterComplete(path);
        }

        loaded?.SetActive(true);
        return loaded;
    }

    private SceneObject? CreateChapterComplete(string path)
    {
        if (!Resources.Exists(path) || Resources.LoadTexture(path) is not { } picture)
        {
            Log.Error("ScenarioSelection: there is no chapter-complete screen at " + path);
            return null;
        }

        var screen = UIObject.Create("ChapterComplete", chapterCompletePanelRoot?.SceneObject);
        var image = screen.AddComponent<Image>();
        image.Sprite = new Sprite(picture);
        image.SetNativeSize();
        return screen.SceneObject;
    }
}
