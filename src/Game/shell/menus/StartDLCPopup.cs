using Engine;
using Engine.UI;

/// <summary>The main menu's popup for a locked extra package: its start button starts the package anyway.</summary>
public sealed class StartDLCPopup : Component
{
    public SceneObject? headerDLC1;
    public SceneObject? headerDLC2;
    public IButtonSelectionHandler? defaultSelectedButton;

    /// <summary>The package button that opened the popup.</summary>
    public PackageSelectionButton? buttonPressed;

    /// <summary>Remembers the button, shows the header of its package and opens.</summary>
    public void SetPackageSelectionButton(PackageSelectionButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        buttonPressed = button;
        headerDLC1?.SetActive(button.PackageName == PackageName.DLC1);
        headerDLC2?.SetActive(button.PackageName == PackageName.DLC2);
        SceneObject.SetActive(true);
        defaultSelectedButton?.Select();
    }

    public void OnPressStart() => buttonPressed?.OnPressBypassLockCheck();

    /// <summary>Closes and gives the selection back to the package button.</summary>
    public void OnPressCancel()
    {
        SceneObject.SetActive(false);
        buttonPressed?.GetComponent<Selectable>()?.Select();
    }
}
