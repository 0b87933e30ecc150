/// <summary>
/// The cloud operation manager as the start-up splash waits on it: the splash holds its logos while a
/// save conflict is open. Found in the loaded scenes; the splash also waits until there is one.
/// </summary>
public interface ICloudConflictState
{
    bool ConflictOngoing { get; }
}
