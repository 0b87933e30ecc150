using Engine;
using Engine.UI;

/// <summary>Sizes and colours of the thinking screens on the 1920 x 1080 reference canvas.</summary>
public static class ThinkingStyle
{
    /// <summary>A page at full size: the page paper.</summary>
    public static readonly Vector2 PageSize = new(1400, 900);

    /// <summary>Where a page's text lies on the paper, right of its hole margin and under its header.</summary>
    public static readonly PixelArea PageTextArea = new(150, 110, 1180, 720);

    public const float HeaderHeight = 100;
    public const float HeaderFontSize = 40;
    public const float FrameOutset = 26;
    public const float HelpButtonSize = 84;
    public const float BudgetIconSize = 40;
    public const float BudgetIconSpacing = 8;
    public const float CaptionFontSize = 24;

    /// <summary>A selector button, the row it stands in on the thinking panel's top edge, and the row's drawing order over the scene.</summary>
    public static readonly Vector2 SelectorButtonSize = new(84, 84);
    public const float SelectorRowHeight = 100;
    public const float SelectorSpacing = 28;
    public const int SelectorLayerOrder = 1;

    /// <summary>How much of the row lies below the panel's top edge.</summary>
    public const float SelectorRowBelowEdge = 0.35f;

    /// <summary>Room kept free over and under the display spots: the top bar and the clue panel.</summary>
    public const float SpotsTopMargin = 150;
    public const float SpotsBottomMargin = 320;
    public const float SpotsSideMargin = 40;
    public const float SpotSpacing = 30;

    public static readonly Color Ink = Color.FromHex("#2b211c");
    public static readonly Color Paper = Color.FromHex("#efe3c8");
    public static readonly Color Teal = Color.FromHex("#3f6b69");
    public static readonly Color Shadow = Color.FromHex("#2b211c").WithAlpha(0.35f);
}
