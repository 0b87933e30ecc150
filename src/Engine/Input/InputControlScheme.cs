namespace Engine.Input;

/// <summary>A control scheme of an asset: its name, its binding group and the device paths it asks for.</summary>
public sealed record InputControlScheme(string Name, string BindingGroup, IReadOnlyList<string> DevicePaths);
