using Engine;
using Engine.UI;

/// <summary>Builds the shell's modal dialogs: a dimmed screen that catches the pointer, with a framed panel in the middle.</summary>
public static class ShellDialogs
{
    /// <summary>A hidden full-screen dialog object and its centred panel of <paramref name="panelSize"/>.</summary>
    public static (RectTransform Root, RectTransform Panel) Modal(RectTransform parent, string name, Vector2 panelSize)
    {
        var root = ShellUi.Fill(parent, name);
        ShellUi.Backdrop(root, "Dim", ShellArt.Dim);
        var panel = ShellUi.Centre(root, "Panel", panelSize);
        ShellUi.Panel(panel);
        root.SceneObject.SetActive(false);
        return (root, panel);
    }

    /// <summary>A heading of the "General" table across the top of a panel.</summary>
    public static Text Heading(RectTransform panel, string key) =>
        ShellUi.GeneralLabel(ShellUi.Place(panel, "Heading", new Vector2(0.5f, 1f), new Vector2(0, -90), new Vector2(panel.SizeDelta.X - 120, 90)), key, 56, ShellArt.Rust, font: ShellArt.TitleFont);

    /// <summary>A body text of the "General" table in the middle of a panel.</summary>
    public static Text Body(RectTransform panel, string key, float height = 160, float y = 20) =>
        ShellUi.GeneralLabel(ShellUi.Centre(panel, "Body", new Vector2(panel.SizeDelta.X - 140, height), new Vector2(0, y)), key, 36, ShellArt.Ink);
}
