using Engine;

/// <summary>The colours of the focus frame and the prompts: the lamp-light amber of the game's highlights on dark caps.</summary>
public static class PromptColours
{
    public static readonly Color Focus = new(1f, 0.78f, 0.32f, 1f);
    public static readonly Color KeyCap = new(0.96f, 0.92f, 0.82f, 1f);
    public static readonly Color KeyLabel = new(0.16f, 0.13f, 0.1f, 1f);
    public static readonly Color PadCap = new(0.18f, 0.2f, 0.24f, 1f);
    public static readonly Color PadLabel = new(1f, 0.86f, 0.5f, 1f);
    public static readonly Color Strip = new(0.08f, 0.07f, 0.06f, 0.78f);
    public static readonly Color Caption = new(0.96f, 0.92f, 0.82f, 1f);
}
