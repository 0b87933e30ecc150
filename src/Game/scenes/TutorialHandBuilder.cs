using Engine;
using Engine.UI;

/// <summary>
/// Builds the pointing-hand tutorials: the hand pressing (or dragging) at a point, pulsing, with the key or
/// pad button of the move beside it when the keys or a pad are in use. The hand never catches the pointer.
/// </summary>
public static class TutorialHandBuilder
{
    private const string HandPicture = "art/ui/tutorial/pointing_hand.png";
    private static readonly Vector2 HandSize = new(128, 128);

    // The fingertip of the picture, so that the hand's position is where it presses.
    private static readonly Vector2 Fingertip = new(48f / 128f, 1f - (12f / 128f));

    /// <summary>The hand of <paramref name="type"/> under <paramref name="parent"/>, its fingertip at <paramref name="position"/> from <paramref name="anchor"/>.</summary>
    public static TutorialTouchAnimation Build(SceneObject parent, TutorialType type, Vector2 anchor, Vector2 position)
    {
        var tutorial = UIObject.Create("Tutorial" + type, parent).SceneObject;
        // Built inactive so that the tutorial starts with its type set in a running scene too.
        tutorial.SetActive(false);
        var animation = Fill(tutorial, type, anchor, position);
        tutorial.SetActive(true);
        return animation;
    }

    /// <summary>The template of a tutorial made later, such as the drag hand of a zoomed close-up (centred).</summary>
    public static Prefab Template(TutorialType type) => new("Tutorial" + type, root => Fill(root, type, Vector2.Half, Vector2.Zero));

    private static TutorialTouchAnimation Fill(SceneObject tutorial, TutorialType type, Vector2 anchor, Vector2 position)
    {
        var rect = tutorial.GetRectTransform();
        rect.SizeDelta = HandSize;
        rect.Pivot = Fingertip;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;

        var holder = UiParts.Stretched("Animation", tutorial);
        var hand = UiParts.AddImage(holder, ScenarioArt.Sprite(HandPicture), Color.White, raycastTarget: false);
        hand.PreserveAspect = true;
        holder.SceneObject.AddComponent<PromptPulse>().graphic = hand;
        AddPrompt(holder, type == TutorialType.DragDialog ? InputImageEnum.MoveDialog : InputImageEnum.Confirm);

        var animation = tutorial.AddComponent<TutorialTouchAnimation>();
        animation.tutorialType = type;
        animation.animationHolder = holder.SceneObject;
        return animation;
    }

    // The move's key or pad button at the hand's right; hidden while the mouse or a touch screen is in use.
    private static void AddPrompt(RectTransform holder, InputImageEnum function)
    {
        var cap = UiParts.Centred("Prompt", holder.SceneObject, new Vector2(150, 56));
        cap.LocalPosition = new Vector2(HandSize.X, 0);
        var image = UiParts.AddImage(cap, ShellArt.Sprite(ScenarioArt.ClueLabel, new RectOffset(20, 20, 20, 20)), PromptColours.KeyCap, sliced: true, raycastTarget: false);
        var label = UiParts.AddText(UiParts.Stretched("Label", cap.SceneObject), string.Empty, 26, PromptColours.KeyLabel, TextAnchor.MiddleCenter);
        label.RaycastTarget = false;
        var help = cap.SceneObject.AddComponent<InputHelpImage>();
        help.inputFunction = function;
        help.image = image;
        help.label = label;
        help.hideForPointer = true;
    }
}
