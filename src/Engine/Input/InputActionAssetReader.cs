/*
 * Deserializes JSON text into private nested classes that mirror its shape, then builds the
 * runtime objects from them. Read is the way in: it creates the asset with its control schemes,
 * then AddMap fills each map with its actions first and its bindings second. Trouble is graded:
 * text that cannot be deserialized costs the whole asset and logs an error, while a null entry or
 * an unusable name costs just that entry and logs a warning. No state is kept between calls.
 */
using System.Text.Json;

namespace Engine.Input;

/// <summary>Turns action-asset JSON into an <see cref="InputActionAsset"/>, logging what it cannot use.</summary>
internal static class InputActionAssetReader
{
    /// <summary>
    /// RespectNullableAnnotations makes an explicit null for a non-nullable property, such as
    /// "name": null, throw JsonException, which Read turns into an empty asset. The check does not
    /// reach list elements, so those are declared nullable and filtered by Present.
    /// </summary>
    private static readonly JsonSerializerOptions Options = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
    };

    public static InputActionAsset Read(string json)
    {
        // A null argument throws to the caller, unlike bad text, which is logged.
        ArgumentNullException.ThrowIfNull(json);
        AssetJson? data;
        try
        {
            data = JsonSerializer.Deserialize<AssetJson>(json, Options);
        }
        catch (JsonException exception)
        {
            Log.Error($"Input action asset JSON is malformed, the asset is left empty: {exception.Message}");
            return Empty();
        }

        // The JSON text null is valid and deserializes to a null reference without an exception.
        if (data is null)
        {
            Log.Error("Input action asset JSON is null, the asset is left empty.");
            return Empty();
        }

        var owner = $"Input action asset '{data.Name}'";
        var asset = new InputActionAsset(data.Name, ReadControlSchemes(data, owner));
        foreach (var map in Present(data.Maps, owner, "map"))
        {
            AddMap(asset, map);
        }

        return asset;
    }

    private static InputActionAsset Empty() => new("", []);

    /// <summary>
    /// ToArray runs the lazy queries here, so scheme warnings are logged before the first map is
    /// read.
    /// </summary>
    private static InputControlScheme[] ReadControlSchemes(AssetJson data, string owner) =>
        Present(data.ControlSchemes, owner, "control scheme")
            .Select(scheme => new InputControlScheme(
                scheme.Name,
                scheme.BindingGroup,
                Present(scheme.Devices, $"Control scheme '{scheme.Name}'", "device").Select(device => device.DevicePath).ToArray()))
            .ToArray();

    private static void AddMap(InputActionAsset asset, MapJson json)
    {
        if (!IsNewName(json.Name, asset.ActionMaps.Select(map => map.Name), $"Input action asset '{asset.Name}'", "map"))
        {
            return;
        }

        var map = new InputActionMap(asset, json.Name, json.Id);
        asset.Add(map);
        foreach (var action in Present(json.Actions, $"Input action map '{map.Name}'", "action"))
        {
            AddAction(map, action);
        }

        // Created once the map's actions are in place, and shared by all its bindings, which it
        // receives in stored order.
        var bindings = new BindingSourceBuilder(map);
        foreach (var binding in Present(json.Bindings, $"Input action map '{map.Name}'", "binding"))
        {
            bindings.Add(new InputBinding(
                binding.Name, binding.Id, binding.Path, binding.Interactions, binding.Processors, binding.Groups,
                binding.Action, binding.IsComposite, binding.IsPartOfComposite));
        }
    }

    private static void AddAction(InputActionMap map, ActionJson json)
    {
        if (!IsNewName(json.Name, map.Actions.Select(action => action.Name), $"Input action map '{map.Name}'", "action"))
        {
            return;
        }

        var owner = $"Input action '{map.Name}/{json.Name}'";
        var type = ReadType(json.Type, owner);
        var (rule, pressPoint) = ActionPhaseRule.For(type, json.Interactions, owner);
        var definition = new InputActionDefinition(
            json.Name, json.Id, type, json.ExpectedControlType, json.Interactions, json.Processors, json.InitialStateCheck);
        // The constructor takes the next Serial, which orders evaluation, so building actions in
        // stored order is what makes them evaluate in that order.
        map.Add(new InputAction(map, definition, rule, pressPoint)
        {
            ValueProcessors = InputProcessors.Parse(json.Processors, owner),
        });
    }

    private static InputActionType ReadType(string text, string owner)
    {
        // Compares against the declared names instead of parsing the text directly, because
        // Enum.Parse would also accept numbers. So "value" gives Value, while "1" falls through to
        // the warning.
        if (Enum.GetNames<InputActionType>().FirstOrDefault(name => string.Equals(name, text, StringComparison.OrdinalIgnoreCase)) is { } name)
        {
            return Enum.Parse<InputActionType>(name);
        }

        Log.Warning($"{owner}: type '{text}' is unknown; the action is read as a Value.");
        return InputActionType.Value;
    }

    /// <summary>
    /// Lookups by name ignore case and return the first match, so after "Fire" a second entry
    /// "fire" could not be found by name; it is refused here and the first one stays. Ids are not
    /// compared.
    /// </summary>
    private static bool IsNewName(string name, IEnumerable<string> taken, string owner, string what)
    {
        if (string.IsNullOrWhiteSpace(name))
        {
            Log.Warning($"{owner} has a {what} without a name; it is skipped.");
            return false;
        }

        if (taken.Contains(name, StringComparer.OrdinalIgnoreCase))
        {
            Log.Warning($"{owner} has a second {what} named '{name}'; it is skipped.");
            return false;
        }

        return true;
    }

    /// <summary>The entries that are not null; each null entry gets a warning.</summary>
    private static IEnumerable<T> Present<T>(IEnumerable<T?> entries, string owner, string what) where T : class
    {
        // Runs lazily: a null entry is reported when the caller's loop reaches it, so its warning
        // falls between those of its neighbours.
        foreach (var entry in entries)
        {
            if (entry is null)
            {
                Log.Warning($"{owner} has an empty {what} entry; it is skipped.");
            }
            else
            {
                yield return entry;
            }
        }
    }

    /// <summary>
    /// A property missing from the JSON keeps its initializer, so the code above reads strings and
    /// lists without null checks.
    /// </summary>
    private sealed class AssetJson
    {
        public string Name { get; init; } = "";

        public List<MapJson?> Maps { get; init; } = [];

        public List<ControlSchemeJson?> ControlSchemes { get; init; } = [];
    }

    private sealed class MapJson
    {
        public string Name { get; init; } = "";

        /// <summary>
        /// Stays empty when omitted, and NameOrIdIs does not match on an empty id.
        /// </summary>
        public string Id { get; init; } = "";

        public List<ActionJson?> Actions { get; init; } = [];

        public List<BindingJson?> Bindings { get; init; } = [];
    }

    private sealed class ActionJson
    {
        public string Name { get; init; } = "";

        /// <summary>
        /// An omitted type becomes Value with no warning; an empty string is unknown to ReadType
        /// and gets one.
        /// </summary>
        public string Type { get; init; } = nameof(InputActionType.Value);

        public string Id { get; init; } = "";

        public string ExpectedControlType { get; init; } = "";

        public string Processors { get; init; } = "";

        public string Interactions { get; init; } = "";

        public bool InitialStateCheck { get; init; }
    }

    private sealed class BindingJson
    {
        public string Name { get; init; } = "";

        public string Id { get; init; } = "";

        public string Path { get; init; } = "";

        public string Interactions { get; init; } = "";

        public string Processors { get; init; } = "";

        public string Groups { get; init; } = "";

        public string Action { get; init; } = "";

        public bool IsComposite { get; init; }

        public bool IsPartOfComposite { get; init; }
    }

    private sealed class ControlSchemeJson
    {
        public string Name { get; init; } = "";

        public string BindingGroup { get; init; } = "";

        public List<ControlSchemeDeviceJson?> Devices { get; init; } = [];
    }

    private sealed class ControlSchemeDeviceJson
    {
        public string DevicePath { get; init; } = "";
    }
}
