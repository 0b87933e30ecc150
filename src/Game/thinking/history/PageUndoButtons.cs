using Engine;
using Engine.UI;

/// <summary>The undo and redo buttons of the pages: each pressable only while there is something to undo or redo.</summary>
public sealed class PageUndoButtons : Component
{
    /// <summary>How a button shows that there is nothing for it to do.</summary>
    public const float UnavailableAlpha = 0.35f;

    public PageUndo? pageUndo;
    public Button? undoButton;
    public Button? redoButton;

    private PageHistory? watched;

    protected override void OnCreate()
    {
        undoButton?.OnClick.AddListener(() => pageUndo?.Undo());
        redoButton?.OnClick.AddListener(() => pageUndo?.Redo());
    }

    protected override void OnFirstRun()
    {
        watched = pageUndo?.solutionController?.History;
        if (watched is not null)
        {
            watched.Changed += Refresh;
        }

        Refresh();
    }

    protected override void OnDestroy()
    {
        if (watched is not null)
        {
            watched.Changed -= Refresh;
        }
    }

    private void Refresh()
    {
        Show(undoButton, pageUndo?.CanUndo ?? false);
        Show(redoButton, pageUndo?.CanRedo ?? false);
    }

    private static void Show(Button? button, bool available)
    {
        if (button is null || !IsAlive(button))
        {
            return;
        }

        button.Interactable = available;
        if (button.GetComponent<CanvasGroup>() is { } look)
        {
            look.Alpha = available ? 1 : UnavailableAlpha;
        }
    }
}
