using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// Opens and closes the clue panel and shows how many of the scenario's clue words are collected, as a
/// counter and a progress ring; it shakes when a clue word arrives and marks words not yet seen.
/// </summary>
public sealed class OpenHintSelectionPanelButton : Component
{
    public Text? collectedHintsNumber;

    /// <summary>A filled image: its fill is the share of clue words collected.</summary>
    public Image? progressRing;

    /// <summary>Shown while clue words arrived that the player has not opened the panel for.</summary>
    public SceneObject? unseenTinter;

    public HintSelectionPanel? hintsSelectionPanel;

    public ScenarioSetupData? scenarioSetupData;

    public bool unseenHints;

    /// <summary>Tinted in the complete colour once every clue word is collected, white before.</summary>
    public Image[] scenarioCompleteTintTargets = [];

    public Color defaultProgressColour = Color.White;

    public Color completeProgressColour = new(0, 1, 0, 1);

    public float collectedTweenDuration = 0.6f;

    public Vector2 collectedTweenStrength = new(0, 30);

    public int collectedTweenVibrato = 10;

    public RectTransform? shakeAnimationHolder;

    public float progressRintTweenDuration = 0.5f;

    public Ease progressRintTweenEase = Ease.OutSine;

    public Tween? collectedTweener;

    public Tween? progressRingFillTween;

    private bool subscribed;

    /// <summary>Plays the toggle click, opens or closes the clue panel and counts the arrived words as seen.</summary>
    public void OnPress()
    {
        SceneServices.PlaySound("panelToggleArrowClick");
        ClueScenario.Toggle(Panel);

        EventSystem.Current?.SetSelectedObject(null);
        unseenHints = false;
        UpdateCounter();
    }

    /// <summary>
    /// The counter "{0} <sub>/ {1}</sub>" and the ring in the default colour, or the complete colour once all
    /// clue words are collected; the ring's fill tweens to the collected share.
    /// </summary>
    public void UpdateCounter()
    {
        int collected = scenarioSetupData is not null && PlayerProfileController.Instance is { } profile
            ? profile.GetCollectedHintCountForScenario(scenarioSetupData)
            : 0;
        int total = scenarioSetupData?.totalHints ?? 0;
        bool complete = collected >= total;
        var colour = complete ? completeProgressColour : defaultProgressColour;
        unseenTinter?.SetActive(unseenHints);
        if (collectedHintsNumber is not null)
        {
            collectedHintsNumber.Value = string.Format(CultureInfo.InvariantCulture, "{0} <sub>/ {1}</sub>", collected, total);
            collectedHintsNumber.Color = colour;
        }

        if (progressRing is not null)
        {
            progressRing.Color = colour;
            progressRingFillTween?.Kill();
            float share = total > 0 ? Math.Clamp(collected / (float)total, 0, 1) : 1;
            progressRingFillTween = progressRing.TweenFillAmount(share, progressRintTweenDuration).SetEase(progressRintTweenEase);
        }

        foreach (var target in scenarioCompleteTintTargets)
        {
            target.Color = complete ? completeProgressColour : Color.White;
        }
    }

    protected override void OnCreate() => GetComponent<Button>()?.OnClick.AddListener(OnPress);

    protected override void OnFirstRun() => StartSequence(StartUp());

    protected override void OnDestroy()
    {
        collectedTweener?.Kill();
        progressRingFillTween?.Kill();
        if (subscribed)
        {
            EventHandler.Instance().UnsubscribeFrom<HintFoundEvent>(OnHintFound);
            EventHandler.Instance().UnsubscribeFrom<HintCounterUpdateEvent>(OnCounterUpdate);
        }
    }

    private HintSelectionPanel? Panel => hintsSelectionPanel ? hintsSelectionPanel : HintSelectionPanel.Instance;

    private IEnumerator<object?> StartUp()
    {
        yield return new WaitUntil(PlayerProfileController.IsReady);
        scenarioSetupData ??= ClueScenario.CurrentScenario;
        UpdateCounter();
        EventHandler.Instance().SubscribeTo<HintFoundEvent>(OnHintFound);
        EventHandler.Instance().SubscribeTo<HintCounterUpdateEvent>(OnCounterUpdate);
        subscribed = true;
    }

    /// <summary>A word arrived: the button shakes, and the word counts as unseen while the panel is closed.</summary>
    private void OnHintFound(HintFoundEvent message)
    {
        if (shakeAnimationHolder is not null)
        {
            collectedTweener?.Complete();
            collectedTweener = shakeAnimationHolder.ShakePosition(collectedTweenDuration, collectedTweenStrength, collectedTweenVibrato, randomness: 0, fadeOut: true);
        }

        if (Panel is not { isShowing: true })
        {
            unseenHints = true;
        }

        UpdateCounter();
    }

    private void OnCounterUpdate(HintCounterUpdateEvent message) => UpdateCounter();
}
