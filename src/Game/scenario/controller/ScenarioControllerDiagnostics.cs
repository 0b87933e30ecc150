using Engine;

/// <summary>
/// The scenario controller's start-up report: which of its references are set, and a self-test of the
/// text lookups of two general texts. Information lines only; nothing depends on them.
/// </summary>
internal static class ScenarioControllerDiagnostics
{
    private const string Separator = "=======================================";
    private static readonly string[] TestKeys = ["SETTINGS", "EXIT GAME"];

    public static void Run(ScenarioController controller)
    {
        Log.Debug(Separator);
        Has(controller.scenarioSetupData is not null, "ScenariData");
        Has(controller.explorationController is not null, "explorationController");
        Has(controller.solutionController is not null, "solutionController");
        Has(controller.thinkingController is not null, "thinkingController");
        controller.thinkingController?.ValidationTest();
        Log.Debug(Separator);
        foreach (var key in TestKeys)
        {
            var test = controller.AddComponent<LocalizationSelfTest>();
            test.Begin(GameGlobals.stringTableGeneral, key);
        }
    }

    private static void Has(bool present, string what) =>
        Log.Debug("[" + GameGlobals.FormattedValidationText(present) + "] has " + what);
}
