using Engine;
using Engine.UI;

/// <summary>
/// The header line of a thinking element: one sentence for the page's state, tinting the header text and
/// the frame; it lets the page's help decide on its help button.
/// </summary>
public sealed class ThinkingElementHeader : Component
{
    public const string stringTable = GameGlobals.stringTableGeneral;

    public ThinkingHeaderMessageStyle headerMessageStyle = ThinkingHeaderMessageStyle.Slots;
    public Text? headerText;
    public Color panelColourDefault = Color.White;
    public Color panelColourSolved = Rgb(106, 190, 48);
    public Color panelColourError = Rgb(172, 50, 50);
    public Color panelColourNearly = Rgb(250, 236, 41);
    public List<Image> frameColourTargets = new();
    public ThinkingElementHelp? thinkingElementHelp;
    public HeaderStringSet headerStringSet = HeaderStringSet.Slots;

    /// <summary>The message shown last; <see cref="ThinkingHeaderMessage.EmptySlots"/> before any.</summary>
    public ThinkingHeaderMessage CurrentMessage { get; private set; } = ThinkingHeaderMessage.EmptySlots;

    /// <summary>
    /// Tints the header and frame at once, asks for the message's text (it arrives asynchronously) and lets
    /// the help show or hide its button. A value outside the enumeration logs an error and changes nothing.
    /// </summary>
    public void SetHeader(ThinkingHeaderMessage headerMessage)
    {
        if (headerStringSet.KeyOf(headerMessage) is not { } key)
        {
            Log.Error("Undefined HeaderMessage: " + headerMessage);
            return;
        }

        CurrentMessage = headerMessage;
        TextDef.GetTextAsync(stringTable, key, ShowHeaderText);
        var colour = ColourOf(headerMessage);
        if (headerText is not null)
        {
            headerText.Color = colour;
        }

        foreach (var target in frameColourTargets)
        {
            target.Color = colour;
        }

        if (IsAlive(thinkingElementHelp))
        {
            thinkingElementHelp.TryShowButton(headerMessage);
        }
    }

    protected override void OnCreate()
    {
        headerStringSet = headerMessageStyle switch
        {
            ThinkingHeaderMessageStyle.Scroll => HeaderStringSet.Scroll,
            ThinkingHeaderMessageStyle.Identities => HeaderStringSet.Identities,
            ThinkingHeaderMessageStyle.Slots => HeaderStringSet.Slots,
            _ => UndefinedStyle(),
        };
    }

    private HeaderStringSet UndefinedStyle()
    {
        Log.Error("Undefined HeaderMessageStyle: " + headerMessageStyle);
        return HeaderStringSet.Slots;
    }

    private void ShowHeaderText(string text)
    {
        if (headerText is not null)
        {
            headerText.Value = text;
        }
    }

    private Color ColourOf(ThinkingHeaderMessage message) => message switch
    {
        ThinkingHeaderMessage.MostWrong => panelColourError,
        ThinkingHeaderMessage.NearlySolved => panelColourNearly,
        ThinkingHeaderMessage.Solved or ThinkingHeaderMessage.SpecialKnownInfo => panelColourSolved,
        _ => panelColourDefault,
    };

    private static Color Rgb(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f);
}
