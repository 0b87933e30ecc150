using Engine;
using Engine.UI;

/// <summary>The strip of time buttons in a room: the button of the time on screen is framed and cannot be pressed.</summary>
public sealed class HotspotTimeNavigation : Component
{
    public List<Button?> buttons = new();
    public List<Image?> selectFrameImages = new();

    /// <summary>The time this room shows.</summary>
    public int selectedIndex;
    public List<Image?> timeButtonImages = new();

    /// <summary>Each button's caption: light on the teal of a button, dark on the paper of the framed one.</summary>
    public List<Text?> captions = new();
    public Color captionColor = Color.White;
    public Color selectedCaptionColor = Color.Black;

    protected override void OnFirstRun()
    {
        for (var i = 0; i < buttons.Count; i++)
        {
            var button = buttons[i];
            var frame = i < selectFrameImages.Count ? selectFrameImages[i] : null;
            if (button is null || frame is null)
            {
                Log.Error("HotspotTimeNavigation has null entry in list.");
                continue;
            }

            button.Interactable = i != selectedIndex;
            frame.SceneObject.SetActive(i == selectedIndex);
            if (i < captions.Count && captions[i] is { } caption)
            {
                caption.Color = i == selectedIndex ? selectedCaptionColor : captionColor;
            }
        }
    }
}
