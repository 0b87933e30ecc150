using Engine;

/// <summary>
/// The scenario catalogue read on a worker thread while the window opens, for the start-up scene to take when it
/// adds the scenario database; without a read ahead that scene reads the catalogue itself.
/// </summary>
public static class CatalogueReadAhead
{
    private static readonly FlowSlot<Task<List<ChapterSetupData>>> reading = new();

    /// <summary>Starts reading the catalogue on a worker thread; what it logs goes to this flow's log.</summary>
    public static void Start() => reading.Value = Task.Run(() => ContentAssets.LoadChapters());

    /// <summary>The catalogue read ahead (waiting for the read to end), or read now when none was started; a read ahead is taken once.</summary>
    public static List<ChapterSetupData> Take()
    {
        var ahead = reading.Value;
        reading.Value = null;
        return ahead?.GetAwaiter().GetResult() ?? ContentAssets.LoadChapters();
    }
}
