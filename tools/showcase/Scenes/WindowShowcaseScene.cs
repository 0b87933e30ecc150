/*
 * Lays out one static scene on a canvas, covering the window's main drawing features plus one live
 * control. Build creates the canvas and a stretched background picture, then passes the canvas to
 * one helper per feature, each of which adds its own objects under it. The public positions, sizes
 * and colours are the same values the helpers place and paint with, so code that checks the
 * picture can read them from here. After building, only the button's click handler changes
 * anything here, using state held in its closure.
 */
using Engine;
using Engine.Audio;
using Engine.UI;
using static Showcase.SceneBuilding;

namespace Showcase;

/// <summary>
/// A scene that shows what the window draws: pictures (plain, sliced, grey, radially filled), rich text in two
/// fonts with Japanese, a clipped scroll view, a half-transparent group and a button that counts its clicks
/// with a click sound.
/// Positions are on the 1920 x 1080 reference canvas, from its centre; the window tests look at them.
/// </summary>
internal static class WindowShowcaseScene
{
    /// <summary>
    /// Key under which ShowcaseScenes adds Build to the catalogue.
    /// </summary>
    public const string Name = "WindowShowcase";

    /// <summary>A plain red square inside a group at half alpha, over a plain black square.</summary>
    public static readonly Vector2 GroupSwatchCenter = new(560, -260);

    /// <summary>The scroll view's viewport; its content's blue bar runs on below the viewport's bottom edge, clipped.</summary>
    public static readonly Rect ScrollViewport = new(240, -40, 640, 380);

    /// <summary>
    /// With ButtonSize, the button covers x from -640 to -200 and y from -460 to -340.
    /// </summary>
    public static readonly Vector2 ButtonCenter = new(-420, -400);

    public static readonly Vector2 ButtonSize = new(440, 120);

    /// <summary>
    /// The swatch's own colour, before its group's alpha of 0.5 mixes it equally with the black
    /// behind it.
    /// </summary>
    public static readonly Color GroupSwatchColor = Color.Red;

    public static readonly Color ScrollBarColor = new(0, 0, 1);

    public static void Build(Scene scene)
    {
        // The background is created before the rest because it fills the canvas and must lie
        // behind everything else.
        var canvas = Canvas();

        var background = Picture("Background", canvas, "art/menus/main_menu_background.png");
        Stretch(background.RectTransform);

        AddTitle(canvas);
        AddIcons(canvas);
        AddScrollView(canvas);
        AddHalfTransparentGroup(canvas);
        AddButton(canvas);
    }

    private static void AddTitle(RectTransform canvas)
    {
        // The border of 48 goes with the Sliced type below: the frame's edges keep their thickness
        // while the middle stretches to 900 x 420.
        var panel = Picture("TitlePanel", canvas, "art/ui/panel_frame.png", border: 48);
        panel.Type = ImageType.Sliced;
        Place(panel.RectTransform, new Vector2(-420, 250), new Vector2(900, 420));

        var title = Label("Title", panel.RectTransform, "<b>Saltwick Bay</b> <color=#8B1E1E>Mysteries</color>\n港町の謎を解け", 64, Color.Black);
        Place(title.RectTransform, new Vector2(0, 70), new Vector2(820, 200));

        var second = Label("SecondFont", panel.RectTransform, "A <i>second</i> font: <b>Lobster Two</b> <size=70%>with</size> 探偵の手帳, H<sub>2</sub>O", 40, new Color(0.1f, 0.25f, 0.35f));
        second.Font = new Font("LobsterTwo");
        Place(second.RectTransform, new Vector2(0, -100), new Vector2(820, 120));
    }

    private static void AddIcons(RectTransform canvas)
    {
        string[] names = ["icon_magnifier", "icon_lock", "icon_tips"];
        // Centres fall at x = -760, -610 and -460, so icons 120 wide leave gaps of 30. All three
        // are tinted; the second is also grey and the third is drawn as a 65 % radial fill.
        for (int i = 0; i < names.Length; i++)
        {
            var icon = Picture(names[i], canvas, $"art/ui/icons/{names[i]}.png");
            Place(icon.RectTransform, new Vector2(-760 + (i * 150), -140), new Vector2(120, 120));
            icon.Color = new Color(0.15f, 0.35f, 0.45f);
            icon.Greyscale = i == 1;
            if (i == 2)
            {
                icon.Type = ImageType.Filled;
                icon.FillMethod = FillMethod.Radial360;
                icon.FillOrigin = 2;
                icon.FillAmount = 0.65f;
            }
        }
    }

    private static void AddScrollView(RectTransform canvas)
    {
        var view = Add<Image>("ScrollView", canvas);
        view.Color = new Color(0.05f, 0.08f, 0.12f, 0.9f);
        Place(view.RectTransform, ScrollViewport.Center, ScrollViewport.Size);
        // The mask clips the content, which is much taller than the view.
        view.SceneObject.AddComponent<RectMask>();
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;

        var content = UIObject.Create("Content", view.RectTransform);
        // Anchored and pivoted at the view's top edge, the content takes the view's width and a
        // height of 900. The offset of 30 starts it slightly scrolled: units 30 to 410 from its
        // top show in the 380-high viewport, and 490 remain below.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = new Vector2(0, 900);
        content.AnchoredPosition = new Vector2(0, 30);
        scroll.Content = content;

        var bar = Add<Image>("Bar", content);
        bar.Color = ScrollBarColor;
        // Anchored along the content's right edge for its full height, so the bar moves with the
        // content and is cut off at the viewport's bottom.
        bar.RectTransform.AnchorMin = new Vector2(1, 0);
        bar.RectTransform.AnchorMax = new Vector2(1, 1);
        bar.RectTransform.SizeDelta = new Vector2(24, 0);
        bar.RectTransform.AnchoredPosition = new Vector2(-20, 0);

        // Sixteen lines at size 34 need at least 544 units, more than the viewport's 380, so the
        // text is clipped too.
        var lines = string.Join("\n", Enumerable.Range(1, 16).Select(n => $"Line {n}: the tide <color=#E8C547>turns</color> at the pier — 潮"));
        var text = Label("Lines", content, lines, 34, Color.White);
        text.Alignment = TextAnchor.UpperLeft;
        Stretch(text.RectTransform);
        // Set after Stretch so that the left inset of 24 applies to the stretched rectangle.
        text.RectTransform.OffsetMin = new Vector2(24, 0);
    }

    private static void AddHalfTransparentGroup(RectTransform canvas)
    {
        var backdrop = Add<Image>("Backdrop", canvas);
        backdrop.Color = Color.Black;
        Place(backdrop.RectTransform, GroupSwatchCenter, new Vector2(320, 200));

        var group = UIObject.Create("HalfTransparent", canvas);
        // The alpha sits on the group, not on the swatch or caption, so both fade while the
        // backdrop, a sibling outside the group, stays solid black.
        group.SceneObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        Place(group, GroupSwatchCenter, new Vector2(320, 200));
        var swatch = Add<Image>("Swatch", group);
        swatch.Color = GroupSwatchColor;
        Place(swatch.RectTransform, Vector2.Zero, new Vector2(160, 160));
        // The caption's box covers the middle 60 units of the 160-high swatch; above and below it
        // the red is bare.
        var caption = Label("Caption", group, "50 %", 36, Color.White);
        caption.Alignment = TextAnchor.MiddleCenter;
        Place(caption.RectTransform, Vector2.Zero, new Vector2(160, 60));
    }

    private static void AddButton(RectTransform canvas)
    {
        var background = Picture("Button", canvas, "art/ui/button_normal.png", border: 28);
        background.Type = ImageType.Sliced;
        Place(background.RectTransform, ButtonCenter, ButtonSize);
        var button = background.SceneObject.AddComponent<Button>();
        button.TargetGraphic = background;

        var label = Label("Label", background.RectTransform, "Click me", 44, Color.Black);
        label.Alignment = TextAnchor.MiddleCenter;
        Stretch(label.RectTransform);

        var speaker = background.SceneObject.AddComponent<AudioSource>();
        var clickSound = Resources.LoadAudioClip("audio/sfx/buttonClick.wav");
        // Captured by the handler below, so the count lasts as long as the button and starts at
        // zero on each Build.
        int clicks = 0;
        button.OnClick.AddListener(() =>
        {
            // Without a loaded clip the click is silent, but it is still counted, shown and
            // logged.
            if (clickSound is not null)
            {
                speaker.PlayOneShot(clickSound);
            }

            clicks++;
            label.Value = $"Clicked {clicks}";
            Log.Info($"Showcase button clicked {clicks}");
        });
    }
}
