using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The publisher's splash: after a second its image fades out over a second, then the next scene in build
/// order loads with a fade. Without the image the chain stops here with an error.
/// </summary>
public sealed class QuorvexSplashScene : Component
{
    private const float HoldSeconds = 1f;
    private const float FadeSeconds = 1f;

    public Image? quorvexSplashImg;

    protected override void OnFirstRun()
    {
        if (quorvexSplashImg is null)
        {
            Log.Error("QuorvexSplashScene: the publisher's splash image is not set; the start-up stops here");
            return;
        }

        StartSequence(FadeOutAndContinue(quorvexSplashImg));
    }

    // The alpha follows the elapsed time of the frames before each one, so the image starts fully opaque.
    private IEnumerator<object?> FadeOutAndContinue(Image image)
    {
        yield return new WaitForSeconds(HoldSeconds);
        var color = image.Color;
        float elapsed = 0f;
        for (float t = 0f; t < 1f; t = elapsed / FadeSeconds)
        {
            image.Color = color.WithAlpha(Math.Clamp(1f - t, 0f, 1f));
            yield return null;
            elapsed += Time.Delta;
        }

        image.Color = color.WithAlpha(0f);
        int next = (SceneObject.Scene?.BuildIndex ?? 0) + 1;
        SceneLoadingManager.Instance?.LoadSceneAsyncWithFade(next.ToString(CultureInfo.InvariantCulture));
    }
}
