using Engine;
using Engine.Input;
using Engine.UI;

/// <summary>
/// The keys and buttons screen of the settings: a row per function with its key and its pad button. Pressing
/// a cap (mouse, Enter or A) waits for the next key of the keyboard or button of a pad, which the function then
/// takes; meanwhile the keys do nothing else. A few seconds without a press, or a click, leave the cap as it was.
/// "Reset" puts every function back on its standard key and button.
/// </summary>
public sealed class RemapScreen : UIDialog
{
    /// <summary>How long a cap waits for a press.</summary>
    public const float CaptureSeconds = 6f;

    /// <summary>The caps by function and device, their labels filled from the remapping.</summary>
    public List<(InputImageEnum Function, string Device, Text Label)> caps = [];

    public Text? status;

    private (InputImageEnum Function, string Device)? capturing;
    private HashSet<InputControl> heldAtStart = [];
    private double captureStartedAt;
    private PlayerInputActions? suspended;

    public bool IsCapturing => capturing is not null;

    public override void Show()
    {
        base.Show();
        ShowCaps();
        SetStatus("remap_hint");
    }

    public override void Hide()
    {
        EndCapture();
        base.Hide();
    }

    /// <summary>Waits for the key or button that <paramref name="function"/> is to take on <paramref name="device"/>.</summary>
    public void BeginCapture(InputImageEnum function, string device)
    {
        EndCapture();
        capturing = (function, device);
        heldAtStart = [.. Buttons(device).Where(IsDown)];
        captureStartedAt = Time.UnscaledNow;
        suspended = SceneObject.FindObjectsOfType<InputInterpreter>().FirstOrDefault()?.inputActions;
        suspended?.Disable();
        SetStatus(device == InputRemapping.KeyboardDevice ? "remap_press_key" : "remap_press_button", Caption(function));
        ShowCaps();
    }

    public void OnReset()
    {
        EndCapture();
        InputRemapping.Reset();
        ShowCaps();
        SetStatus("remap_reset_done");
    }

    protected override void OnFrame()
    {
        if (capturing is not { } target)
        {
            return;
        }

        heldAtStart.RemoveWhere(control => !IsDown(control));
        var pressed = Buttons(target.Device).FirstOrDefault(control => IsDown(control) && !heldAtStart.Contains(control));
        if (pressed is not null)
        {
            var result = InputRemapping.Assign(target.Function, target.Device, pressed.Name);
            EndCapture();
            var label = ControlLabels.For(pressed.Name, target.Device);
            SetStatus(result switch
            {
                RemapResult.Reserved => "remap_reserved",
                RemapResult.Swapped => "remap_swapped",
                RemapResult.Unchanged => "remap_unchanged",
                _ => "remap_assigned",
            }, label, Caption(target.Function));
            ShowCaps();
        }
        else if (Time.UnscaledNow - captureStartedAt > CaptureSeconds || PointerPressed())
        {
            EndCapture();
            SetStatus("remap_hint");
            ShowCaps();
        }
    }

    protected override void OnDisable() => EndCapture();

    private static bool PointerPressed() => InputSystem.Devices.OfType<Mouse>().Any(mouse => mouse["leftButton"].ReadValue<float>() >= InputSystem.DefaultPressPoint);

    private static bool IsDown(InputControl control) => control.ReadValue<float>() >= InputSystem.DefaultPressPoint;

    // The plain buttons of every connected device of the kind.
    private static IEnumerable<InputControl> Buttons(string device) =>
        InputSystem.Devices
            .Where(candidate => device == InputRemapping.KeyboardDevice ? candidate is Keyboard : candidate is Gamepad)
            .SelectMany(candidate => candidate.Controls)
            .Where(control => control is { Type: InputControlType.Button, IsDerived: false });

    private static string Caption(InputImageEnum function) =>
        TextDef.GetText(GameGlobals.stringTableGeneral, InputRemapping.Functions.First(entry => entry.Function == function).CaptionKey);

    private void EndCapture()
    {
        if (capturing is null)
        {
            return;
        }

        capturing = null;
        heldAtStart.Clear();
        suspended?.Enable();
        suspended = null;
    }

    private void ShowCaps()
    {
        foreach (var (function, device, label) in caps)
        {
            label.Value = capturing == (function, device) ? "…" : ControlLabels.For(InputRemapping.ControlOf(function, device), device);
        }
    }

    private void SetStatus(string key, params object[] values)
    {
        if (status is not null)
        {
            status.Value = string.Format(TextDef.GetText(GameGlobals.stringTableSettings, key), values);
        }
    }
}
