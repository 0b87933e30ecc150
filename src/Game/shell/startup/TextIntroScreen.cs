using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The scenario's intro over a black backdrop: the chapter line, the intro text typed out, then a prompt
/// to tap. A press after the typing closes it, fading the backdrop away; the main game's first scenario
/// then opens its how-to-play panel.
/// </summary>
public sealed class TextIntroScreen : Component, ITextIntroScreen
{
    public Text? introText;
    public Text? chapterText;
    public SceneObject? continueTextHolder;

    /// <summary>Animations of the prompt; stopped when the screen closes.</summary>
    public List<Component> continueAnimations = new();

    public float animateTextDuration = 2f;
    public float tapToContinueDelay = 0.5f;
    public float fadeBlackoutDuration = 0.5f;

    /// <summary>True while the intro text is still being typed.</summary>
    public bool displaying;

    public Image? blackoutImage;

    private TimedSequence? showing;

    public void Show(string scenarioTextString, string chapterTextString)
    {
        ArgumentNullException.ThrowIfNull(scenarioTextString);
        ArgumentNullException.ThrowIfNull(chapterTextString);
        displaying = true;
        SceneObject.SetActive(true);
        showing = StartSequence(ShowSequence(scenarioTextString, chapterTextString));
    }

    /// <summary>Ignored while the text is typed; afterwards closes the screen, even before the prompt shows.</summary>
    public void OnBackgroundPress()
    {
        if (displaying)
        {
            return;
        }

        StopSequence(showing);
        foreach (var animation in continueAnimations)
        {
            animation.Enabled = false;
        }

        continueTextHolder?.SetActive(false);
        chapterText?.SceneObject.SetActive(false);
        introText?.SceneObject.SetActive(false);
        if (SceneServices.Find<IRunningScenario>()?.GetCurrentScenarioData() is { packageName: PackageName.MainGame, scenarioNumber: "01" } && !HowToPlayPanel.IsSeenByPlayer())
        {
            SceneServices.Find<IRunningScenario>()!.ShowHowToPlay(true);
        }

        if (blackoutImage is null)
        {
            SceneObject.SetActive(false);
            return;
        }

        blackoutImage.TweenAlpha(0f, fadeBlackoutDuration).OnComplete(() => SceneObject.SetActive(false));
    }

    private IEnumerator<object?> ShowSequence(string scenarioText, string chapterTextString)
    {
        continueTextHolder?.SetActive(false);
        if (chapterText is not null)
        {
            chapterText.Value = chapterTextString;
        }

        float typing = InstantTextSetting.Enabled ? 0f : animateTextDuration;
        if (introText is not null)
        {
            // Laid out whole at once and shown a character at a time: no line moves while the text is typed.
            introText.Value = scenarioText;
            introText.VisibleCharacters = typing > 0 ? 0 : -1;
            if (typing > 0)
            {
                introText.TweenVisibleCharacters(typing);
            }
        }

        yield return new WaitForSeconds(typing);
        displaying = false;
        yield return new WaitForSeconds(tapToContinueDelay);
        continueTextHolder?.SetActive(true);
    }
}
