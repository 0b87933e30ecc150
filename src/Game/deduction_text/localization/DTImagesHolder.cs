using Engine;
using Engine.UI;

/// <summary>
/// The pictures of the image tags of deduction texts, by reference id; one for the whole run (the first one
/// created wins, a later copy removes its own object).
/// </summary>
public sealed class DTImagesHolder : Component
{
    public ImageReference[] imageReferences = [];

    /// <summary>Shown for an id without a picture.</summary>
    public Sprite? brokenSprite;

    public Dictionary<string, Sprite?> imageReferenceDictionary = new();

    private static readonly FlowSlot<DTImagesHolder> instanceSlot = new();

    public static DTImagesHolder? Instance
    {
        get => instanceSlot.Value;
        private set => instanceSlot.Value = value;
    }

    /// <summary>The picture of the id, or the broken picture; null without a holder.</summary>
    public static Sprite? GetSprite(string referenceId)
    {
        if (!IsReady())
        {
            return null;
        }

        return Instance!.imageReferenceDictionary.TryGetValue(referenceId, out var sprite) ? sprite : Instance.brokenSprite;
    }

    public static bool IsReady() => Instance;

    protected override void OnCreate()
    {
        if (Instance)
        {
            Destroy(SceneObject);
            return;
        }

        Instance = this;
        SceneObject.PersistAcrossScenes();
        imageReferenceDictionary = new Dictionary<string, Sprite?>();
        foreach (var reference in imageReferences.Where(reference => !string.IsNullOrEmpty(reference.refId)))
        {
            imageReferenceDictionary.TryAdd(reference.refId, reference.sprite);
        }
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this))
        {
            Instance = null;
        }
    }
}
