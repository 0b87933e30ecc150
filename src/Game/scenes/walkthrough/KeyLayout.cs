using Engine.Input;

/// <summary>The device a key player holds and the controls of it that move the focus, confirm and go back.</summary>
public sealed record KeyLayout(Func<InputDevice> Create, string Up, string Down, string Left, string Right, string Confirm, string Back);
