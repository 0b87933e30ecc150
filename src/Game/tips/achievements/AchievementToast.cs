using Engine;
using Engine.UI;

/// <summary>
/// A short note at the foot of the screen when an achievement is newly unlocked: a medal, "Case closed"
/// and the case's name. It stays for <see cref="secondsShown"/> real seconds or until tapped; unlocks that
/// arrive meanwhile wait their turn. One per process, kept across scenes.
/// </summary>
public sealed class AchievementToast : Component
{
    private static readonly FlowSlot<AchievementToast> instanceSlot = new();

    public SceneObject? panel;
    public Text? title;
    public Text? body;
    public float secondsShown = 4f;

    private readonly Queue<string> waiting = new();
    private float shownFor;

    public static AchievementToast? Instance => instanceSlot.Value;

    /// <summary>The case named on the toast on screen, or null.</summary>
    public string? ShownText => panel is { ActiveSelf: true } ? body?.Value : null;

    public void Dismiss() => panel?.SetActive(false);

    protected override void OnCreate()
    {
        if (ProcessWideInstance.TryClaim(instanceSlot, this))
        {
            AchievementHelper.OnAchievementUnlocked += waiting.Enqueue;
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            AchievementHelper.OnAchievementUnlocked -= waiting.Enqueue;
        }

        ProcessWideInstance.Release(instanceSlot, this);
    }

    protected override void OnFrame()
    {
        if (panel is { ActiveSelf: true })
        {
            shownFor += Time.UnscaledDelta;
            if (shownFor >= secondsShown)
            {
                Dismiss();
            }
        }
        else if (waiting.Count > 0)
        {
            Show(waiting.Dequeue());
        }
    }

    private void Show(string achievementId)
    {
        if (panel is null || title is null || body is null)
        {
            return;
        }

        var scenario = AchievementHelper.GetAchievementStatuses().FirstOrDefault(status => status.Name == achievementId)?.Scenario;
        title.Value = TextDef.GetText(GameGlobals.stringTableGeneral, "achievement_toast_title");
        body.Value = scenario is { scenarioName.Length: > 0 } ? scenario.scenarioName : achievementId;
        shownFor = 0;
        panel.SetActive(true);
        Log.Info("AchievementToast: " + achievementId);
    }
}
