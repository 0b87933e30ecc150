/*
 * Fills a scene with the main menu: start-up services, then a canvas holding the background,
 * title, package buttons, corner buttons, version label and start popup. Build creates the
 * MainMenu component before the corner buttons, because they call its methods, and hands it the
 * popup and the version label. Each package button and the popup carry a component of their own,
 * which gets references to the parts built for it. Siblings made later are drawn over earlier
 * ones, so the order of the calls matters.
 */
using Engine;
using Engine.UI;

/// <summary>The main menu: the bay, the title, one button per package, settings, exit, the version line and the start popup of a locked package.</summary>
public static class MainMenuSceneBuilder
{
    public const string SceneName = GameGlobals.sceneNameMainMenu;

    private const float PackageScale = 0.8f;
    private static readonly Vector2 PackageSize = new(480, 640);

    private const string BackgroundPicture = "art/menus/main_menu_background.png";
    private const string TitlePicture = "art/menus/title_logo.png";
    private const string PackageFramePicture = "art/menus/packages/package_frame.png";

    /// <summary>
    /// Left to right order of the package buttons. This field must stay above OpeningPictures,
    /// whose initialiser reads it: static fields are initialised in the order they are written, and
    /// Packages would still be null.
    /// </summary>
    private static readonly (PackageName Package, string Picture)[] Packages =
    [
        (PackageName.MainGame, "art/menus/packages/package_main_game.png"),
        (PackageName.DLC1, "art/menus/packages/package_dlc1.png"),
        (PackageName.DLC2, "art/menus/packages/package_dlc2.png"),
    ];

    /// <summary>Every picture the menu shows as it opens (the buttons and captions are drawn from the button picture).</summary>
    public static readonly IReadOnlyList<string> OpeningPictures =
        [BackgroundPicture, TitlePicture, PackageFramePicture, .. Packages.Select(package => package.Picture), ShellArt.ButtonPicture];

    public static void Build(Scene scene)
    {
        StartUpServices.AddTo(scene);
        var canvas = ShellUi.ScreenCanvas(scene, "Canvas");
        ShellUi.Background(canvas, "Background", BackgroundPicture);
        var title = ShellUi.OnPicture(canvas, "Title", 168, Vector2.Zero);
        ShellUi.Picture(title, TitlePicture);
        // The ribbon's word is the player's language, laid over the picture rather than drawn into it.
        var ribbon = ShellUi.Place(title, "Subtitle", Vector2.Half, new Vector2(0, -96), new Vector2(880, 76));
        ShellUi.GeneralLabel(ribbon, "title_subtitle", 56, ShellArt.PaperLight, font: ShellArt.RibbonFont).FontStyle = FontStyle.Bold;
        // The scale also applies to the ribbon text, a child of the title: its 880 wide box is
        // drawn 704 wide and its size 56 font at about 45.
        title.LocalScale = new Vector2(PackageScale, PackageScale);

        var menu = canvas.SceneObject.AddComponent<MainMenu>();
        var popup = BuildStartPopup(canvas);
        menu.startLockedDLCPopup = popup;
        for (int i = 0; i < Packages.Length; i++)
        {
            // The three buttons land at x -460, 0 and 460. Each is 480 wide at scale 0.8, so 384
            // on screen, which leaves gaps of 76. The i - 1 centres the row for exactly three
            // packages; a fourth would land at 920 with nothing to balance it.
            BuildPackageButton(canvas, Packages[i].Package, Packages[i].Picture, new Vector2((i - 1) * 460, -120));
        }

        // In the corners, clear of the outer packages' captions.
        ShellUi.TextButton(canvas, "Settings", Vector2.Zero, new Vector2(170, 70), "settings_title", menu.OnSettingsButton, width: 280, liveTable: GameGlobals.stringTableSettings);
        ShellUi.TextButton(canvas, "Exit", new Vector2(1f, 0f), new Vector2(-170, 70), "EXIT GAME", menu.OnExitButton, width: 280);
        // Anchor and pivot are both the top-right corner, so the box stays 24 from the right edge
        // and 16 from the top, and the right-aligned text grows to the left.
        var version = ShellUi.Place(canvas, "Version", Vector2.One, new Vector2(-24, -16), new Vector2(900, 36), Vector2.One);
        menu.buildVersion = ShellUi.Label(version, string.Empty, 24, ShellArt.Ink, TextAnchor.UpperRight);

        // The popup is drawn over everything else.
        popup.SceneObject.SetAsLastSibling();
    }

    /// <summary>
    /// Builds one package button, with the frame over the picture and the title over both, then
    /// passes these parts to its PackageSelectionButton. Which of the colours and captions applies
    /// is not decided here.
    /// </summary>
    private static void BuildPackageButton(RectTransform canvas, PackageName package, string picture, Vector2 position)
    {
        var rect = ShellUi.Place(canvas, "Package_" + package, Vector2.Half, position, PackageSize);
        rect.LocalScale = new Vector2(PackageScale, PackageScale);
        var background = ShellUi.Picture(ShellUi.Fill(rect, "Picture"), picture, keepSize: true);
        var frame = ShellUi.Picture(ShellUi.Fill(rect, "Frame"), PackageFramePicture, keepSize: true);
        // The text key is made from the enum name, as in package_title_DLC1, so a new package
        // needs an entry of that form.
        var title = ShellUi.GeneralLabel(
            ShellUi.Place(rect, "Title", new Vector2(0.5f, 1f), new Vector2(0, -548), new Vector2(360, 84)),
            "package_title_" + package,
            40,
            ShellArt.Ink,
            font: ShellArt.TitleFont);
        var packageButton = rect.SceneObject.AddComponent<PackageSelectionButton>();
        // The frame, not the package picture, becomes the button's target graphic.
        ShellUi.MakeButton(rect.SceneObject, packageButton.OnPress).TargetGraphic = frame;
        HoverLift.AddTo(rect.SceneObject, scale: 1.04f);
        packageButton.packageName = package;
        packageButton.backgroundImage = background;
        packageButton.frameImage = frame;
        packageButton.titleTexts.Add(title);
        packageButton.titleColourUnlocked = ShellArt.Ink;
        packageButton.titleColourLocked = ShellArt.Ink.WithAlpha(0.45f);
        // Both captions take the same place under the picture, so they would cover each other if
        // shown together; the component holds each as its own object.
        packageButton.newGameTextObject = Caption(rect, "NewGame", "package_new_game");
        packageButton.continueGameTextObject = Caption(rect, "Continue", "package_continue");
    }

    // A caption on a teal plate under the package picture.
    private static SceneObject Caption(RectTransform package, string name, string key)
    {
        // Anchored to the button's bottom edge, with a negative y that puts the plate's position
        // below it. The offset of 60 is scaled with the button and comes to 48 on screen.
        var rect = ShellUi.Place(package, name, new Vector2(0.5f, 0f), new Vector2(0, -60), new Vector2(380, 96));
        var plate = rect.SceneObject.AddComponent<Image>();
        plate.Sprite = ShellArt.Sprite(ShellArt.ButtonPicture, ShellArt.ButtonBorder);
        plate.Type = ImageType.Sliced;
        ShellUi.GeneralLabel(ShellUi.Fill(rect, "Text"), key, 40, ShellArt.PaperLight, font: ShellArt.TitleFont);
        return rect.SceneObject;
    }

    /// <summary>
    /// Builds the popup with its component on the dialog's own root. The component must exist
    /// before the buttons, which call its methods.
    /// </summary>
    private static StartDLCPopup BuildStartPopup(RectTransform canvas)
    {
        var (root, panel) = ShellDialogs.Modal(canvas, "StartDLCPopup", new Vector2(1000, 520));
        var popup = root.SceneObject.AddComponent<StartDLCPopup>();
        // One heading per DLC package is built in advance, both through the same call and so in
        // the same place, and the popup gets each as an object it can show or hide.
        popup.headerDLC1 = ShellDialogs.Heading(panel, "dlc_popup_header_DLC1").SceneObject;
        popup.headerDLC2 = ShellDialogs.Heading(panel, "dlc_popup_header_DLC2").SceneObject;
        popup.bodyText = ShellDialogs.Body(panel, StartDLCPopup.NotOutYetKey);
        popup.startButton = ShellUi.TextButton(panel, "Start", new Vector2(0.5f, 0f), new Vector2(-210, 110), "menu_start", popup.OnPressStart).SceneObject;
        var cancel = ShellUi.TextButton(panel, "Cancel", new Vector2(0.5f, 0f), new Vector2(210, 110), "menu_cancel", popup.OnPressCancel);
        popup.cancelButton = cancel.RectTransform;

        // Cancel is shown whether or not the package has stories to start.
        popup.defaultSelectedButton = cancel.SceneObject.AddComponent<ButtonSelectionHandler>();
        return popup;
    }
}
