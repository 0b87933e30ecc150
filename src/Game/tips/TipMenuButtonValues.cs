/// <summary>The tip menu's buttons, by the value each one is bound with.</summary>
public enum TipMenuButtonValues
{
    Typo = 0,
    Evidence = 1,
    Assumptions = 2,
    CheckEarnedTips = 3,
    MiniGame = 4,
    MiniGameSuccess = 5,
    SelectTip = 6,
}
