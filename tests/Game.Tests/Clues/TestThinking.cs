using Engine;

/// <summary>A thinking controller that only says whether a page is focused.</summary>
public sealed class TestThinking : Component, IHintPanelThinking
{
    public bool HasFocussedThinkingElement { get; set; }
}
