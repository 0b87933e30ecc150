using Engine;

/// <summary>
/// The controls screen of the in-case menu: a table of what every key and button does, made from the
/// layout template under the dialog's holder the first time it is shown.
/// </summary>
public sealed class ControllerLayoutScreen : UIDialog
{
    public bool initialised;
    public Prefab? layoutPS5;
    public Prefab? layoutXboxSeries;
    public Prefab? layoutSwitch;

    public override void Show()
    {
        CreateLayout();
        base.Show();
    }

    protected override void OnEnable() => CreateLayout();

    private void CreateLayout()
    {
        if (initialised)
        {
            return;
        }

        if (layoutXboxSeries is null)
        {
            Log.Error("ControllerLayoutScreen: no controller layout for the current platform found");
            return;
        }

        layoutXboxSeries.Instantiate(GetHolder());
        initialised = true;
    }
}
