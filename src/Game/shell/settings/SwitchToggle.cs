using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// An on/off switch over a toggle (the vibration switch, and the other on/off settings): the handle slides to
/// the mirrored position and both images take their active colours while on. It shows its setting's state
/// when created.
/// </summary>
public sealed class SwitchToggle : Component
{
    /// <summary>The sliding handle; its parent holds the background image.</summary>
    public RectTransform? uiHandleRectTransform;

    public Color backgroundActiveColor;
    public Color handleActiveColor;
    public Image? backgroundImage;
    public Image? handleImage;
    public Color backgroundDefaultColor;
    public Color handleDefaultColor;
    public Toggle? toggle;

    /// <summary>What the switch changes; vibration unless set.</summary>
    public ISwitchSetting setting = new VibrationSetting();

    /// <summary>The handle's anchored position when created: the off position.</summary>
    public Vector2 handlePosition;

    public Ease tweenEase = Ease.InOutBack;
    public float tweenDuration = 0.4f;

    private readonly List<Tween> running = [];

    /// <summary>The toggle's listener: applies and stores the setting, and shows the new state.</summary>
    public void OnSwitch(bool on)
    {
        setting.Set(on);
        ShowState(on, animated: true);
    }

    protected override void OnCreate()
    {
        toggle = GetComponent<Toggle>();
        if (uiHandleRectTransform is null || toggle is null)
        {
            Log.Error("SwitchToggle: no handle or toggle on " + Name);
            return;
        }

        handlePosition = uiHandleRectTransform.AnchoredPosition;
        backgroundImage = uiHandleRectTransform.Parent?.SceneObject.GetComponent<Image>();
        handleImage = uiHandleRectTransform.SceneObject.GetComponent<Image>();
        backgroundDefaultColor = backgroundImage?.Color ?? Color.White;
        handleDefaultColor = handleImage?.Color ?? Color.White;
        bool on = setting.IsOn();
        toggle.SetIsOnWithoutNotify(on);
        ShowState(on, animated: false);
        toggle.OnValueChanged.AddListener(OnSwitch);
    }

    protected override void OnDestroy()
    {
        toggle?.OnValueChanged.RemoveListener(OnSwitch);
        KillRunning();
    }

    private void ShowState(bool on, bool animated)
    {
        if (uiHandleRectTransform is null)
        {
            return;
        }

        var position = on ? new Vector2(-handlePosition.X, -handlePosition.Y) : handlePosition;
        var background = on ? backgroundActiveColor : backgroundDefaultColor;
        var handle = on ? handleActiveColor : handleDefaultColor;
        KillRunning();
        if (!animated)
        {
            uiHandleRectTransform.AnchoredPosition = position;
            SetColour(backgroundImage, background);
            SetColour(handleImage, handle);
            return;
        }

        running.Add(uiHandleRectTransform.TweenAnchoredPosition(position, tweenDuration).SetEase(tweenEase));
        if (backgroundImage is not null)
        {
            running.Add(backgroundImage.TweenColor(background, tweenDuration));
        }

        if (handleImage is not null)
        {
            running.Add(handleImage.TweenColor(handle, tweenDuration));
        }

        SoundManager.PlayNamed(sounds => sounds.buttonClick);
    }

    private void KillRunning()
    {
        foreach (var tween in running)
        {
            tween.Kill();
        }

        running.Clear();
    }

    private static void SetColour(Image? image, Color colour)
    {
        if (image is not null)
        {
            image.Color = colour;
        }
    }
}
