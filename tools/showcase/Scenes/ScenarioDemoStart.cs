using Engine;

/// <summary>The first steps every scenario demo shares: wait until the scenario has started and restored itself, then put its intro away.</summary>
public static class ScenarioDemoStart
{
    /// <summary>Frames the scenario controller takes to restore the scenario.</summary>
    private const int StartFrames = 10;

    /// <summary>A sequence to yield first; <paramref name="alsoReady"/> names anything more the demo waits for.</summary>
    public static IEnumerator<object?> StartedWithoutIntro(Func<bool>? alsoReady = null)
    {
        yield return new WaitUntil(() => PlayerProfileController.IsReady() && ScenarioController.Instance && (alsoReady is null || alsoReady()));
        for (int i = 0; i < StartFrames; i++)
        {
            yield return null;
        }

        if (ScenarioController.Instance!.textIntroScreen is Component intro)
        {
            intro.SceneObject.SetActive(false);
        }
    }
}
