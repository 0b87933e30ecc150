using Engine;

/// <summary>
/// A small tutorial note on a deduction page: it counts its page's openings or wrong verdicts and shows once
/// enough have come, unless what it explains is already behind the player (a clue word held, the page filled
/// in). A note shown once is never shown to that player again, also after a restart.
/// </summary>
public sealed class TutorialPopup : Component
{
    /// <summary>Per-player record prefix: set with the note's id once a show-once note has shown.</summary>
    public const string pp_key_tutorial_seen = "tutorialseen_";

    public ShowOnEvent showOnEvent;
    public int counterThreshold = 1;
    public int counter;
    public ThinkingElement? thinkingElement;
    public bool suppressIfHintsEarned;
    public bool suppressIfPanelSolved = true;
    public bool showOnce = true;
    public SceneObject? holder;
    public bool suppressed;

    /// <summary>Names the note in the player's record.</summary>
    public string tutorialId = "";

    public void OnOpened() => Count();

    public void OnIncorrect() => Count();

    public void Show()
    {
        if (SuppressConditionsHold())
        {
            suppressed = true;
            Hide();
            return;
        }

        holder?.SetActive(true);
        if (showOnce)
        {
            suppressed = true;
            RecordSeen();
        }
    }

    public void Hide() => holder?.SetActive(false);

    protected override void OnCreate()
    {
        Hide();
        if (thinkingElement is null)
        {
            return;
        }

        if (showOnEvent == ShowOnEvent.OnPanelOpen)
        {
            thinkingElement.Opened += OnOpened;
        }
        else
        {
            thinkingElement.JudgedIncorrect += OnIncorrect;
        }

        thinkingElement.Closed += Hide;
    }

    protected override void OnFirstRun() => StartSequence(FirstRun());

    protected override void OnDestroy()
    {
        if (thinkingElement is null)
        {
            return;
        }

        thinkingElement.Opened -= OnOpened;
        thinkingElement.JudgedIncorrect -= OnIncorrect;
        thinkingElement.Closed -= Hide;
    }

    private IEnumerator<object?> FirstRun()
    {
        yield return new WaitUntil(PlayerProfileController.IsReady);
        suppressed = SuppressConditionsHold();
    }

    private void Count()
    {
        counter++;
        if (counter >= counterThreshold)
        {
            Show();
        }
    }

    private bool SuppressConditionsHold() =>
        suppressed
        || (showOnce && IsSeenByPlayer())
        || (suppressIfHintsEarned && HintsEarned())
        || (suppressIfPanelSolved && thinkingElement is { isPuzzleCompletlyFilledIn: true });

    private static bool HintsEarned() =>
        SceneServices.Find<IRunningScenario>()?.GetCurrentScenarioData() is { } scenario
        && PlayerProfileController.Instance is { } profile
        && profile.GetCollectedHintCountForScenario(scenario) > 0;

    private bool IsSeenByPlayer() => tutorialId.Length > 0 && PlayerProfileController.IsReady() && PlayerPrefsHelper.GetInt(SeenKey()) == 1;

    private void RecordSeen()
    {
        if (tutorialId.Length == 0 || !PlayerProfileController.IsReady())
        {
            return;
        }

        string key = SeenKey();
        PlayerPrefsHelper.TryInsertKey(new KeyType(key, typeof(int)));
        PlayerPrefsHelper.SetInt(key, 1, PlayerPrefsHelper.FORCE_SAVE_TRUE);
    }

    private string SeenKey() => PlayerPrefsHelper.GetCurrentPlayerId() + "_" + pp_key_tutorial_seen + tutorialId;
}
