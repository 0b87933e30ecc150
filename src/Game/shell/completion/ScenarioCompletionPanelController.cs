using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The panel that closes a solved scenario: title, the scenario's completion text, its picture and how many
/// tips were opened, in the layout of the scenario's panel type. At the end of play it leads back to the
/// selection or lets the player stay; reopened from the selection it only closes.
/// </summary>
public sealed class ScenarioCompletionPanelController : Dialog, IScenarioCompletionPanel
{
    public const string titleTextKey = "The scroll has been fulfilled";
    public const string seperator = " / ";
    private const string EarnedTipsTextKeyWithTips = "HintsAccessed";

    public PanelReferences panelStandard = new();
    public PanelReferences panelScenario11 = new();
    public PanelReferences panelEpilogue = new();
    public PanelReferences panelScenario18 = new();

    /// <summary>The end-of-scenario picture of each scenario number (index = number - 1).</summary>
    public List<Sprite?> scenarioImages = new();

    /// <summary>Text key of the tips line when no tip was opened.</summary>
    public string earnedTipsTextKey = "NoHintsAccessed";

    public ScenarioSetupData? scenarioData;
    public float imageHolderPadding = 50;

    public enum ContextType
    {
        ScenarioCompletion = 0,
        ScenarioSelection = 1,
    }

    public void Show(ScenarioSetupData? scenario, ContextType contextType, int earnedTips, int totalTips)
    {
        Show(onCloseAction);
        scenarioData = scenario;
        if (scenario is null)
        {
            Log.Error("ScenarioCompletion Dialog: No scenario data");
            return;
        }

        var panel = PanelFor(scenario.completionPanelType);
        SetText(panel.messageText, scenario.scenarioCompleted is { } completed ? TextDef.GetText(completed) : string.Empty);
        SetText(panel.titleText, TextDef.GetText(GameGlobals.stringTableGeneral, titleTextKey));
        SetText(panel.hintText, TipsCountText(earnedTips, totalTips) + " " + TextDef.GetText(GameGlobals.stringTableGeneral, earnedTips != 0 ? EarnedTipsTextKeyWithTips : earnedTipsTextKey));
        ShowPicture(panel, scenario);
        panel.contextPanelScenarioCompletion?.SetActive(contextType == ContextType.ScenarioCompletion);
        panel.contextPanelScenarioSelection?.SetActive(contextType == ContextType.ScenarioSelection);
        panelStandard.holder?.SetActive(scenario.completionPanelType == CompletionPanelType.Standard);
        panelScenario11.holder?.SetActive(scenario.completionPanelType == CompletionPanelType.Scenario11);
        panelEpilogue.holder?.SetActive(scenario.completionPanelType == CompletionPanelType.Epilogue);
        panelScenario18.holder?.SetActive(scenario.completionPanelType == CompletionPanelType.Scenario18);
        Show(onCloseAction);
    }

    /// <summary>Opens at the end of play, with the tips earned out of the scenario's tips.</summary>
    public void ShowScenarioCompletion(ScenarioSetupData scenarioData, int earnedTips, int totalTips) =>
        Show(scenarioData, ContextType.ScenarioCompletion, earnedTips, totalTips);

    /// <summary>Back to the selection with a fade; a scenario with an outro movie has it played there.</summary>
    public void OnReturnToScenarioSelection()
    {
        if (scenarioData?.outroMovie is { movie.Length: > 0 } outro)
        {
            ScenarioSelection.QueueOutroMovie(outro.movie);
        }

        SceneLoadingManager.Instance?.LoadSceneWithFade(GameGlobals.sceneNameScenarionSelection);
        if (scenarioData is not null)
        {
            SceneServices.Find<IMenuAnalytics>()?.OnScenarioExit(ShellServices.Profile, scenarioData);
        }
    }

    public void OnStayAndExplore() => Hide();

    public void OnClose() => Hide();

    /// <summary>"3 / 10" for three of ten tips, "3" without a total, and nothing when no tip was opened.</summary>
    public static string TipsCountText(int earnedTips, int totalTips)
    {
        if (earnedTips == 0)
        {
            return string.Empty;
        }

        string earned = earnedTips.ToString(CultureInfo.InvariantCulture);
        return totalTips > 0 ? earned + seperator + totalTips.ToString(CultureInfo.InvariantCulture) : earned;
    }

    private PanelReferences PanelFor(CompletionPanelType type) => type switch
    {
        CompletionPanelType.Scenario11 => panelScenario11,
        CompletionPanelType.Epilogue => panelEpilogue,
        CompletionPanelType.Scenario18 => panelScenario18,
        _ => panelStandard,
    };

    // The picture of the scenario's number, sized to itself; the message moves over to leave it room.
    private void ShowPicture(PanelReferences panel, ScenarioSetupData scenario)
    {
        if (panel.image is not { } image)
        {
            return;
        }

        int number = scenario.ScenarioNumber;
        if (number == DecimalNumber.NotANumber)
        {
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "No correct scenario number found in: {0} at script: {1}", Name, this));
        }
        else if (number > 0 && number <= scenarioImages.Count && scenarioImages[number - 1] is { } picture)
        {
            image.Sprite = picture;
        }

        image.SetNativeSize();
        if (panel.imageHolder is { } imageHolder && panel.messageTextHolder is { } messageHolder)
        {
            float width = image.RectTransform.Size.X + (2 * imageHolderPadding);
            imageHolder.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
            messageHolder.AnchoredPosition = new Vector2(width / 2, messageHolder.Size.Y);
            messageHolder.SizeDelta = new Vector2(-width, messageHolder.SizeDelta.Y);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text is not null)
        {
            text.Value = value;
        }
    }
}
