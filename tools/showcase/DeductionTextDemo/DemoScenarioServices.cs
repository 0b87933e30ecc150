using Engine;
using Engine.UI;

/// <summary>
/// The demo's stand-in for the scenario controller: the clue words collected by tapping the page, the
/// floating copy of a dragged blank and the canvas.
/// </summary>
public sealed class DemoScenarioServices : Component, IDTScenarioController
{
    public DTDropinLabel? floatingCopy;

    public Canvas? canvas;

    public DemoClueRow? clueRow;

    public bool IsHintAlreadycollected(string textKey) => clueRow is not null && clueRow.Holds(textKey);

    public void AddHint(string textKey) => clueRow?.Add(textKey);

    public DTDropinLabel? GetDraggableDropInLabel() => floatingCopy;

    public Canvas? GetCanvas() => canvas;
}
