namespace Showcase;

/// <summary>What a thinking showcase scene shows.</summary>
internal enum ThinkingShowcaseState
{
    SideBySide,
    Solved,
    NearlySolved,
    MistakeCheck,
    Undone,
    ClueDetails,
    Casebook,
    CasebookNote,
    Controls,
}
