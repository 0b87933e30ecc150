/// <summary>
/// The steps that solve a scenario, from walkthrough.yaml in its folder (the file's opening comment
/// describes the format), with the steps that could not be read.
/// </summary>
public sealed class Walkthrough
{
    public const string FileName = "walkthrough.yaml";

    public List<WalkthroughStep> steps = new();

    /// <summary>Steps that are not steps: the step's number and "step N \"text\": reason".</summary>
    public List<(int Number, string Fault)> faults = new();

    /// <summary>The scenario's walkthrough; null when it has none or the file cannot be read (with an error line).</summary>
    public static Walkthrough? Load(string sceneName) =>
        YamlAssetFile.Load(ContentAssets.ScenarioFolder(sceneName) + "/" + FileName, "walkthrough", Read);

    internal static Walkthrough Read(YamlRecord record)
    {
        var walkthrough = new Walkthrough();
        var texts = record.Texts("steps");
        for (var i = 0; i < texts.Count; i++)
        {
            if (WalkthroughStep.Parse(i + 1, texts[i], out var fault) is { } step)
            {
                walkthrough.steps.Add(step);
            }
            else
            {
                walkthrough.faults.Add((i + 1, $"step {i + 1} \"{texts[i]}\": {fault}"));
            }
        }

        return walkthrough;
    }
}
