using Engine;

/// <summary>Once the scenario has started, puts away its intro and opens how to play on <see cref="page"/>.</summary>
public sealed class HowToPlayDemoStart : Component
{
    public int page;

    protected override void OnFirstRun() => StartSequence(Open());

    private IEnumerator<object?> Open()
    {
        yield return ScenarioDemoStart.StartedWithoutIntro();
        var controller = ScenarioController.Instance!;

        controller.ShowHowToPlay(true);
        for (int i = 0; i < page; i++)
        {
            controller.howToPlayPanel?.NextPage();
        }
    }
}
