using Engine;
using Engine.UI;
using Quorvex.Games;

/// <summary>A developer read-out of the cloud saves: the last write and read results, the player and the counts.</summary>
public sealed class DebugInformation : Component
{
    public QuorvexResult? SaveInfo;
    public QuorvexResult? LoadInfo;
    public bool IsNewPlayer;
    public bool SaveOperationSuccessful;
    public bool LoadOperationSuccessful;
    public int NumberOfSaves;
    public int NumberOfLoads;
    public int NumberOfConflicts;

    /// <summary>One text per line, in the order <see cref="Lines"/> gives them.</summary>
    public List<Text> lineTexts = new();

    /// <summary>The read-out's lines.</summary>
    public IReadOnlyList<string> Lines() =>
    [
        "Cloud status: " + SaveInfo?.Error?.code,
        "Error msg: " + SaveInfo?.Error?.message,
        "Save operation successful? " + SaveOperationSuccessful,
        "Cloud status: " + LoadInfo?.Error?.code,
        "Error msg: " + LoadInfo?.Error?.message,
        "Load operation successful? " + LoadOperationSuccessful,
        "Is new player? " + IsNewPlayer,
        "Num of save ops: " + NumberOfSaves,
        "Num of load ops: " + NumberOfLoads,
        "Num of conflicts: " + NumberOfConflicts,
    ];

    public void SetupInformation()
    {
        var lines = Lines();
        for (int i = 0; i < lines.Count && i < lineTexts.Count; i++)
        {
            lineTexts[i].Value = lines[i];
        }
    }

    public void DeletePlayerSlot() => EventHandler.Instance().Publish(new RequestCloudDelete());
}
