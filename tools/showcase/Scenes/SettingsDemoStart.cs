using Engine;

/// <summary>Once the settings have started, opens a panel through the menu's own handler.</summary>
public sealed class SettingsDemoStart : Component
{
    public Action<SettingsMenu>? open;

    protected override void OnFirstRun() => StartSequence(Open());

    private IEnumerator<object?> Open()
    {
        yield return new WaitUntil(TextDef.IsReady);
        yield return null;
        if (SceneObject.FindObjectsOfType<SettingsMenu>().FirstOrDefault() is { } menu)
        {
            open?.Invoke(menu);
        }
    }
}
