/// <summary>The scenario's tips controller as the completion needs it.</summary>
public interface IScenarioTips
{
    /// <summary>How many tips the player has earned in this scenario.</summary>
    int EarnedTipCount { get; }
}
