using Engine;

/// <summary>
/// Undo and redo of the pages' edits, across pages in the order they were made: a page shows the fillings
/// from before (or after) the edit and the checker takes them back, checking and saving as for a player's
/// change. Mistake checks spent stay spent; a solved page is never changed.
/// </summary>
public sealed class PageUndo : Component
{
    public ThinkingController? thinkingController;
    public SolutionController? solutionController;

    public bool CanUndo => Checker?.History.CanUndo ?? false;

    public bool CanRedo => Checker?.History.CanRedo ?? false;

    private SolutionController? Checker => IsAlive(solutionController) ? solutionController : null;

    /// <summary>Takes back the last edit; false when there is none.</summary>
    public bool Undo() => Apply(history => history.TakeUndo(IsSolved), change => change.Before, "undone");

    /// <summary>Makes the last undone edit again; false when there is none.</summary>
    public bool Redo() => Apply(history => history.TakeRedo(IsSolved), change => change.After, "redone");

    private bool Apply(Func<PageHistory, PageEdit?> take, Func<PageChange, PageFillings> state, string what)
    {
        if (Checker is not { } checker || take(checker.History) is not { } edit)
        {
            return false;
        }

        foreach (var change in edit.Changes)
        {
            var fillings = state(change);
            checker.RestoreFillings(change.PageType, change.PageName, fillings);
            PageOf(change.PageName)?.ShowFillings(fillings);
        }

        Log.Info("Page edit " + what + ": " + string.Join(", ", edit.Changes.Select(change => change.PageName)));
        return true;
    }

    private ThinkingElement? PageOf(string pageName) => IsAlive(thinkingController) ? thinkingController.GetThinkingElement(pageName) : null;

    private bool IsSolved(string pageName) => PageOf(pageName) is { isAllSolutionsCorrect: true };
}
