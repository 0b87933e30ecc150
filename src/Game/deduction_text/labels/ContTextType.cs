/// <summary>The role a drop-in label plays.</summary>
public enum ContTextType
{
    NotSet = 0,

    /// <summary>A clue word in the clue panel.</summary>
    HintSelectionPanel = 1,

    /// <summary>A blank in a deduction page.</summary>
    ThinkingPanel = 2,

    /// <summary>A clue word in the collected-clues panel.</summary>
    CollectedHintsPanel = 3,

    /// <summary>A card in the card game's own panel.</summary>
    PreSetCardGamePanel = 4,

    PreSetLabel = 5,

    /// <summary>The floating copy shown while a blank's word is dragged; never a drop target.</summary>
    VisualCopy = 6,
}
