using Engine;

namespace App;

/// <summary>The scene the game opens on until the real start-up scenes exist.</summary>
internal static class PlaceholderScene
{
    public const string Name = "Placeholder";

    public static void Build(Scene scene) => scene.CreateRoot("Placeholder");
}
