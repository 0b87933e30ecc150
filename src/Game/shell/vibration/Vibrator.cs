using System.Runtime.CompilerServices;
using Engine;
using Engine.Input;

/// <summary>
/// The game's haptics: every vibration goes through here and becomes rumble on the gamepad in use (the
/// one used last, else the first connected). Nothing happens while the player has vibration off or no
/// pad is connected. One per process, made on first use as the object "Vibrator" that survives scene
/// changes; a second one destroys its own object.
/// </summary>
public sealed class Vibrator : Component, IVibrator
{
    /// <summary>Preference key of the switch: 1 = vibration off, 0 = on.</summary>
    public const string VIBRATION_KEY = "VibrationOption";

    public bool initialized;

    private static readonly FlowSlot<Vibrator> instanceSlot = new();

    private static readonly FlowLocal<StrongBox<bool>> disabled = new(() => new StrongBox<bool>(), forHost: _ => new StrongBox<bool>());

    private TimedSequence? rumble;
    private Gamepad? rumblingPad;

    /// <summary>The live vibrator; made when there is none.</summary>
    public static Vibrator Instance
    {
        get
        {
            if (!IsAlive(instanceSlot.Value))
            {
                SceneObject.Create(nameof(Vibrator)).AddComponent<Vibrator>();
            }

            return instanceSlot.Value!;
        }
    }

    /// <summary>True once a vibrator runs, without making one.</summary>
    public static bool Exists => IsAlive(instanceSlot.Value);

    /// <summary>True while the player has vibration off (process-wide).</summary>
    public static bool isDisabled
    {
        get => disabled.Value.Value;
        private set => disabled.Value.Value = value;
    }

    public static void Enable() => isDisabled = false;

    public static void Disable()
    {
        isDisabled = true;
        if (Exists)
        {
            instanceSlot.Value!.Stop();
        }
    }

    public bool IsDisabled() => isDisabled;

    /// <summary>True exactly when "VibrationOption" is stored as 1.</summary>
    public static bool LoadVibrationSettings() =>
        Preferences.HasKey(VIBRATION_KEY) && PlayerPrefsHelper.GetInt(VIBRATION_KEY) == 1;

    /// <summary>Stores the switch (1 off, 0 on) without flushing the store.</summary>
    public void SaveVibrationSettings() =>
        PlayerPrefsHelper.SetInt(VIBRATION_KEY, isDisabled ? 1 : 0, PlayerPrefsHelper.FORCE_SAVE_FALSE);

    public void Vibrate() => Play(RumblePatterns.Default, repeatFrom: -1);

    public void VibratePop() => Play(RumblePatterns.Pop, repeatFrom: -1);

    public void VibratePeek() => Play(RumblePatterns.Peek, repeatFrom: -1);

    public void VibrateNope() => Play(RumblePatterns.Nope, repeatFrom: -1);

    /// <summary>Plays the milliseconds (pause, buzz, ...) once, or from place <paramref name="repeat"/> over and over until cancelled.</summary>
    public void VibrateAndroidCustom(int repeat, long[] pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        Play(RumblePatterns.FromMilliseconds(pattern), repeat);
    }

    public void CancelAndroid()
    {
        if (!isDisabled)
        {
            Stop();
        }
    }

    /// <summary>A selection tick is a phone's own haptic; a gamepad has nothing like it.</summary>
    public void VibrateIOS_SelectionChanged()
    {
    }

    protected override void OnCreate()
    {
        if (!ProcessWideInstance.TryClaim(instanceSlot, this))
        {
            return;
        }

        Initialise();
        isDisabled = LoadVibrationSettings();
    }

    protected override void OnDestroy()
    {
        Stop();
        ProcessWideInstance.Release(instanceSlot, this);
    }

    private void Initialise() => initialized = true;

    private void Play(IReadOnlyList<RumbleStep> steps, int repeatFrom)
    {
        if (isDisabled)
        {
            return;
        }

        if (!initialized)
        {
            Initialise();
        }

        Stop();
        if (PadInUse() is { } pad && steps.Count > 0)
        {
            rumblingPad = pad;
            rumble = StartSequence(Rumble(pad, steps, repeatFrom));
        }
    }

    private IEnumerator<object?> Rumble(Gamepad pad, IReadOnlyList<RumbleStep> steps, int repeatFrom)
    {
        int index = 0;
        while (index < steps.Count)
        {
            var step = steps[index];
            pad.SetMotorSpeeds(step.Low, step.High);
            yield return new WaitForRealSeconds(step.Seconds);
            index++;
            if (index == steps.Count && repeatFrom >= 0 && repeatFrom < steps.Count)
            {
                index = repeatFrom;
            }
        }

        pad.ResetHaptics();
        rumble = null;
        rumblingPad = null;
    }

    private void Stop()
    {
        StopSequence(rumble);
        rumble = null;
        rumblingPad?.ResetHaptics();
        rumblingPad = null;
    }

    private static Gamepad? PadInUse() =>
        LastInputDevice.Pad is { IsAdded: true } last ? last : InputSystem.Devices.OfType<Gamepad>().FirstOrDefault(pad => pad.IsAdded);
}
