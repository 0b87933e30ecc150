using Engine;

/// <summary>Once the scenario has started, puts away its intro and opens how to play on <see cref="page"/>.</summary>
public sealed class HowToPlayDemoStart : Component
{
    /// <summary>Frames the scenario controller takes to restore the scenario.</summary>
    private const int StartFrames = 10;

    public int page;

    protected override void OnFirstRun() => StartSequence(Open());

    private IEnumerator<object?> Open()
    {
        yield return new WaitUntil(() => PlayerProfileController.IsReady() && ScenarioController.Instance);
        for (int i = 0; i < StartFrames; i++)
        {
            yield return null;
        }

        var controller = ScenarioController.Instance!;
        if (controller.textIntroScreen is Component intro)
        {
            intro.SceneObject.SetActive(false);
        }

        controller.ShowHowToPlay(true);
        for (int i = 0; i < page; i++)
        {
            controller.howToPlayPanel?.NextPage();
        }
    }
}
