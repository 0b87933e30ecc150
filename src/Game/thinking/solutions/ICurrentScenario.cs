/// <summary>The scenario the scene plays, as the solution checker needs it for saving and for its exception table.</summary>
public interface ICurrentScenario
{
    ScenarioSetupData GetCurrentScenarioData();

    int GetCurrentScenarioNumber();
}
