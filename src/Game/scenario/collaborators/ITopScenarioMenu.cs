/// <summary>The scenario's top menu as the controller configures it.</summary>
public interface ITopScenarioMenu
{
    /// <summary>Called after the menu reset the scenario's progress.</summary>
    void SetResetHandler(Action onReset);
}
