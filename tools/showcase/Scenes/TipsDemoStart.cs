using Engine;

/// <summary>Once the scenario has started, puts away its intro and opens what <see cref="show"/> names.</summary>
public sealed class TipsDemoStart : Component
{
    /// <summary>Clue words collected for the chest demo: one share and a half of the first case's twelve.</summary>
    private static readonly string[] CollectedWords = ["hint_tobias_wrenn", "hint_saloon_clock", "hint_four_oclock", "hint_anchor", "hint_leaned", "hint_pushed"];

    public enum Show
    {
        TipMenu,
        TipChest,
        AchievementToast,
    }

    public Show show;

    protected override void OnFirstRun() => StartSequence(Open());

    private IEnumerator<object?> Open()
    {
        yield return ScenarioDemoStart.StartedWithoutIntro(() => SceneObject.FindObjectOfType<TipsController>() is not null);
        var controller = ScenarioController.Instance!;

        var tips = SceneObject.FindObjectOfType<TipsController>()!;
        switch (show)
        {
            case Show.TipMenu:
                controller.OnTipsButton();
                break;
            case Show.TipChest:
                foreach (var word in CollectedWords)
                {
                    controller.AddHint(word);
                }

                EventHandler.Instance().Publish(new HintCounterUpdateEvent());
                tips.HandleChestClick("tip_clocks");
                tips.tipsDialogs.ForEach(tip => tip.Hide());
                tips.HandleTipMenuClicked(TipMenuButtonValues.CheckEarnedTips);
                break;
            case Show.AchievementToast:
                AchievementEvent.ScenarioCompleted(controller.GetCurrentScenarioData());
                break;
        }
    }
}
