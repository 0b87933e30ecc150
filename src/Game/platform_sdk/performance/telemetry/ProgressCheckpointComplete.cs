/*
 * Carries a checkpoint's number, name and type as public fields, whose names become the JSON keys
 * in the inherited ToJson, so renaming a field changes what is sent.
 */
namespace Quorvex.Games.Performance.Telemetry;

public sealed class ProgressCheckpointComplete : InGameEvent
{
    public readonly double checkpointNumber;
    public readonly string checkpointName;
    public readonly string checkpointType;
    /// <summary>
    /// Optional, set after construction; while null it is left out of the JSON.
    /// </summary>
    public string? checkpointDesc;

    public ProgressCheckpointComplete(double checkpointNumber, string checkpointName, string checkpointType)
        : base("game.inGame.ProgressCheckpointComplete")
    {
        ArgumentNullException.ThrowIfNull(checkpointName);
        ArgumentNullException.ThrowIfNull(checkpointType);
        this.checkpointNumber = checkpointNumber;
        this.checkpointName = checkpointName;
        this.checkpointType = checkpointType;
    }
}
