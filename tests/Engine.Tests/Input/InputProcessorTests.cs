/*
 * Checks how processors written as text change a value on its way from a device control to an
 * action. Each test builds a small asset, enables the action, sets a control and calls
 * InputSystem.Update, after which the action holds the processed value.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class InputProcessorTests : IDisposable
{
    private readonly InputFixture input = new();

    public void Dispose() => input.Dispose();

    /// <summary>
    /// With min=0.2 and max=0.6 a length is rescaled between the limits: 0.4 gives (0.4 - 0.2) /
    /// 0.4 = 0.5, and 0.8 is past the maximum and gives 1. The last two cases swap the order: 0.05
    /// normalised first becomes 1 and passes the deadzone, but with the deadzone first it is
    /// already 0.
    /// </summary>
    [Theory]
    [InlineData("NormalizeVector2", 0.3f, 0.4f, 0.6f, 0.8f)]
    [InlineData("StickDeadzone", 0.1f, 0, 0, 0)]
    [InlineData("StickDeadzone", 0.525f, 0, 0.5f, 0)]
    [InlineData("StickDeadzone(min=0.2,max=0.6)", 0, -0.8f, 0, -1)]
    [InlineData("AxisDeadzone(min=0.2,max=0.6)", 0.1f, 0.4f, 0, 0.5f)]
    [InlineData("Invert", 0.25f, -0.5f, -0.25f, 0.5f)]
    [InlineData("Scale(factor=2)", 0.25f, -0.5f, 0.5f, -1)]
    [InlineData("NormalizeVector2,StickDeadzone", 0.05f, 0, 1, 0)]
    [InlineData("StickDeadzone,NormalizeVector2", 0.05f, 0, 0, 0)]
    public void Action_processors_apply_in_written_order(string processors, float x, float y, float expectedX, float expectedY)
    {
        var gamepad = Add<Gamepad>();
        var asset = Asset([Action("Look", "Value", processors: processors)], [Binding("Look", "<Gamepad>/rightStick")]);
        var look = asset.FindAction("Look")!;
        look.Enable();

        gamepad.SetVector2("rightStick", new Vector2(x, y));
        InputSystem.Update();

        Assert.True(new Vector2(expectedX, expectedY).ApproximatelyEquals(look.ReadValue<Vector2>()), $"got {look.ReadValue<Vector2>()}");
        Assert.Empty(input.Logged.Lines);
    }

    [Fact]
    public void Binding_processors_apply_before_the_action_processors_and_only_to_their_binding()
    {
        var keyboard = Add<Keyboard>();
        var gamepad = Add<Gamepad>();
        var asset = Asset(
            [Action("Throttle", "Value", processors: "Scale(factor=0.5)")],
            [Binding("Throttle", "<Keyboard>/w", processors: "Invert"), Binding("Throttle", "<Gamepad>/rightTrigger")]);
        var throttle = asset.FindAction("Throttle")!;
        throttle.Enable();

        keyboard.SetButton("w", true);
        InputSystem.Update();
        // The pressed key reads 1, Invert makes it -1 and the action's scale halves it.
        Assert.Equal(-0.5f, throttle.ReadValue<float>());

        // The key is released so that the trigger drives the action; its binding has no Invert, so
        // 0.8 becomes 0.4.
        keyboard.SetButton("w", false);
        gamepad.SetAxis("rightTrigger", 0.8f);
        InputSystem.Update();
        Assert.Equal(0.4f, throttle.ReadValue<float>(), 5);
    }
}
