using Engine;
using Engine.UI;

/// <summary>
/// Base of every component a deduction-text panel reads its markup into: plain text, a picture, a blank
/// (drop-in label) or a tappable clue word (hint). Holds the tag names of the markup. As a layout element it
/// asks its line for exactly its own width, never less, so a line that runs over keeps every word whole.
/// </summary>
public abstract class DTComponent : UIComponent, ILayoutElement
{
    public const string dtTextTag = "dttext";
    public const string dtImageTag = "image";
    public const string dtLabelIdTag = "labelid";
    public const string dtHintTag = "hint";
    public const string dtExtraHintTag = "extrahint";
    public const string dtRawTextHintTag = "text";
    public const string dtComponentTag = "dtcomponent";
    public const string dtDropInLabelTag = "dtlabel";

    /// <summary>True for the last component of a source line (an LF follows it on export).</summary>
    public bool isLastElementInLine;

    public DTTextLine? parentTextLine;

    public DTPanel? parentDtPanel;

    /// <summary>The tag a blank or clue word was read from; while it writes back the same, a re-flow may take it again.</summary>
    public string? readFromMarkup;

    public abstract DTComponentTypes GetComponentType();

    /// <summary>A collaborator of the scene, found through the panel the component belongs to (once per build), else in the scene.</summary>
    protected T? FindService<T>()
        where T : class => parentDtPanel is { } panel && panel ? panel.FindService<T>() : SceneServices.Find<T>();

    /// <summary>The width the component takes in its line, in the panel's layout units.</summary>
    public abstract float GetPixelWidth();

    /// <summary>The component written back as markup, with space markers turned back into spaces.</summary>
    public abstract string GetRawText();

    public float MinWidth => LayoutWidth;

    public float PreferredWidth => LayoutWidth;

    public float FlexibleWidth => -1;

    public float MinHeight => -1;

    public float PreferredHeight => -1;

    public float FlexibleHeight => -1;

    public int LayoutPriority => 1;

    /// <summary>The width the component takes in its line, without the line's spacing.</summary>
    protected abstract float LayoutWidth { get; }

    public void CalculateLayoutInputHorizontal()
    {
    }

    public void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The tag name written for a component type.</summary>
    public static string getTagName(DTComponentTypes type) => type switch
    {
        DTComponentTypes.Text => dtTextTag,
        DTComponentTypes.Image => dtImageTag,
        DTComponentTypes.DropInLabel => dtLabelIdTag,
        DTComponentTypes.Hint => dtHintTag,
        _ => dtComponentTag,
    };

    /// <summary>The component type read for a tag name; an unknown name logs an error and gives <see cref="DTComponentTypes.None"/>.</summary>
    public static DTComponentTypes getTypeByTag(string tag)
    {
        ArgumentNullException.ThrowIfNull(tag);
        switch (tag)
        {
            case dtTextTag:
                return DTComponentTypes.Text;
            case dtImageTag:
                return DTComponentTypes.Image;
            case dtLabelIdTag:
                return DTComponentTypes.DropInLabel;
            case dtHintTag:
                return DTComponentTypes.Hint;
            default:
                Log.Error("dt tag " + tag + " is not supported");
                return DTComponentTypes.None;
        }
    }

    /// <summary>"[" + tag name + "=" + value + "]".</summary>
    public static string GetStringWithTag(DTComponentTypes type, string value) =>
        DTShared.startTagChar + getTagName(type) + DTShared.valueTagChar + value + DTShared.endTagChar;

    /// <summary>The tag of this component's own type around <paramref name="value"/>.</summary>
    public string GetStringWithTag(string value) => GetStringWithTag(GetComponentType(), value);

    /// <summary>The text with every space marker turned back into a space.</summary>
    protected static string MarkersToSpaces(string text) => text.Replace(DTShared.charSpaceReplacement, " ", StringComparison.Ordinal);
}
