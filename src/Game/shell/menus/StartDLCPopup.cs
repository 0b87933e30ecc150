using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The main menu's popup for a locked extra package. It names the case of the main game that opens the
/// package, and its start button starts the package anyway; a package with no stories yet says so and
/// offers no start, so that it never opens another package's chapters.
/// </summary>
public sealed class StartDLCPopup : Component, IClosesOnBack
{
    public const string OpensAfterKey = "dlc_popup_text";
    public const string NotOutYetKey = "dlc_popup_not_out";

    public SceneObject? headerDLC1;
    public SceneObject? headerDLC2;
    public IButtonSelectionHandler? defaultSelectedButton;
    public Text? bodyText;
    public SceneObject? startButton;

    /// <summary>Stands beside the start button, or alone in the middle when there is none.</summary>
    public RectTransform? cancelButton;

    /// <summary>The package button that opened the popup.</summary>
    public PackageSelectionButton? buttonPressed;

    /// <summary>Remembers the button, shows the header of its package and opens.</summary>
    public void SetPackageSelectionButton(PackageSelectionButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        buttonPressed = button;
        headerDLC1?.SetActive(button.PackageName == PackageName.DLC1);
        headerDLC2?.SetActive(button.PackageName == PackageName.DLC2);
        bool hasStories = HasStories(button.PackageName);
        if (bodyText is not null)
        {
            bodyText.Value = hasStories
                ? string.Format(CultureInfo.InvariantCulture, TextDef.GetText(GameGlobals.stringTableGeneral, OpensAfterKey), GameGlobals.DLCENABLEDAFTERSCENARIOCOMPLETED)
                : TextDef.GetText(GameGlobals.stringTableGeneral, NotOutYetKey);
        }

        startButton?.SetActive(hasStories);
        if (cancelButton is not null && startButton?.GetComponent<RectTransform>() is { } start)
        {
            cancelButton.AnchoredPosition = new Vector2(hasStories ? -start.AnchoredPosition.X : 0, start.AnchoredPosition.Y);
        }

        SceneObject.SetActive(true);
        defaultSelectedButton?.Select();
    }

    public void OnPressStart()
    {
        if (buttonPressed is not null && HasStories(buttonPressed.PackageName))
        {
            buttonPressed.OnPressBypassLockCheck();
        }
    }

    public bool IsOpenForBack => SceneObject.ActiveInHierarchy;

    public void CloseOnBack() => OnPressCancel();

    /// <summary>Closes and gives the selection back to the package button.</summary>
    public void OnPressCancel()
    {
        SceneObject.SetActive(false);
        buttonPressed?.GetComponent<Selectable>()?.Select();
    }

    private static bool HasStories(PackageName package) =>
        ScenarioDatabase.GetChapterForPackages(package)?.Any(chapter => chapter.scenarioData.Count > 0) == true;
}
