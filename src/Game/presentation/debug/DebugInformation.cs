using Engine;
using Engine.Input;
using Engine.UI;
using Quorvex.Games;

/// <summary>
/// A developer read-out of the cloud saves: the last write and read results, the player and the counts, taken
/// from <see cref="CloudOperationRecord"/> and kept up to date while shown. F10 shows and hides it.
/// </summary>
public sealed class DebugInformation : Component
{
    private const float RefreshSeconds = 0.5f;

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

    /// <summary>The read-out's panel, shown and hidden.</summary>
    public SceneObject? panelRoot;

    private float untilRefresh;
    private bool keyWasDown;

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

    /// <summary>Takes the cloud's latest results and writes the lines.</summary>
    public void SetupInformation()
    {
        var record = CloudOperationRecord.Current;
        SaveInfo = record.LastWrite;
        LoadInfo = record.LastRead;
        SaveOperationSuccessful = record.WriteSucceeded;
        LoadOperationSuccessful = record.ReadSucceeded;
        IsNewPlayer = record.IsNewPlayer;
        NumberOfSaves = record.Writes;
        NumberOfLoads = record.Reads;
        NumberOfConflicts = record.Conflicts;
        var lines = Lines();
        for (int i = 0; i < lines.Count && i < lineTexts.Count; i++)
        {
            lineTexts[i].Value = lines[i];
        }
    }

    public void DeletePlayerSlot() => EventHandler.Instance().Publish(new RequestCloudDelete());

    protected override void OnFrame()
    {
        bool down = InputSystem.GetDevice<Keyboard>()?["f10"].ReadValue<float>() > 0.5f;
        if (down && !keyWasDown && panelRoot is not null)
        {
            panelRoot.SetActive(!panelRoot.ActiveSelf);
            untilRefresh = 0;
            if (panelRoot.ActiveSelf)
            {
                // The log keeps what the read-out showed when it was opened, for a report.
                SetupInformation();
                Log.Info("Cloud read-out: " + string.Join("; ", Lines()));
            }
        }

        keyWasDown = down;
        untilRefresh -= Time.UnscaledDelta;
        if (panelRoot is { ActiveSelf: true } && untilRefresh <= 0)
        {
            untilRefresh = RefreshSeconds;
            SetupInformation();
        }
    }
}
