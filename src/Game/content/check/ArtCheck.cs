using Engine;

/// <summary>
/// Checks the pictures: every PNG under art/ is made from its SVG source under art/src/ (the art build removes a
/// PNG whose source is gone), and every catalogued scenario has its thumbnail on the scenario selection and its
/// picture on the completion panel.
/// </summary>
internal static class ArtCheck
{
    private const string ArtFolder = "art";
    private const string SourceFolder = "art/src";

    public static void CheckSources(ContentProblems problems)
    {
        ArgumentNullException.ThrowIfNull(problems);
        var root = Resources.FullPath(ArtFolder);
        if (root == null || !Directory.Exists(root))
        {
            return;
        }

        var pngs = Directory.EnumerateFiles(root, "*.png", SearchOption.AllDirectories)
            .Select(file => ArtFolder + "/" + Path.GetRelativePath(root, file).Replace('\\', '/'))
            .Where(path => !path.StartsWith(SourceFolder + "/", StringComparison.Ordinal))
            .Order(StringComparer.Ordinal);
        foreach (var png in pngs)
        {
            var source = SourceFolder + png[ArtFolder.Length..^".png".Length] + ".svg";
            if (!Resources.Exists(source))
            {
                problems.Add(png, $"has no source {source}: tools/art/build.sh would remove it");
            }
        }
    }

    public static void CheckScenarioPictures(ScenarioUnderCheck scenario)
    {
        ArgumentNullException.ThrowIfNull(scenario);
        var place = scenario.Place("scenario.yaml");
        foreach (var (path, what) in new[]
        {
            (ScenarioSelectionSceneBuilder.ThumbnailPath(scenario.SceneName), "thumbnail on the scenario selection"),
            (CompletionPanelBuilder.PicturePath(scenario.SceneName), "picture on the completion panel"),
        })
        {
            if (!Resources.Exists(path))
            {
                scenario.Data.Problems.Add(place, $"has no {what}: {path}");
            }
        }
    }
}
