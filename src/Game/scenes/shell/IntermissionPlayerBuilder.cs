using Engine;
using Engine.UI;

/// <summary>
/// The intermission player over the scenario selection: a dark screen with the movie's strip, and along the
/// bottom the buttons to see the movie again and to go on. It knows every movie of the content.
/// </summary>
public static class IntermissionPlayerBuilder
{
    /// <summary>The strip's band along the bottom where the buttons lie; frames and bubbles stay above it.</summary>
    public const int ButtonBandTop = 960;

    public static IntermisionAnimationPlayer Build(RectTransform canvas)
    {
        var root = ShellUi.Fill(canvas, "IntermissionPlayer");
        ShellUi.Backdrop(root, "Backdrop", ShellArt.Ink.WithAlpha(0.97f));
        var player = root.SceneObject.AddComponent<IntermisionAnimationPlayer>();
        player.holder = ShellUi.Centre(root, "Holder", new Vector2(1920, 1080));
        player.scenes = IntermissionSceneBuilder.AllTemplates();
        ShellUi.TextButton(root, "Replay", new Vector2(1f, 0f), new Vector2(-580, 64), "intermission_replay", player.OnReplay, width: 320);
        player.closeButton = ShellUi.TextButton(root, "Close", new Vector2(1f, 0f), new Vector2(-230, 64), "intermission_close", player.OnClose, width: 340);
        root.SceneObject.SetActive(false);
        return player;
    }
}
