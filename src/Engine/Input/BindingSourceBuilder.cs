/*
 * Turns stored bindings into the sources an action reads its value from. Add takes one binding at
 * a time, and the order matters: a composite head opens a composite, the parts after it are
 * attached to that one, and the next binding that is not a part closes it. A binding that cannot
 * be used is logged and skipped, so one bad entry does not stop the rest.
 */
namespace Engine.Input;

/// <summary>
/// Adds the stored bindings of one map, in order, to their actions and turns the usable ones into binding
/// sources. Composite parts belong to the composite head right before them.
/// </summary>
internal sealed class BindingSourceBuilder(InputActionMap map)
{
    /// <summary>
    /// Set together by an accepted head and cleared together by the next non-part, so parts can be
    /// matched to the head's action.
    /// </summary>
    private CompositeSource? composite;
    private InputAction? compositeAction;
    /// <summary>
    /// True after a rejected head, whose own warning already covers its parts; they are then passed
    /// over silently.
    /// </summary>
    private bool skippingParts;

    public void Add(InputBinding binding)
    {
        // Map and action receive the binding before any check, so even one skipped below has been
        // handed to them.
        map.AddBinding(binding);
        var action = map.FindAction(binding.Action);
        action?.AddBinding(binding);
        if (binding.IsPartOfComposite)
        {
            if (!skippingParts)
            {
                AddPart(binding, action);
            }

            return;
        }

        composite = null;
        compositeAction = null;
        // Assumes rejection: a head leaves this true until the second StartComposite overload
        // accepts it.
        skippingParts = binding.IsComposite;
        if (action is null)
        {
            Log.Warning($"Input binding '{binding.Path}' in map '{map.Name}' names action '{binding.Action}', which the map does not have; the binding is skipped.");
        }
        else if (binding.IsComposite)
        {
            StartComposite(binding, action);
        }
        else if (binding.Path.Length > 0 && KnownPath(binding, action) is { } path)
        {
            // An empty path never gets here: it adds no source and logs nothing.
            WarnAboutInteractions(binding, action);
            action.AddSource(new ControlBindingSource(binding, path, Processors(binding, action)));
        }
    }

    private void StartComposite(InputBinding binding, InputAction action)
    {
        var owner = Owner(binding, action);
        var kind = ParameterizedName.Parse(binding.Path);
        if (kind.Is("OneModifier"))
        {
            StartComposite(new ModifierCompositeSource(Processors(binding, action)), binding, action);
            return;
        }

        if (!kind.Is("2DVector"))
        {
            Log.Warning($"{owner} is a composite of unknown kind '{kind.Name}'; it is skipped with its parts.");
            return;
        }

        // Without a mode the number is 0; the cast drops fractions, so 1.7 is checked as 1.
        var mode = (Vector2CompositeSource.Mode)(int)kind.Number("mode", 0, owner);
        if (!Enum.IsDefined(mode))
        {
            Log.Warning($"{owner} has unknown mode {(int)mode}; digital normalised is used.");
            mode = Vector2CompositeSource.Mode.DigitalNormalized;
        }

        StartComposite(new Vector2CompositeSource(mode, Processors(binding, action)), binding, action);
    }

    private void StartComposite(CompositeSource source, InputBinding binding, InputAction action)
    {
        WarnAboutInteractions(binding, action);
        composite = source;
        compositeAction = action;
        skippingParts = false;
        action.AddSource(source);
    }

    private void AddPart(InputBinding binding, InputAction? action)
    {
        // A part naming another action than its head, or one the map lacks, is refused here too,
        // but the composite stays open for later parts.
        if (composite is null || compositeAction is null || action != compositeAction)
        {
            Log.Warning($"Input binding '{binding.Path}' in map '{map.Name}' is a composite part of action '{binding.Action}' without its composite before it; it is skipped.");
        }
        else if (!composite.HasPart(binding.Name))
        {
            Log.Warning($"{Owner(binding, compositeAction)} is composite part '{binding.Name}', which a {composite.Kind} does not have; it is skipped.");
        }
        else if (KnownPath(binding, compositeAction) is { } path)
        {
            if (binding.Interactions.Length > 0 || binding.Processors.Length > 0)
            {
                Log.Warning($"{Owner(binding, compositeAction)}: interactions and processors of composite parts are ignored.");
            }

            composite.AddPart(binding, path);
        }
    }

    private InputControlPath? KnownPath(InputBinding binding, InputAction action)
    {
        var path = InputControlPath.TryParse(binding.Path);
        if (path is not null && InputLayouts.IsKnown(path))
        {
            return path;
        }

        Log.Warning($"{Owner(binding, action)} matches no known control; the binding is skipped.");
        return null;
    }

    private void WarnAboutInteractions(InputBinding binding, InputAction action)
    {
        if (binding.Interactions.Length > 0)
        {
            Log.Warning($"{Owner(binding, action)}: interactions on bindings are ignored; put them on the action.");
        }
    }

    /// <summary>
    /// The binding's processors come first and the action's last, each working on the previous
    /// one's result: with b on the binding and a on the action, a value v becomes a(b(v)).
    /// </summary>
    private IReadOnlyList<Func<InputValue, InputValue>> Processors(InputBinding binding, InputAction action) =>
        [.. InputProcessors.Parse(binding.Processors, Owner(binding, action)), .. action.ValueProcessors];

    private string Owner(InputBinding binding, InputAction action) =>
        $"Input binding '{binding.Path}' of action '{map.Name}/{action.Name}'";
}
