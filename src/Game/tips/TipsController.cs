using Engine;
using Engine.UI;

/// <summary>
/// Ties a scenario's tip menus together and keeps the tips the player has earned in it, which the profile
/// stores per scenario. A tip is earned by choosing a chest once another share of the scenario's clue words
/// is collected. One per scenario scene.
/// </summary>
public sealed class TipsController : Component, IScenarioTips
{
    public TipsData? tipsData;
    public UIDialog? mainTipMenuDialog;
    public UIDialog? checkYourWork_TypoDialog;
    public UIDialog? checkYourWork_EvidenceDialog;
    public UIDialog? checkYourWork_AssumptionsDialog;
    public UIDialog? miniGameDialog;
    public UIDialog? miniGameSuccessDialog;
    public TipMenuCollectable? collectedTipsDialog;
    public TipMenuCollectable? tipSelectionMenuDialog;
    public List<Tip> tipsDialogs = new();
    public List<string> earnedTipIds = new();

    private bool subscribed;

    public int TipDialogAmount => tipsDialogs.Count;

    public int EarnedTipCount => earnedTipIds.Count;

    /// <summary>Clue words per tip: the scenario's clue words shared evenly among the tips, at least one.</summary>
    public int HintsPerTip() => HintsPerTip(ScenarioController.Instance?.GetCurrentScenarioData().totalHints ?? 0, TipDialogAmount);

    /// <inheritdoc cref="HintsPerTip()"/>
    public static int HintsPerTip(int totalHints, int tipDialogs) => tipDialogs <= 0 ? 1 : Math.Max(1, totalHints / tipDialogs);

    /// <summary>Opens the tip menu (the tips button's handler).</summary>
    public void ShowTipMenu(RectTransform? controller) => ShowPanel(mainTipMenuDialog);

    public void HandleTipMenuClicked(TipMenuButtonValues value)
    {
        switch (value)
        {
            case TipMenuButtonValues.Typo:
                ShowPanel(checkYourWork_TypoDialog);
                break;
            case TipMenuButtonValues.Evidence:
                ShowPanel(checkYourWork_EvidenceDialog);
                break;
            case TipMenuButtonValues.Assumptions:
                ShowPanel(checkYourWork_AssumptionsDialog);
                break;
            case TipMenuButtonValues.CheckEarnedTips:
                ShowPanel(collectedTipsDialog);
                PrepareTipSelectionDialog();
                break;
            case TipMenuButtonValues.MiniGame:
                ShowPanel(miniGameDialog);
                break;
            case TipMenuButtonValues.MiniGameSuccess:
                ShowPanel(miniGameSuccessDialog);
                break;
            case TipMenuButtonValues.SelectTip:
                PrepareTipSelectionDialog();
                ShowPanel(tipSelectionMenuDialog);
                break;
        }
    }

    /// <summary>Opens the chosen tip and keeps it among the earned ones; choosing an earned tip again only opens it.</summary>
    public void HandleChestClick(string tipId)
    {
        foreach (var dialog in tipsDialogs)
        {
            string dialogTipId = dialog.tipData?.tipId ?? string.Empty;
            Log.Info("dialogTipId" + dialogTipId + "tipID" + tipId);
            if (dialogTipId != tipId)
            {
                continue;
            }

            ShowPanel(dialog);
            if (!earnedTipIds.Contains(tipId))
            {
                earnedTipIds.Add(tipId);
            }

            ShellServices.Profile?.SaveEarnedTips(Scenario(), earnedTipIds);
        }
    }

    /// <summary>After reading a tip the player lands on the earned list, with the new tip in it.</summary>
    public void HandleTipSeenAndClosed(string tipId)
    {
        PrepareTipSelectionDialog();
        ShowPanel(collectedTipsDialog);
    }

    /// <summary>Recomputes both chest dialogs from the earned tips.</summary>
    public void PrepareTipSelectionDialog()
    {
        collectedTipsDialog?.PrepareTipMenuCollectableDialogs(earnedTipIds);
        tipSelectionMenuDialog?.PrepareTipMenuCollectableDialogs(earnedTipIds);
    }

    public void ShowPanel(UIDialog? panel) => panel?.Show();

    protected override void OnFirstRun() => StartSequence(StartWhenProfileIsReady());

    protected override void OnDestroy()
    {
        if (!subscribed)
        {
            return;
        }

        ScenarioController.OnTopMenuTipsClick -= ShowTipMenu;
        TipMenu.OnTipMenuButtonClick -= HandleTipMenuClicked;
        TipChest.OnShowTipButtonClicked -= HandleChestClick;
        Tip.OnTipSeenAndClosed -= HandleTipSeenAndClosed;
    }

    private IEnumerator<object?> StartWhenProfileIsReady()
    {
        yield return new WaitUntil(PlayerProfileController.IsReady);
        ScenarioController.OnTopMenuTipsClick += ShowTipMenu;
        TipMenu.OnTipMenuButtonClick += HandleTipMenuClicked;
        TipChest.OnShowTipButtonClicked += HandleChestClick;
        Tip.OnTipSeenAndClosed += HandleTipSeenAndClosed;
        subscribed = true;
        earnedTipIds = PlayerProfileController.Instance!.LoadEarnedTips(Scenario());
        if (TipDialogAmount > 1 || tipsData is not null)
        {
            PrepareTipSelectionDialog();
        }
    }

    private static ScenarioSetupData Scenario() => ScenarioController.Instance?.GetCurrentScenarioData() ?? new ScenarioSetupData();
}
