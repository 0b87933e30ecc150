using Engine;
using Engine.UI;

/// <summary>
/// Adds the shell to a scenario scene: the process-wide services when the scene was started directly, and
/// over the scenario's own user interface the top bar, the scenario menu with its reset confirmation, the
/// intro screen, the completion panel, the pages' help popup, how to play and the controls screen.
/// </summary>
public static class ScenarioShell
{
    /// <summary>Drawn over the scenario's own canvas.</summary>
    private const int ShellSortOrder = 10;

    private const string IconFolder = "art/ui/icons/";

    /// <summary>Builds the shell under <paramref name="canvasRoot"/>, the root canvas of the scenario scene being built.</summary>
    public static ScenarioShellParts AddTo(SceneObject canvasRoot)
    {
        ArgumentNullException.ThrowIfNull(canvasRoot);
        var scene = canvasRoot.Scene;
        if (scene is not null)
        {
            StartUpServices.AddTo(scene);
        }

        var shell = ShellUi.Fill(canvasRoot.GetRectTransform(), "ScenarioShell");
        var canvas = shell.SceneObject.AddComponent<Canvas>();
        canvas.OverrideSorting = true;
        canvas.SortOrder = ShellSortOrder;

        var topBar = shell.SceneObject.AddComponent<TopScenarioMenu>();
        var introScreen = BuildIntroScreen(shell);
        var help = HelpPopupBuilder.Build(shell);
        var casebook = CasebookPanelPrefab.Build(shell);
        var menu = BuildScenarioMenu(shell, casebook);
        var howToPlay = HowToPlayBuilder.Build(shell);
        topBar.scenarioMenu = menu;
        BuildTopBar(shell, topBar);
        var completion = CompletionPanelBuilder.Build(shell, scene is null ? [] : StartUpServices.Catalogue(scene));
        var clueDetails = ClueDetailsPanelPrefab.Build(shell);

        // The intro and the dialogs are drawn over the bar, the completion panel over everything.
        foreach (var dialog in new[] { introScreen.SceneObject, menu.scenarioMenuDialog, menu.resetScenarioConfirmationDialog, menu.controllerLayoutScreen?.GetHolder(), howToPlay.GetHolder(), help.GetHolder(), casebook.holder, clueDetails.holder, completion.SceneObject })
        {
            dialog?.SetAsLastSibling();
        }

        return new ScenarioShellParts(topBar, menu, completion, introScreen, howToPlay);
    }

    /// <summary>Height of the bar at the top left that holds the menu and back buttons.</summary>
    public const float TopBarHeight = 128;

    public static readonly Vector2 BarButtonSize = new(96, 96);

    /// <summary>The centres of the menu and back buttons, from the screen's left edge.</summary>
    public static readonly float[] BarButtonCentres = [72, 184];

    // Beside the scenario's own bar on the right, which holds the tips and clue buttons.
    private static void BuildTopBar(RectTransform shell, TopScenarioMenu topBar)
    {
        var bar = UIObject.Create("TopBar", shell);
        bar.SetShape(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0, TopBarHeight));
        BarButton(bar, "MenuButton", new Vector2(0f, 0.5f), new Vector2(BarButtonCentres[0], 0), "icon_menu.png", topBar.OnShowScenarioMenuButton);
        BarButton(bar, "BackButton", new Vector2(0f, 0.5f), new Vector2(BarButtonCentres[1], 0), "icon_arrow.png", topBar.OnBackButton, iconRotation: 180);
    }

    // An icon on a rounded teal square.
    private static void BarButton(RectTransform bar, string name, Vector2 anchor, Vector2 position, string icon, Action onClick, float iconRotation = 0)
    {
        var rect = ShellUi.Place(bar, name, anchor, position, BarButtonSize);
        var background = rect.SceneObject.AddComponent<Image>();
        background.Sprite = ShellArt.Sprite(ShellArt.ButtonPicture, ShellArt.ButtonBorder);
        background.Type = ImageType.Sliced;
        var iconRect = ShellUi.Centre(rect, "Icon", new Vector2(72, 72));
        iconRect.LocalRotation = iconRotation;
        ShellUi.Picture(iconRect, IconFolder + icon, keepSize: true).RaycastTarget = false;
        ShellUi.MakeButton(rect.SceneObject, onClick);
        HoverLift.AddTo(rect.SceneObject);
    }

    private static ScenarioMenu BuildScenarioMenu(RectTransform shell, CasebookPanel casebook)
    {
        var (root, panel) = ShellDialogs.Modal(shell, "ScenarioMenu", new Vector2(1500, 940));

        // On the shell itself, which stays shown, so the menu takes the scenario's texts when the scene starts.
        var menu = shell.SceneObject.AddComponent<ScenarioMenu>();
        menu.scenarioMenuDialog = root.SceneObject;
        ShellDialogs.Heading(panel, "scenario_menu_title");
        // The chapter's text, then the scenario's, one under the other whatever their lengths.
        var texts = ShellUi.Place(panel, "Texts", new Vector2(0f, 1f), new Vector2(90, -190), new Vector2(860, 620), new Vector2(0f, 1f));
        var column = texts.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 36;
        column.ChildControlWidth = column.ChildControlHeight = true;
        column.ChildForceExpandWidth = true;
        column.ChildForceExpandHeight = false;
        menu.chapterText = ShellUi.Label(UIObject.Create("ChapterText", texts), string.Empty, 28, ShellArt.Teal, TextAnchor.UpperLeft);
        menu.introText = ShellUi.Label(UIObject.Create("IntroText", texts), string.Empty, 32, ShellArt.Ink, TextAnchor.UpperLeft);
        menu.resetScenarioConfirmationDialog = BuildResetConfirmation(shell, menu);
        menu.controllerLayoutScreen = ControllerLayoutBuilder.Build(shell, menu.OnHideControllerLayout);
        BuildMenuButtons(panel, menu, casebook);
        return menu;
    }

    private static void BuildMenuButtons(RectTransform panel, ScenarioMenu menu, CasebookPanel casebook)
    {
        var buttons = new (string Name, string Caption, Action OnClick)[]
        {
            ("Resume", "scenario_menu_resume", menu.HideScenarioMenu),
            ("BackToSelection", "scenario_menu_back", menu.OnBackToScenarioSelectionButton),
            ("Reset", "scenario_menu_reset", menu.OnResetCurrentScenarioButton),
            ("Tips", "scenario_menu_tips", menu.OnTipsButton),
            ("HowToPlay", "scenario_menu_how_to_play", menu.OnHowToPlayButton),
            ("ControllerLayout", "scenario_menu_controls", menu.OnShowControllerLayout),
            ("Casebook", "scenario_menu_casebook", casebook.Show),
        };
        for (int i = 0; i < buttons.Length; i++)
        {
            var button = ShellUi.TextButton(panel, buttons[i].Name, new Vector2(1f, 1f), new Vector2(-300, -210 - (i * 104)), buttons[i].Caption, buttons[i].OnClick, width: 440);
            if (i == 0)
            {
                menu.firstSelectedForScenarioMenuButton = button.SceneObject.AddComponent<ButtonSelectionHandler>();
            }
        }
    }

    private static SceneObject BuildResetConfirmation(RectTransform shell, ScenarioMenu menu)
    {
        var (root, panel) = ShellDialogs.Modal(shell, "ResetConfirmation", new Vector2(960, 480));
        ShellDialogs.Heading(panel, "reset_confirm_title");
        ShellDialogs.Body(panel, "reset_confirm_text");
        ShellUi.TextButton(panel, "Confirm", new Vector2(0.5f, 0f), new Vector2(-210, 100), "reset_confirm_yes", menu.OnResetCurrentScenarioConfirmedButton);
        // The focus starts on keeping the case: a stray confirm press must not wipe it.
        var cancel = ShellUi.TextButton(panel, "Cancel", new Vector2(0.5f, 0f), new Vector2(210, 100), "reset_confirm_no", menu.OnResetCurrentScenarioCancelledButton);
        menu.firstButtonOnResetDialog = cancel.SceneObject.AddComponent<ButtonSelectionHandler>();
        return root.SceneObject;
    }

    private static TextIntroScreen BuildIntroScreen(RectTransform shell)
    {
        var root = ShellUi.Fill(shell, "TextIntroScreen");
        var screen = root.SceneObject.AddComponent<TextIntroScreen>();
        screen.blackoutImage = ShellUi.Backdrop(root, "Blackout", ShellArt.Ink);
        ShellUi.MakeButton(screen.blackoutImage.SceneObject, screen.OnBackgroundPress);
        screen.chapterText = ShellUi.Label(ShellUi.Place(root, "ChapterText", new Vector2(0.5f, 1f), new Vector2(0, -250), new Vector2(1300, 300)), string.Empty, 34, ShellArt.Paper, TextAnchor.LowerCenter);
        screen.introText = ShellUi.Label(ShellUi.Centre(root, "IntroText", new Vector2(1300, 300), new Vector2(0, -110)), string.Empty, 40, ShellArt.PaperLight, TextAnchor.UpperCenter);
        var prompt = ShellUi.Place(root, "ContinuePrompt", new Vector2(0.5f, 0f), new Vector2(0, 110), new Vector2(800, 60));
        var promptText = ShellUi.GeneralLabel(prompt, "intro_continue", 34, ShellArt.Paper, font: ShellArt.TitleFont);
        var pulse = prompt.SceneObject.AddComponent<PromptPulse>();
        pulse.graphic = promptText;
        screen.continueTextHolder = prompt.SceneObject;
        screen.continueAnimations.Add(pulse);
        root.SceneObject.SetActive(false);
        return screen;
    }
}
