/*
 * Carries one step's number and name as public fields, which the inherited ToJson writes out; step
 * 2 appears as 2.0.
 */
namespace Quorvex.Games.Performance.Telemetry;

public sealed class FirstTimeUserExperienceStepComplete : InGameEvent
{
    public readonly double stepNumber;
    public readonly string stepName;
    /// <summary>
    /// Optional: while null it is left out of the JSON.
    /// </summary>
    public string? stepDesc;

    public FirstTimeUserExperienceStepComplete(double stepNumber, string stepName)
        : base("game.inGame.FTUEStepComplete")
    {
        ArgumentNullException.ThrowIfNull(stepName);
        this.stepNumber = stepNumber;
        this.stepName = stepName;
    }
}
