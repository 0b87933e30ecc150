using Engine;
using Engine.UI;

/// <summary>
/// Builds the template of a movie from its file: a 1920 x 1080 strip with the frames laid on it, each frame
/// its picture with its entry fade and its speech bubbles (paper with a tail towards the speaker, or a
/// narration caption without one). Frames and bubbles start hidden; the scene shows them in turn.
/// </summary>
public static class IntermissionSceneBuilder
{
    public const string ArtFolder = "art/ui/intermission/";

    private const float TextSize = 27;
    private const float SpeakerSize = 22;
    private const float Padding = 22;
    private const float SpeakerHeight = 30;
    private static readonly Vector2 StripSize = new(1920, 1080);
    private static readonly Vector2 TopLeft = new(0, 1);
    private static readonly RectOffset BubbleBorder = new(30, 30, 30, 30);

    /// <summary>The template of the movie <paramref name="name"/>; its file is read each time a copy is made.</summary>
    public static Prefab Template(string name) => new(name, root => Build(root, ContentAssets.LoadMovie(name)));

    /// <summary>The template of a movie already read.</summary>
    public static Prefab Template(IntermissionMovieData movie)
    {
        ArgumentNullException.ThrowIfNull(movie);
        return new(movie.name, root => Build(root, movie));
    }

    /// <summary>The templates of every movie in the content.</summary>
    public static List<Prefab> AllTemplates() => ContentAssets.MovieNames().Select(Template).ToList();

    private static void Build(SceneObject root, IntermissionMovieData? movie)
    {
        var strip = root.GetRectTransform();
        strip.SetShape(Vector2.Half, Vector2.Half, Vector2.Half, StripSize);
        var scene = root.AddComponent<IntermissionScene>();
        scene.music = movie?.music;
        foreach (var (frame, index) in (movie?.frames ?? []).Select((frame, index) => (frame, index)))
        {
            scene.intermissionFrames.Add(BuildFrame(strip, frame, index));
        }
    }

    private static IntermissionFrame BuildFrame(RectTransform strip, IntermissionFrameData data, int index)
    {
        var size = data.picture is { } picture ? new Vector2(picture.Width, picture.Height) : Vector2.Zero;
        var rect = Placed(strip, "Frame_" + (index + 1), data.position, size);
        var image = rect.SceneObject.AddComponent<Image>();
        image.Sprite = data.picture is { } texture ? new Sprite(texture) : null;
        image.RaycastTarget = false;
        var events = rect.SceneObject.AddComponent<AnimationEventHandler>();
        var frame = rect.SceneObject.AddComponent<IntermissionFrame>();
        frame.timeTillNextFrame = data.timeTillNextFrame;
        var fade = rect.SceneObject.AddComponent<IntermissionFrameFadeIn>();
        fade.group = rect.SceneObject.AddComponent<CanvasGroup>();
        fade.animationEvents = events;
        frame.speechBubbles = data.bubbles.Select((bubble, i) => BuildBubble(rect, bubble, i)).ToList();
        rect.SceneObject.SetActive(false);
        return frame;
    }

    private static IntermissionSpeechBubble BuildBubble(RectTransform frame, IntermissionBubbleData data, int index)
    {
        var rect = Placed(frame, "Bubble_" + (index + 1), data.position, new Vector2(data.size.x, data.size.y));
        var body = ShellUi.Fill(rect, "Body").SceneObject.AddComponent<Image>();
        body.Sprite = ShellArt.Sprite(ArtFolder + (data.tail == SpeechBubbleTail.None ? "caption.png" : "bubble.png"), BubbleBorder);
        body.Type = ImageType.Sliced;
        body.RaycastTarget = false;
        if (data.tail != SpeechBubbleTail.None)
        {
            BuildTail(rect, data.tail);
        }
        float top = Padding - 4;
        if (data.speaker.Length > 0)
        {
            var speaker = ShellUi.Fill(rect, "Speaker", Padding, Padding, top, data.size.y - top - SpeakerHeight);
            var name = ShellUi.Label(speaker, TextDef.GetText(GameGlobals.stringTableIntermissions, data.speaker), SpeakerSize, ShellArt.Rust, TextAnchor.UpperLeft);
            name.FontStyle = FontStyle.Bold;
            top += SpeakerHeight;
        }

        var text = ShellUi.Label(ShellUi.Fill(rect, "Text", Padding, Padding, top, Padding - 6), string.Empty, TextSize, ShellArt.Ink, TextAnchor.UpperLeft);
        var bubble = rect.SceneObject.AddComponent<IntermissionSpeechBubble>();
        bubble.speechText = text;
        bubble.textKey = data.textKey;
        bubble.delayBeforeNextAction = data.delayBeforeNextAction;
        rect.SceneObject.SetActive(false);
        return bubble;
    }

    // The tail lies over the paper's edge, its root covering the edge's outline.
    private static void BuildTail(RectTransform bubble, SpeechBubbleTail tail)
    {
        bool bottom = tail is SpeechBubbleTail.BottomLeft or SpeechBubbleTail.BottomRight;
        bool left = tail is SpeechBubbleTail.BottomLeft or SpeechBubbleTail.TopLeft;
        var anchor = new Vector2(left ? 0.25f : 0.75f, bottom ? 0f : 1f);
        var rect = ShellUi.Place(bubble, "Tail", anchor, new Vector2(0, bottom ? 10 : -10), new Vector2(64, 64), new Vector2(0.5f, bottom ? 1f : 0f));
        var image = ShellUi.Picture(rect, ArtFolder + "tail_" + (bottom ? "bottom" : "top") + "_" + (left ? "left" : "right") + ".png", keepSize: true);
        image.RaycastTarget = false;
    }

    // Authored places are top-left corners in pixels, y down from the parent's top-left.
    private static RectTransform Placed(RectTransform parent, string name, Vector2Int position, Vector2 size) =>
        ShellUi.Place(parent, name, TopLeft, new Vector2(position.x, -position.y), size, TopLeft);
}
