/// <summary>
/// The edits made to the pages during one visit of a case, in the order they were made, without limit:
/// undone ones wait to be redone until a new edit is made. Changes recorded in the same frame make one edit.
/// </summary>
public sealed class PageHistory
{
    private readonly List<PageEdit> done = new();
    private readonly List<PageEdit> undone = new();

    /// <summary>Raised when what can be undone or redone changed.</summary>
    public event Action? Changed;

    public bool CanUndo => done.Count > 0;

    public bool CanRedo => undone.Count > 0;

    /// <summary>Records that the page went from <paramref name="before"/> to <paramref name="after"/> in <paramref name="frame"/>.</summary>
    public void Record(PostcardType pageType, string pageName, PageFillings before, PageFillings after, int frame)
    {
        ArgumentNullException.ThrowIfNull(pageName);
        var edit = done.Count > 0 && done[^1].Frame == frame ? done[^1] : null;
        if (edit is null)
        {
            edit = new PageEdit(frame);
            done.Add(edit);
        }

        edit.For(pageType, pageName, before).After = after;
        if (edit.ChangesNothing)
        {
            done.Remove(edit);
        }
        else
        {
            undone.Clear();
        }

        Changed?.Invoke();
    }

    /// <summary>
    /// The last edit, moved to the redo side; null when there is none. A solved page stays solved: its
    /// changes leave the history, and an edit of solved pages only is passed over.
    /// </summary>
    public PageEdit? TakeUndo(Func<string, bool> isSolved) => Move(done, undone, isSolved);

    /// <summary>The last undone edit, moved back to the done side; null when there is none.</summary>
    public PageEdit? TakeRedo(Func<string, bool> isSolved) => Move(undone, done, isSolved);

    private PageEdit? Move(List<PageEdit> from, List<PageEdit> to, Func<string, bool> isSolved)
    {
        ArgumentNullException.ThrowIfNull(isSolved);
        PageEdit? edit = null;
        while (edit is null && from.Count > 0)
        {
            edit = from[^1];
            from.RemoveAt(from.Count - 1);
            edit.Changes.RemoveAll(change => isSolved(change.PageName));
            if (edit.Changes.Count == 0)
            {
                edit = null;
            }
        }

        if (edit is not null)
        {
            to.Add(edit);
        }

        Changed?.Invoke();
        return edit;
    }
}
