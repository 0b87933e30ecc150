namespace Engine.Input;

/// <summary>
/// What one binding (a control path or a composite) contributes to its action. It reports a value only
/// once the value has changed since the action was enabled, so a button held while enabling is not seen
/// until it changes, unless the action checks the initial state.
/// </summary>
internal abstract class BindingSource
{
    private readonly IReadOnlyList<Func<InputValue, InputValue>> processors;
    private InputValue lastRead;

    protected BindingSource(IReadOnlyList<Func<InputValue, InputValue>> processors) => this.processors = processors;

    /// <summary>The value the action sees from this binding, after processors.</summary>
    public InputValue Seen { get; private set; }

    public InputControl? SeenControl { get; private set; }

    /// <summary>Finds the bound controls on <paramref name="devices"/> among the bindings that pass.</summary>
    public abstract void Resolve(IReadOnlyList<InputDevice> devices, Func<InputBinding, bool> passes);

    /// <summary>Starts watching: with the initial check a value already there counts as a change.</summary>
    public void Start(bool initialStateCheck)
    {
        lastRead = initialStateCheck ? InputValue.None : Read().Value;
        Seen = InputValue.None;
        SeenControl = null;
    }

    /// <summary>Reads the controls; true when the value changed since the last read.</summary>
    public bool Observe()
    {
        var (value, control) = Read();
        if (value.SameAs(lastRead))
        {
            return false;
        }

        lastRead = value;
        Seen = value;
        SeenControl = control;
        return true;
    }

    protected abstract (InputValue Value, InputControl? Control) ReadRaw();

    /// <summary>The most actuated of <paramref name="controls"/>, the first one on a tie.</summary>
    protected static (InputValue Value, InputControl? Control) Strongest(IEnumerable<InputControl> controls)
    {
        (InputValue Value, InputControl? Control) strongest = (InputValue.None, null);
        foreach (var control in controls)
        {
            var value = control.Value;
            if (value.Magnitude > strongest.Value.Magnitude)
            {
                strongest = (value, control);
            }
        }

        return strongest;
    }

    private (InputValue Value, InputControl? Control) Read()
    {
        var (value, control) = ReadRaw();
        foreach (var process in processors)
        {
            value = process(value);
        }

        return value.Magnitude > 0 ? (value, control) : (InputValue.None, null);
    }
}
