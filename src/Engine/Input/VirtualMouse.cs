namespace Engine.Input;

/// <summary>
/// A mouse made by software (see <see cref="VirtualMouseInput"/>); "&lt;VirtualMouse&gt;/..." paths match
/// only it, "&lt;Mouse&gt;/..." paths match it as well.
/// </summary>
public sealed class VirtualMouse : Mouse;
