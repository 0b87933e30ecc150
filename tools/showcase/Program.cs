using Engine;

namespace Showcase;

/// <summary>
/// The game's command line over the game's scenes and the showcase scenes after them. Without --data-dir a
/// run keeps its data in a fresh folder of its own, so a showcase never touches the player's progress.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (args.Contains("--data-dir"))
        {
            return App.Program.Run(args, ShowcaseScenes.Register);
        }

        var dataFolder = Directory.CreateTempSubdirectory("saltwick-showcase-").FullName;
        try
        {
            return App.Program.Run([.. args, "--data-dir", dataFolder], ShowcaseScenes.Register);
        }
        finally
        {
            Directory.Delete(dataFolder, recursive: true);
        }
    }
}
