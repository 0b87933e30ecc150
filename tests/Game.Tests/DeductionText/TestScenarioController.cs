using Engine;
using Engine.UI;

/// <summary>A scenario controller with clue-word slots, the shared floating copy and a canvas.</summary>
public sealed class TestScenarioController : Component, IDTScenarioController
{
    public List<string> Collected { get; } = new();

    public DTDropinLabel? FloatingCopy { get; set; }

    public Canvas? Canvas { get; set; }

    public bool IsHintAlreadycollected(string textKey) => Collected.Contains(textKey);

    public void AddHint(string textKey) => Collected.Add(textKey);

    public DTDropinLabel? GetDraggableDropInLabel() => FloatingCopy;

    public Canvas? GetCanvas() => Canvas;
}
