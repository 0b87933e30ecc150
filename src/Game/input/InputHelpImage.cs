using Engine;
using Engine.UI;

/// <summary>A prompt: the key or button of <see cref="inputFunction"/> for the device used last, redrawn when the device or the player's keys change.</summary>
public sealed class InputHelpImage : Component
{
    public InputImageEnum inputFunction;
    public Image? image;
    public Text? label;

    /// <summary>The device entry to show; empty follows the device used last.</summary>
    public string device = string.Empty;

    /// <summary>Hides the cap while the mouse or a touch screen is the device used last.</summary>
    public bool hideForPointer;

    public InputImageEnum InputFunction => inputFunction;

    public Image? Image => image;

    /// <summary>Shows <paramref name="sprite"/> (a round cap for a pad, a key cap for the keyboard); none hides the cap.</summary>
    public void SetSprite(InputPrompt? sprite)
    {
        image?.SceneObject.SetActive(sprite is not null);
        if (sprite is null)
        {
            return;
        }

        label?.Value = sprite.Label;
        image?.Color = sprite.Round ? PromptColours.PadCap : PromptColours.KeyCap;
        label?.Color = sprite.Round ? PromptColours.PadLabel : PromptColours.KeyLabel;
    }

    protected override void OnFirstRun()
    {
        Refresh(LastInputDevice.Kind);
        LastInputDevice.Changed += Refresh;
        InputRemapping.Changed += OnRemapped;
    }

    protected override void OnDestroy()
    {
        LastInputDevice.Changed -= Refresh;
        InputRemapping.Changed -= OnRemapped;
    }

    private void OnRemapped() => Refresh(LastInputDevice.Kind);

    private void Refresh(InputDeviceKind kind)
    {
        if (hideForPointer && kind == InputDeviceKind.Pointer)
        {
            SetSprite(null);
            return;
        }

        var asset = InputImageData.GetAsset();
        SetSprite(device.Length == 0 ? asset.GetSprite(inputFunction) : asset.GetSprite(inputFunction, device));
    }
}
