/// <summary>Which completion panel layout a scenario uses.</summary>
public enum CompletionPanelType
{
    Standard = 0,
    Scenario11 = 1,
    Epilogue = 2,
    Scenario18 = 3,
}
