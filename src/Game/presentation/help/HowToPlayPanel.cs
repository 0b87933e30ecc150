/*
 * Keeps one index, page, from which Redraw derives the visible page, the dots and the buttons.
 * ShowPanel is the way in and out: it publishes HowToPlayOpenedEvent, then shows the first page,
 * or hides the panel and records it as seen by the current player. Paging methods only change the
 * index and call Redraw. Back, next and previous events reach the panel over the event bus from
 * creation to destruction, shown or not, so their handlers check visibility first.
 */
using Engine;
using Engine.UI;

/// <summary>
/// The paged how-to-play dialog of a scenario scene: one drawn page at a time with a dot per page, next and
/// previous buttons, and the close button on the last page. A player sees it once after the first case's
/// intro, and again whenever the in-case menu opens it.
/// </summary>
public sealed class HowToPlayPanel : UIDialog
{
    /// <summary>Per-player record: set when the player has closed the panel once.</summary>
    public const string pp_key_howtoplay_seen = "howtoplayseen";

    public int page;
    public List<SceneObject> pages = new();
    public List<Image> pageIndicators = new();
    public List<RectTransform> pageIndicatorsRects = new();
    public Color pageIndicatorColourOff = new(0.5f, 0.5f, 0.5f, 1f);
    public Color pageIndicatorColourOn = new(1f, 1f, 1f, 1f);
    public float pageIndicatorSizeOn = 16;
    public float pageIndicatorSizeOff = 12;
    public ButtonSelectionHandler? nextButton;
    public ButtonSelectionHandler? previousButton;
    public ButtonSelectionHandler? closeButton;

    /// <summary>
    /// Set once OnCreate has subscribed, so OnDestroy undoes only subscriptions that were made.
    /// </summary>
    private bool subscribed;

    /// <summary>True when the current player has already been through the panel once.</summary>
    public static bool IsSeenByPlayer() => PlayerPrefsHelper.GetInt(SeenKey()) == 1;

    protected override void OnCreate()
    {
        subscribed = true;
        var bus = EventHandler.Instance();
        bus.SubscribeTo<BackButtonEvent>(OnBackButtonEvent);
        bus.SubscribeTo<NextPageEvent>(OnNextPageEvent);
        bus.SubscribeTo<PreviousPageEvent>(OnPreviousPageEvent);
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
        {
            return;
        }

        var bus = EventHandler.Instance();
        bus.UnsubscribeFrom<BackButtonEvent>(OnBackButtonEvent);
        bus.UnsubscribeFrom<NextPageEvent>(OnNextPageEvent);
        bus.UnsubscribeFrom<PreviousPageEvent>(OnPreviousPageEvent);
    }

    /// <summary>
    /// The close button and the back event both end here, so leaving early on any page also counts
    /// as seen.
    /// </summary>
    public void ShowPanel(bool show)
    {
        EventHandler.Instance().Publish(new HowToPlayOpenedEvent(show));
        if (show)
        {
            Show();
            AnalyticsHelperEvents.OnFTUEStart();
            return;
        }

        Hide();
        MarkSeen();
        AnalyticsHelperEvents.OnFTUEStepComplete(FTUESTEPS.INSTRUCTION_DIALOG);
    }

    /// <summary>Opening always starts from the first page.</summary>
    public override void Show()
    {
        GetHolder().SetActive(true);
        ShowPage(0);
    }

    /// <summary>
    /// Clamps the index to the existing pages: with 4 pages, 9 becomes 3 and -1 becomes 0. Without
    /// pages the inner Max keeps the upper bound at 0, because Math.Clamp throws when the maximum
    /// is below the minimum.
    /// </summary>
    public void ShowPage(int index)
    {
        // Cleared before Redraw, which may deactivate the button that holds the selection.
        EventSystem.Current?.SetSelectedObject(null);
        page = Math.Clamp(index, 0, Math.Max(0, pages.Count - 1));
        Redraw();
        (IsLastPage() ? closeButton : nextButton)?.Select();
    }

    public void NextPage()
    {
        if (page < pages.Count - 1)
        {
            page++;
            Redraw();
        }
    }

    public void PreviousPage()
    {
        if (page > 0)
        {
            page--;
            Redraw();
        }
    }

    /// <summary>The close button's action.</summary>
    public void OnCloseClicked() => ShowPanel(false);

    /// <summary>
    /// With an empty list this is true as well (0 &gt;= -1), so the close button stays reachable.
    /// </summary>
    private bool IsLastPage() => page >= pages.Count - 1;

    private bool IsShown() => GetHolder().ActiveInHierarchy;

    private void Redraw()
    {
        for (int i = 0; i < pages.Count; i++)
        {
            pages[i].SetActive(i == page);
        }

        for (int i = 0; i < pageIndicators.Count; i++)
        {
            bool current = i == page;
            pageIndicators[i].Color = current ? pageIndicatorColourOn : pageIndicatorColourOff;
            // The rects are a separate list that may be shorter; a dot without one changes only
            // its colour.
            if (i < pageIndicatorsRects.Count)
            {
                float size = current ? pageIndicatorSizeOn : pageIndicatorSizeOff;
                pageIndicatorsRects[i].SizeDelta = new Vector2(size, size);
            }
        }

        nextButton?.SceneObject.SetActive(!IsLastPage());
        previousButton?.SceneObject.SetActive(page > 0);
        closeButton?.SceneObject.SetActive(IsLastPage());
    }

    private void OnBackButtonEvent(BackButtonEvent back)
    {
        // Without this check, a back press while the panel is hidden would publish a closing and
        // mark it as seen.
        if (IsShown())
        {
            ShowPanel(false);
        }
    }

    private void OnNextPageEvent(NextPageEvent next)
    {
        if (IsShown())
        {
            NextPage();
        }
    }

    private void OnPreviousPageEvent(PreviousPageEvent previous)
    {
        if (IsShown())
        {
            PreviousPage();
        }
    }

    private static void MarkSeen()
    {
        string key = SeenKey();
        PlayerPrefsHelper.TryInsertKey(new KeyType(key, typeof(int)));
        PlayerPrefsHelper.SetInt(key, 1, PlayerPrefsHelper.FORCE_SAVE_TRUE);
    }

    /// <summary>
    /// Reading and writing the record share this key; the leading player id keeps each player's
    /// record apart.
    /// </summary>
    private static string SeenKey() => PlayerPrefsHelper.GetCurrentPlayerId() + "_" + pp_key_howtoplay_seen;
}
