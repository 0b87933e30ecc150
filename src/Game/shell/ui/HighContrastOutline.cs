using Engine;

/// <summary>Shows its outline (a heavy frame or ring) exactly while high contrast is on, following a change at once.</summary>
public sealed class HighContrastOutline : Component
{
    public SceneObject? outline;

    protected override void OnEnable()
    {
        HighContrastSetting.Changed += Follow;
        Follow();
    }

    protected override void OnDisable() => HighContrastSetting.Changed -= Follow;

    private void Follow()
    {
        if (outline is not null && outline.ActiveSelf != HighContrastSetting.Enabled)
        {
            outline.SetActive(HighContrastSetting.Enabled);
        }
    }
}
