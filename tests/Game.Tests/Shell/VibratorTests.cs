/*
 * Calls the vibrator and reads the motor speeds of one pad, either directly after the call or once
 * per stepped frame. The constructor loads an empty scene and registers the pad, which the
 * vibrator then drives through the input system. Checks made before any step show what a call does
 * at once; MotorsOver shows how the rumble develops and ends.
 */
using Engine;
using Engine.Input;

namespace Game.Tests.Shell;

/// <summary>The vibrator as rumble on a pad: what the motors do over time, and when nothing happens.</summary>
public sealed class VibratorTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly Gamepad pad = new();

    public VibratorTests()
    {
        host.AddScene("Empty", _ => { });
        host.LoadScene("Empty");
        InputSystem.AddDevice(pad);
    }

    public void Dispose() => host.Dispose();

    // The heavy and light motor each frame for the given number of seconds.
    private List<(float Low, float High)> MotorsOver(float seconds)
    {
        var seen = new List<(float, float)>();
        // Counts on 60 frames per second and rounds up, so 0.5 seconds gives 30 samples.
        int frames = (int)MathF.Ceiling(seconds * 60);
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            seen.Add((pad.LowFrequencyMotorSpeed, pad.HighFrequencyMotorSpeed));
        }

        return seen;
    }

    [Fact]
    public void A_pop_is_a_short_light_tap_that_stops_by_itself()
    {
        Vibrator.Instance.VibratePop();

        // Read before any frame is stepped: the call itself sets the motor.
        Assert.Equal((0f, 0.6f), (pad.LowFrequencyMotorSpeed, pad.HighFrequencyMotorSpeed));
        var motors = MotorsOver(0.5f);
        Assert.Equal((0f, 0f), motors[^1]);
        // At most four frames, about 67 milliseconds, may still show the light motor running.
        Assert.InRange(motors.Count(motor => motor.High > 0), 1, 4);
    }

    [Fact]
    public void The_completion_pattern_buzzes_twice_then_stops_and_a_repeating_one_runs_until_cancelled()
    {
        // The pattern alternates pause and buzz in milliseconds: 150 off, 50 on, 150 off, 50 on,
        // 50 off. That is 450 in all, so 0.6 seconds covers it, and -1 means no repeat.
        Vibrator.Instance.VibrateAndroidCustom(-1, [150, 50, 150, 50, 50]);
        var motors = MotorsOver(0.6f);
        // Counts changes from still to running. A buzz already on in the first sample would be
        // missed, but the pattern opens with a pause.
        int buzzes = motors.Zip(motors.Skip(1)).Count(pair => pair.First.High == 0 && pair.Second.High > 0);
        Assert.Equal(2, buzzes);
        Assert.Equal((0f, 0f), motors[^1]);

        // Index 0 repeats from the start. One pass takes 60 milliseconds, so the 0.2 second window
        // after two seconds still spans several passes.
        Vibrator.Instance.VibrateAndroidCustom(0, [20, 40]);
        Assert.Contains(MotorsOver(2f), motor => motor.High > 0);
        Assert.True(MotorsOver(0.2f).Any(motor => motor.High > 0), "still rumbling while it repeats");
        Vibrator.Instance.CancelAndroid();
        Assert.All(MotorsOver(0.3f), motor => Assert.Equal((0f, 0f), motor));
    }

    [Fact]
    public void Nothing_rumbles_while_vibration_is_off_and_switching_off_stops_a_rumble()
    {
        Vibrator.Instance.Vibrate();
        // Switching off must silence the motors within the call, without waiting for a frame.
        Vibrator.Disable();
        Assert.Equal((0f, 0f), (pad.LowFrequencyMotorSpeed, pad.HighFrequencyMotorSpeed));

        Vibrator.Instance.VibratePeek();
        Vibrator.Instance.VibrateNope();
        Assert.All(MotorsOver(0.3f), motor => Assert.Equal((0f, 0f), motor));

        Vibrator.Enable();
        Vibrator.Instance.VibratePeek();
        Assert.True(pad.HighFrequencyMotorSpeed > 0);
    }

    [Fact]
    public void Without_a_pad_every_vibration_is_quietly_nothing()
    {
        // The test still holds the removed pad, so its motor speed can be read at the end to show
        // that nothing reached it.
        InputSystem.RemoveDevice(pad);

        Vibrator.Instance.Vibrate();
        Vibrator.Instance.VibrateAndroidCustom(0, [10, 10]);
        Vibrator.Instance.CancelAndroid();
        host.StepFrames(10);

        Assert.Equal(0f, pad.HighFrequencyMotorSpeed);
    }

    [Fact]
    public void The_vibrator_is_made_once_on_first_use_and_a_second_one_destroys_itself()
    {
        var first = Vibrator.Instance;
        Assert.Equal(nameof(Vibrator), first.SceneObject.Name);
        var copy = SceneObject.Create("Another").AddComponent<Vibrator>();
        host.StepFrames(2);

        // The engine object converts to false once destroyed, even though the variable still holds
        // a reference.
        Assert.False(copy);
        Assert.Same(first, Vibrator.Instance);
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_stored_switch_is_off_exactly_when_it_holds_1(int? stored, bool disabled)
    {
        // A null case leaves the key unwritten and so tests the default.
        if (stored is { } value)
        {
            Preferences.SetInt(Vibrator.VIBRATION_KEY, value);
        }

        Assert.Equal(disabled, Vibrator.Instance.IsDisabled());
        Vibrator.Instance.SaveVibrationSettings();
        // Saving writes back the state and not the stored number: a 2 reads as enabled and is
        // saved as 0.
        Assert.Equal(disabled ? 1 : 0, Preferences.GetInt(Vibrator.VIBRATION_KEY));
    }
}
