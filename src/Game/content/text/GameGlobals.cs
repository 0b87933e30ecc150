using System.Globalization;

/// <summary>Names of string tables and scenes, the per-scenario table names and game-wide limits.</summary>
public static class GameGlobals
{
    public const string stringTableGeneral = "General";
    public const string stringTableHints = "Hints";
    public const string stringTableIntermissions = "Intermissions";
    public const string stringTableSettings = "Settings";
    public const string sceneNameScenarionSelection = "ScenarioSelection";
    public const string sceneNameMainMenu = "MainMenu";
    public const string sceneNameSettings = "Settings";
    public const string sceneNameSplash = "SplashScene";
    public const int MAX_HINT_SLOTS = 66;
    public const int MAX_PUZZLE_AMOUNT = 30;
    public const string chapterNamePrefix = "chapter_";
    public const string scenarioNamePrefix = "scenario_";
    public const string locTablePrefix = "LocTable_";
    public const int OUTOFSCOPELEVEL = 99;
    public const int QUICKTRAVALLOWEDSCENARIO = 11;
    public const string LOCALUSER = "LOCALUSER";
    public const int LASTCHAPTERINDEXOFMAINGAME = 4;
    public const int DLCENABLEDAFTERSCENARIOCOMPLETED = 12;
    public const int ALLOC_EXPLORATION_HINTS = 20;
    public const string CORRUPTPANEL_09_53_3287_SCENARIO4CARDPLAYERSPANEL = "ThinkingElement_CardPlayers";

    /// <summary>Locale codes whose deduction texts wrap by character instead of by word.</summary>
    public static readonly IReadOnlyList<string> asianCharacterWrappingLanguages = ["ja", "zh-TW"];

    /// <summary>"chapter_" + chapter + "_" + "scenario_" + scenario, each at least two digits.</summary>
    public static string GetPrefixForScenario(int chapterNumber, int scenarioNumber) =>
        chapterNamePrefix + TwoDigits(chapterNumber) + "_" + scenarioNamePrefix + TwoDigits(scenarioNumber);

    public static string GetStringTableNameForScenario(int chapterNumber, int scenarioNumber) =>
        locTablePrefix + GetPrefixForScenario(chapterNumber, scenarioNumber);

    /// <summary>Green TRUE or red FALSE in rich-text colour markup, for validation lines.</summary>
    public static string FormattedValidationText(bool valid) =>
        valid ? "<color=#00FF00>TRUE</color>" : "<color=#FF0000>FALSE</color>";

    private static string TwoDigits(int number) => number.ToString("00", CultureInfo.InvariantCulture);
}
