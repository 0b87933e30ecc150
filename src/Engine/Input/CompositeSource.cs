namespace Engine.Input;

/// <summary>A binding made of named parts, each part a control path of its own.</summary>
internal abstract class CompositeSource(IReadOnlyList<Func<InputValue, InputValue>> processors) : BindingSource(processors)
{
    /// <summary>The composite's kind as the asset names it, for warnings.</summary>
    public abstract string Kind { get; }

    public abstract bool HasPart(string name);

    public abstract void AddPart(InputBinding binding, InputControlPath path);
}
