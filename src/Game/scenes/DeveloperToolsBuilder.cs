/*
 * Builds developer overlays by code in each scene that loads. Attach subscribes AddTo to
 * SceneLoaded, so scenes loaded before that call get nothing from it. AddTo makes a frame-rate
 * display only when none is alive, a read-out each time, and a menu only when a ScenarioController
 * instance exists. Both panels get their buttons from Button and start hidden.
 */
using Engine;
using Engine.UI;

/// <summary>
/// Puts the developer tools into the game when a developer build or --debug asks for them: the frame-rate
/// display over every scene, the cloud read-out in every scene (F10), and in each scenario scene the debug
/// menu (F9). A normal run never has them.
/// </summary>
public static class DeveloperToolsBuilder
{
    /// <summary>
    /// The frame-rate display takes 2000, the menu 1999 and the read-out 1998, so they overlap in
    /// that order, above the input overlay's 900.
    /// </summary>
    private const int SortOrder = 2000;
    private static readonly Vector2 ButtonSize = new(420, 60);
    private static readonly Vector2 ReadOutSize = new(620, 540);
    /// <summary>
    /// Lines start 30 below the panel's top, and the delete button reaches 84 above its bottom.
    /// Eleven lines therefore end at 448, just above the button's 456; a twelfth would run into it.
    /// </summary>
    private const float ReadOutLineHeight = 38;

    /// <summary>From now on every loaded scene gets the tools.</summary>
    public static void Attach() => SceneManager.SceneLoaded += AddTo;

    public static void AddTo(Scene scene)
    {
        ArgumentNullException.ThrowIfNull(scene);
        if (!EngineObject.IsAlive(FPSDisplay.Instance))
        {
            ShellUi.MakeCanvas(scene.CreateRoot("FPSDisplay"), SortOrder).SceneObject.AddComponent<FPSDisplay>();
        }

        BuildReadOut(scene);
        if (ScenarioController.Instance is { } scenario)
        {
            BuildMenu(scene, scenario);
        }
    }

    private static void BuildReadOut(Scene scene)
    {
        var canvas = ShellUi.MakeCanvas(scene.CreateRoot("DebugInformation"), SortOrder - 2);
        var readOut = canvas.SceneObject.AddComponent<DebugInformation>();
        var panel = ShellUi.Place(canvas, "ReadOut", new Vector2(1, 0.5f), new Vector2(-340, 0), ReadOutSize);
        ShellUi.Panel(panel);
        readOut.panelRoot = panel.SceneObject;
        var lines = readOut.Lines();
        for (int i = 0; i < lines.Count; i++)
        {
            var line = ShellUi.Place(panel, "Line" + i, new Vector2(0, 1), new Vector2(30, -30 - (i * ReadOutLineHeight)), new Vector2(ReadOutSize.X - 60, ReadOutLineHeight), new Vector2(0, 1));
            readOut.lineTexts.Add(ShellUi.Label(line, lines[i], 22, ShellArt.Ink, TextAnchor.MiddleLeft));
        }

        var delete = Button(panel, "Delete the cloud save", readOut.DeletePlayerSlot).GetRectTransform();
        delete.SetShape(new Vector2(0.5f, 0), new Vector2(0.5f, 0), new Vector2(0.5f, 0), ButtonSize);
        delete.AnchoredPosition = new Vector2(0, 24);
        // DebugInformation sits on the canvas, not on this panel, so hiding the panel leaves it
        // active.
        panel.SceneObject.SetActive(false);
    }

    private static void BuildMenu(Scene scene, ScenarioController scenario)
    {
        var canvas = ShellUi.MakeCanvas(scene.CreateRoot("ScenarioDebugMenu"), SortOrder - 1);
        var menu = canvas.SceneObject.AddComponent<ScenarioDebugMenu>();
        var panel = ShellUi.Place(canvas, "Menu", new Vector2(0, 0.5f), new Vector2(260, 0), new Vector2(480, 1000));
        ShellUi.Panel(panel);
        var column = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Padding = new RectOffset(30, 30, 30, 30);
        column.Spacing = 8;
        // The group places the buttons but leaves their size alone. Inside the padding 940 units
        // remain and a button with its gap takes 68, so thirteen fit: the eight fixed ones and
        // five rooms.
        column.ChildControlWidth = column.ChildControlHeight = false;
        column.ChildAlignment = TextAnchor.UpperCenter;
        menu.menuRoot = panel.SceneObject;

        Button(panel, "Complete the case", menu.OnShowCompletionDialog);
        Button(panel, "Collect every clue word", menu.OnAddAllHints);
        Button(panel, "Discover every page", menu.OnAllTinkingElementDiscovered);
        Button(panel, "Fill the focused page", menu.OnFillFocusedPage);
        foreach (var room in scenario.explorationController?.backgrounds ?? [])
        {
            string id = room.Name;
            Button(panel, "Go to " + id, () => menu.OnJumpToRoom(id));
        }

        Button(panel, "Simulate a logout", menu.OnSimulatePlayerLogout);
        menu.quorvexCloudDeleteButton = Button(panel, "Delete the cloud save", menu.OnQuorvexDeletedCloudSave);
        Button(panel, "Reset all and quit", menu.OnResetAllButton);
        Button(panel, "Close (F9)", menu.Hide);
        panel.SceneObject.SetActive(false);
    }

    /// <summary>
    /// The caption also names the object. Only the size is set here; the menu's layout group or the
    /// read-out's SetShape decides the place.
    /// </summary>
    private static SceneObject Button(RectTransform panel, string caption, Action onClick)
    {
        var rect = UIObject.Create(caption, panel.SceneObject);
        rect.SizeDelta = ButtonSize;
        var background = rect.SceneObject.AddComponent<Image>();
        background.Sprite = ShellArt.Sprite(ShellArt.ButtonPicture, ShellArt.ButtonBorder);
        background.Type = ImageType.Sliced;
        ShellUi.Label(ShellUi.Fill(rect, "Caption", 12, 12, 4, 8), caption, 26, ShellArt.PaperLight);
        ShellUi.MakeButton(rect.SceneObject, onClick);
        return rect.SceneObject;
    }
}
