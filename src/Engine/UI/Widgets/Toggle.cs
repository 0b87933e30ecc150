namespace Engine.UI;

/// <summary>
/// An on/off widget: a click flips <see cref="IsOn"/> (in a group that does not allow switching off, an on
/// toggle stays on). <see cref="Graphic"/> (the check mark) is shown only while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    private bool isOn;
    private ToggleGroup? group;

    /// <summary>The check mark.</summary>
    public Graphic? Graphic { get; set; }

    public UIEvent<bool> OnValueChanged { get; } = new();

    public ToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Unregister(this);
            group = value;
            group?.Register(this);
            if (isOn)
            {
                group?.NotifyOn(this);
            }
        }
    }

    /// <summary>Setting it notifies the listeners when it changes.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, notify: true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, notify: false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
        {
            IsOn = !isOn;
        }
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowCheckMark();
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value || (!value && group is { AllowSwitchOff: false } && group.IsOnlyOn(this)))
        {
            return;
        }

        isOn = value;
        if (value)
        {
            group?.NotifyOn(this);
        }

        ShowCheckMark();
        if (notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void ShowCheckMark()
    {
        if (Graphic is { } checkMark)
        {
            checkMark.Enabled = isOn;
        }
    }
}
