using Engine;
using Quorvex.Games;

/// <summary>
/// What the cloud saves did in this run, for the developer's read-out: the last write and read results, whether
/// each succeeded, how many ran and how many met a conflict, and whether the cloud knew the player (per host).
/// </summary>
public sealed class CloudOperationRecord
{
    private static readonly FlowLocal<CloudOperationRecord> current = new(() => new CloudOperationRecord());

    public static CloudOperationRecord Current => current.Value;

    public QuorvexResult? LastWrite { get; private set; }

    public QuorvexResult? LastRead { get; private set; }

    public bool WriteSucceeded { get; private set; }

    public bool ReadSucceeded { get; private set; }

    /// <summary>The last read found no save of this player in the cloud.</summary>
    public bool IsNewPlayer { get; private set; }

    public int Writes { get; private set; }

    public int Reads { get; private set; }

    public int Conflicts { get; private set; }

    public void RecordWrite(QuorvexResult result, bool conflict)
    {
        ArgumentNullException.ThrowIfNull(result);
        LastWrite = result;
        WriteSucceeded = result.Error is null && !conflict;
        Writes++;
        Conflicts += conflict ? 1 : 0;
    }

    public void RecordRead(QuorvexResult result, bool conflict, bool foundSave)
    {
        ArgumentNullException.ThrowIfNull(result);
        LastRead = result;
        ReadSucceeded = result.Error is null && !conflict;
        IsNewPlayer = !conflict && !foundSave && (result.Error is null || result.Error.code == ErrorCodes.BlobStore.BlobNameNotFound);
        Reads++;
        Conflicts += conflict ? 1 : 0;
    }
}
