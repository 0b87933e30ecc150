/*
 * Fills a chest dialog from the list of earned tip ids, which arrives when the dialog is enabled
 * or when TipsController recomputes both of its chest dialogs. Each pass stores the earned count,
 * sorts the chests into shown and hidden, and in the earned panel goes on to the bar and messages.
 * The test for the next tip reads the counts left by the latest pass, so prepare the dialog before
 * asking it. Choosing a chest reaches this dialog through a static event that TipsController also
 * handles.
 */
using Engine;
using Engine.UI;

/// <summary>
/// A dialog of chests: either the tips not yet earned, to choose from, or the earned ones with the bar
/// that fills toward the next tip and the messages of how far the player is.
/// </summary>
public sealed class TipMenuCollectable : UIDialog
{
    public const int BarMarkCount = 4;

    public TipChestPanelType chestPanelType;
    public TipsController? tipsController;
    /// <summary>
    /// Matched to tipChests by index, so both lists must keep the same order.
    /// </summary>
    public List<SceneObject> tipChestsObjs = new();
    public List<TipChest> tipChests = new();
    public Button? earnHintButton;
    public Text? bottomMessageText;
    public Text? allEarnedText;
    public Text? noHintsEarnedText;
    public List<SceneObject> availableTipBarImages = new();
    public Image? fillerImg;
    public int totalHintsCount;
    public int collectedHintsCount;
    public int roundedTotalHintCount;

    private int earnedTipCount;

    /// <summary>Shows each chest the panel's type asks for and, in the earned panel, the progress and its message.</summary>
    public void PrepareTipMenuCollectableDialogs(IReadOnlyList<string> earnedTipIds)
    {
        ArgumentNullException.ThrowIfNull(earnedTipIds);
        earnedTipCount = earnedTipIds.Count;
        for (int i = 0; i < tipChests.Count; i++)
        {
            var chest = tipChests[i];
            chest.SetTipChestTitle();
            bool earned = chest.tipData is { } tip && earnedTipIds.Contains(tip.tipId);
            // Shows a chest when both sides agree: earned in the earned panel, or unearned in the
            // selection panel. A chest without tip data counts as unearned.
            if (earned == (chestPanelType == TipChestPanelType.Earned))
            {
                ShowChest(chest);
            }
            else
            {
                HideChest(chest);
            }
        }

        if (chestPanelType == TipChestPanelType.Earned)
        {
            PrepareProgress();
        }
    }

    /// <summary>False once every tip is earned; otherwise whether another share of clue words is collected.</summary>
    public bool IsEnoughHintsCollectedToEarnNextTip() =>
        earnedTipCount < TipCount() && collectedHintsCount >= Share() * (earnedTipCount + 1);

    /// <summary>The first chest shown, else the earn button when shown, else the dialog's own first button (its way out).</summary>
    public override IButtonSelectionHandler? GetFirstSelectedButton()
    {
        var chest = tipChests.FirstOrDefault(candidate => candidate.SceneObject.ActiveSelf);
        if (chest is not null)
        {
            return chest.GetComponent<ButtonSelectionHandler>();
        }

        if (earnHintButton is { SceneObject.ActiveSelf: true })
        {
            return earnHintButton.GetComponent<ButtonSelectionHandler>();
        }

        if (firstSelectedButton is not null)
        {
            return firstSelectedButton;
        }

        Log.Error("No active buttons found.");
        return null;
    }

    public void ShowChest(TipChest chest) => ObjectOf(chest).SetActive(true);

    public void HideChest(TipChest chest) => ObjectOf(chest).SetActive(false);

    /// <summary>
    /// The event is static, so the subscription lasts until OnDestroy removes it, even while the
    /// dialog is hidden.
    /// </summary>
    protected override void OnCreate() => TipChest.OnShowTipButtonClicked += OnChestChosen;

    protected override void OnDestroy() => TipChest.OnShowTipButtonClicked -= OnChestChosen;

    protected override void OnEnable()
    {
        // Tips may have been earned while the dialog was disabled, so the list is read again each
        // time.
        if (tipsController is not null)
        {
            PrepareTipMenuCollectableDialogs(tipsController.earnedTipIds);
        }
    }

    private void OnChestChosen(string tipId)
    {
        // Both kinds of panel hear every chest click; only a selection panel that is showing
        // closes.
        if (chestPanelType == TipChestPanelType.Selection && GetHolder().ActiveSelf)
        {
            Hide();
        }
    }

    private void PrepareProgress()
    {
        var scenario = ScenarioController.Instance?.GetCurrentScenarioData();
        totalHintsCount = scenario?.totalHints ?? 0;
        collectedHintsCount = scenario is not null && ShellServices.Profile is { } profile ? profile.GetCollectedHintsCount(scenario) : 0;
        int tipsInData = tipsController?.tipsData?.tips.Count ?? 0;
        if (tipsController is not null && (tipsController.TipDialogAmount > 0 || tipsController.tipsData is not null))
        {
            for (int i = 0; i < availableTipBarImages.Count; i++)
            {
                availableTipBarImages[i].SetActive(i < tipsInData);
            }

            // Whole shares only, so the division's remainder doesn't count: 22 clue words over 4
            // tips give a share of 5 and a full bar at 20.
            roundedTotalHintCount = Share() * tipsController.TipDialogAmount;
            if (fillerImg is not null)
            {
                fillerImg.SceneObject.SetActive(true);
                // A zero total gives an empty bar instead of a division by zero; collecting beyond
                // the total stays at 1.
                fillerImg.FillAmount = collectedHintsCount < 0 || roundedTotalHintCount <= 0
                    ? 0
                    : Math.Clamp(collectedHintsCount / (float)roundedTotalHintCount, 0f, 1f);
            }
        }

        // Must follow the bar setup, because it hides the marks and filler switched on above. With
        // no tip dialogs, 0 >= 0 also lands here.
        if (earnedTipCount >= TipCount())
        {
            SetShown(noHintsEarnedText, false);
            SetShown(earnHintButton, false);
            SetShown(bottomMessageText, false);
            SetShown(allEarnedText, true);
            availableTipBarImages.ForEach(mark => mark.SetActive(false));
            SetShown(fillerImg, false);
            return;
        }

        SetShown(noHintsEarnedText, earnedTipCount == 0);
        // With a share of 5 and one tip earned, the next needs 5 * 2 = 10 collected clue words.
        bool enough = IsEnoughHintsCollectedToEarnNextTip();
        SetShown(earnHintButton, enough);
        SetShown(bottomMessageText, !enough);
        SetShown(allEarnedText, false);
    }

    private int TipCount() => tipsController?.TipDialogAmount ?? 0;

    private int Share() => tipsController?.HintsPerTip() ?? 1;

    private SceneObject ObjectOf(TipChest chest)
    {
        int index = tipChests.IndexOf(chest);
        // A chest with no entry at its index falls back to its own scene object.
        return index >= 0 && index < tipChestsObjs.Count ? tipChestsObjs[index] : chest.SceneObject;
    }

    private static void SetShown(Component? part, bool shown) => part?.SceneObject.SetActive(shown);
}
