using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One scenario on a chapter page. Completed scenarios show the open scroll and the bright numeral; the
/// others the rolled scroll and the dark numeral; locked ones are drawn in black and white. Without a
/// player profile every scenario counts as completed and unlocked.
/// </summary>
public sealed class ScenarioSelectionElement : Component
{
    public Image? number;
    public List<Sprite> unlockedNumbers = new();
    public List<Sprite> lockedNumbers = new();
    public SceneObject? lockedScroll;
    public SceneObject? unlockedScroll;
    public List<Image> bwElements = new();

    /// <summary>Animates the scroll; it runs only while the scenario is unlocked.</summary>
    public Component? spriteSheetAnimator;

    public int chapterNumber = 1;
    public int scenarioNumber = 1;
    public ScenarioSetupData? scenarioData;
    public ScenarioSelection? scenarioSelection;
    public Action<int, int, ScenarioSetupData?>? onPress;

    /// <summary>Shown for a moment when a locked scenario is pressed: what opens it.</summary>
    public SceneObject? lockedNotice;
    public Text? lockedNoticeText;
    public RectTransform? shakeTarget;
    public float lockedNoticeSeconds = 2.5f;

    private Tween? hideNotice;

    /// <summary>Remembers the press callback and the selection, takes the scenario's data from the catalogue, and redraws.</summary>
    public void Configure(Action<int, int, ScenarioSetupData?> onPressCallback, ScenarioSelection selection)
    {
        onPress = onPressCallback;
        scenarioSelection = selection;
        if (IsAlive(ScenarioDatabase.Instance))
        {
            scenarioData = ScenarioDatabase.GetScenarioDataForNumber(chapterNumber, scenarioNumber);
        }

        Redraw();
    }

    public bool IsCompleted() =>
        ShellServices.Profile is not { } profile || (scenarioData is not null && profile.GetLastCompletedScenario(scenarioData) >= scenarioNumber);

    public bool IsUnlocked() =>
        ShellServices.Profile is not { } profile || (scenarioData is not null && profile.IsScenarioUnlocked(scenarioData, scenarioNumber));

    public void OnPress() => onPress?.Invoke(chapterNumber, scenarioNumber, scenarioData);

    /// <summary>Reopens the scenario's completion panel, when the scenario is unlocked.</summary>
    public void OnEyePress()
    {
        if (IsUnlocked() && scenarioData is not null)
        {
            scenarioSelection?.ShowScenarioCompletionDialog(scenarioData);
        }
    }

    public int GetChapterNumber() => chapterNumber;

    /// <summary>Shakes the scroll and says for a moment that the scenario is locked and which one opens it.</summary>
    public void ShowLocked(string message)
    {
        if (shakeTarget is not null)
        {
            Tweens.Kill(shakeTarget, complete: true);
            shakeTarget.PunchPosition(new Vector2(16, 0), 0.45f, vibrato: 8).SetTarget(shakeTarget);
        }

        if (lockedNotice is null)
        {
            return;
        }

        if (lockedNoticeText is not null)
        {
            lockedNoticeText.Value = message;
        }

        lockedNotice.SetActive(true);
        hideNotice?.Kill();
        hideNotice = Tweens.DelayedCall(lockedNoticeSeconds, () => lockedNotice.SetActive(false));
    }

    public void SetBlackWhiteEnabled(bool enabled) => bwElements.ForEach(image => image.Greyscale = enabled);

    protected override void OnEnable() => EventHandler.Instance().SubscribeTo<ScenarioStatusChangedEvent>(OnScenarioStatusChanged);

    protected override void OnDisable() => EventHandler.Instance().UnsubscribeFrom<ScenarioStatusChangedEvent>(OnScenarioStatusChanged);

    private void OnScenarioStatusChanged(ScenarioStatusChangedEvent changed) => Redraw();

    private void Redraw()
    {
        bool completed = IsCompleted();
        bool unlocked = IsUnlocked();
        var numbers = completed ? unlockedNumbers : lockedNumbers;
        if (number is not null)
        {
            number.Sprite = scenarioNumber >= 1 && scenarioNumber <= numbers.Count ? numbers[scenarioNumber - 1] : null;
            number.Enabled = number.Sprite is not null;
        }

        lockedScroll?.SetActive(!completed);
        unlockedScroll?.SetActive(completed);
        SetBlackWhiteEnabled(!unlocked);
        if (spriteSheetAnimator is not null)
        {
            spriteSheetAnimator.Enabled = unlocked;
        }
    }
}
