using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A speech bubble of a frame: each time it is shown it types its text from the "Intermissions" table
/// out (whole at once with instant text), and a moment after the text is complete it reports itself
/// done to its frame. A hidden bubble stops typing and never reports.
/// </summary>
public sealed class IntermissionSpeechBubble : UIComponent
{
    public Text? speechText;
    public string textKey = "";
    public float delayBeforeNextAction = IntermissionBubbleData.DefaultDelayBeforeNextAction;

    /// <summary>When set, the bubble moves under it once its text is complete.</summary>
    public RectTransform? foreground;
    public string translatedText = "";
    public Tween? typeWriter;
    public Tween? tweenTimer;
    public Action<IntermissionSpeechBubble>? onSpeechBubbleDoneCb;

    /// <summary>The smallest size a long text (or a large text setting) is drawn at to stay in its bubble.</summary>
    public float minimumFontSize = 16;

    private float? designedFontSize;

    /// <summary>Seconds of typing per character (UTF-16 unit) of the text.</summary>
    public float textAnimationDuretionPerChar => 0.05f;

    public void Configure(Action<IntermissionSpeechBubble> onSpeechBubbleDone) => onSpeechBubbleDoneCb = onSpeechBubbleDone;

    protected override void OnEnable()
    {
        StopTweens();
        translatedText = TextDef.GetText(GameGlobals.stringTableIntermissions, textKey);
        if (speechText is null)
        {
            OnTextComplete();
            return;
        }

        FitWholeText(speechText);
        float duration = InstantTextSetting.Enabled ? 0f : textAnimationDuretionPerChar * translatedText.Length;
        if (duration <= 0f)
        {
            speechText.Value = translatedText;
            OnTextComplete();
            return;
        }

        speechText.Value = string.Empty;
        typeWriter = speechText.TweenText(translatedText, duration).SetRealTime().SetTarget(this).OnComplete(OnTextComplete);
    }

    protected override void OnDisable() => StopTweens();

    // The whole text sets the size it is typed in, so that it fits its bubble from the first letter on.
    private void FitWholeText(Text text)
    {
        designedFontSize ??= text.FontSize;
        text.FontSize = designedFontSize.Value;
        text.Value = translatedText;
        float height = text.RectTransform.Size.Y;
        while (text.FontSize > minimumFontSize && text.PreferredHeight > height)
        {
            text.FontSize--;
        }
    }

    private void OnTextComplete()
    {
        if (foreground is not null)
        {
            RectTransform.SetParent(foreground, worldPositionStays: false);
        }

        tweenTimer = Tweens.DelayedCall(delayBeforeNextAction, () => onSpeechBubbleDoneCb?.Invoke(this), realTime: true).SetTarget(this);
    }

    private void StopTweens()
    {
        typeWriter?.Kill();
        tweenTimer?.Kill();
        typeWriter = null;
        tweenTimer = null;
    }
}
