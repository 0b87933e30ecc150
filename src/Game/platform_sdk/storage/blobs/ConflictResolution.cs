namespace Quorvex.Games.Storage.Blobs;

/// <summary>Which copy of a conflicted slot to keep; the native side receives the number.</summary>
public enum ConflictResolution
{
    KeepLocal = 0,
    KeepRemote = 1,
}
