using Engine;
using Engine.UI;

/// <summary>
/// A paper note at the top of the screen that tells the player about their save: what came back when the
/// store was found damaged at start, and, once per kind of problem, that progress is not being saved and
/// why. It stays until tapped or for <see cref="secondsShown"/>; notes that arrive meanwhile wait their turn.
/// One per process, kept across scenes.
/// </summary>
public sealed class SaveNotice : Component
{
    /// <summary>The note's panel, built hidden and hidden while there is nothing to tell.</summary>
    public RectTransform? panel;

    public Text? title;

    public Text? body;

    /// <summary>Real seconds a note stays when it is not tapped.</summary>
    public float secondsShown = 16f;

    /// <summary>The panel's height around the body text (title above, the closing hint below).</summary>
    public float chromeHeight = 158f;

    /// <summary>The panel grows with its text between these heights; a longer text is drawn smaller.</summary>
    public float minimumHeight = 230f;

    public float maximumHeight = 400f;

    private static readonly FlowSlot<SaveNotice> instanceSlot = new();
    private readonly Queue<(string Title, string Body)> waiting = new();
    private bool damageTold;
    private int problemsTold;
    private float shownFor;

    public static SaveNotice? Instance => instanceSlot.Value;

    /// <summary>True while a note is on screen.</summary>
    public bool IsShowing => panel is { SceneObject.ActiveSelf: true };

    /// <summary>The note on screen, or null.</summary>
    public string? ShownText => IsShowing ? body?.Value : null;

    /// <summary>Puts the note away; the next waiting one, if any, shows on a later frame.</summary>
    public void Dismiss() => panel?.SceneObject.SetActive(false);

    protected override void OnCreate() => ProcessWideInstance.TryClaim(instanceSlot, this);

    protected override void OnDestroy() => ProcessWideInstance.Release(instanceSlot, this);

    protected override void OnFrame()
    {
        if (Instance != this || !TextDef.IsReady())
        {
            return;
        }

        CollectNews();
        if (IsShowing)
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

    private void CollectNews()
    {
        // Once the profile has started (it runs first), the current player's registry tells what the store held.
        if (!damageTold && PlayerProfileController.IsReady())
        {
            damageTold = true;
            if (PlayerPrefsHelper.DescribeDamagedStore() is { } report)
            {
                waiting.Enqueue((SaveNoticeText.RestoredTitle, SaveNoticeText.Describe(report)));
            }
        }

        if (Preferences.ReportedProblemCount > problemsTold)
        {
            problemsTold = Preferences.ReportedProblemCount;
            if (Preferences.SaveProblem is { } problem)
            {
                waiting.Enqueue((SaveNoticeText.UnsavedTitle, SaveNoticeText.Describe(problem)));
            }
        }
    }

    private void Show((string Title, string Body) note)
    {
        if (panel is null || title is null || body is null)
        {
            return;
        }

        title.Value = note.Title;
        body.Value = note.Body;
        float height = Math.Clamp(chromeHeight + body.PreferredHeight, minimumHeight, maximumHeight);
        panel.SetSizeWithCurrentAnchors(Axis.Vertical, height);
        shownFor = 0;
        panel.SceneObject.SetActive(true);
        Log.Info("SaveNotice: " + note.Title + ": " + note.Body);
    }
}
