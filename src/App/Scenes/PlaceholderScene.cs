using Engine;
using static App.SceneBuilding;

namespace App;

/// <summary>The scene the game opens on until the real start-up scenes exist: the bay with the title.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build(Scene scene)
    {
        var canvas = Canvas();
        Stretch(Picture("Background", canvas, "art/menus/main_menu_background.png").RectTransform);
        var logo = Picture("Title", canvas, "art/menus/title_logo.png");
        logo.SetNativeSize();
        logo.RectTransform.AnchoredPosition = new Vector2(0, 180);
    }
}
