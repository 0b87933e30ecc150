using Engine;
using Engine.UI;

/// <summary>What the scene builder has made so far, handed from one piece of the scene to the next.</summary>
public sealed class ScenarioSceneParts(string sceneName, ScenarioContent content, ScenarioLayout layout, RectTransform canvasRect, ScenarioController controller, ScenarioStart? start = null)
{
    /// <summary>How the scene opens: the player's way unless it was started by hand.</summary>
    public ScenarioStart Start { get; } = start ?? ScenarioStart.AsPlayed;

    public string SceneName { get; } = sceneName;

    public ScenarioContent Content { get; } = content;

    public ScenarioLayout Layout { get; } = layout;

    /// <summary>The main canvas's rectangle; every layer of the scene is a child of it.</summary>
    public RectTransform CanvasRect { get; } = canvasRect;

    public SceneObject Canvas => CanvasRect.SceneObject;

    public ScenarioController Controller { get; } = controller;

    public ExplorationController? Exploration { get; set; }

    /// <summary>Objects built active, so that their components start with the scene, and hidden once it has started.</summary>
    public List<SceneObject> HiddenAtStart { get; } = new();

    /// <summary>The element object with this id, once built.</summary>
    public Dictionary<string, SceneObject> Elements { get; } = new(StringComparer.Ordinal);
}
