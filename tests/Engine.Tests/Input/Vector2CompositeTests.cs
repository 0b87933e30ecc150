/*
 * Checks the 2DVector composite, which builds one vector from four direction parts. The tests bind
 * keys, triggers or stick directions as parts, set them on a device and read the action after
 * InputSystem.Update. Between them they cover opposite parts, the modes, a part with two bindings
 * and analog parts.
 */
using Engine.Input;
using static Engine.Tests.Input.InputFixture;

namespace Engine.Tests.Input;

public sealed class Vector2CompositeTests : IDisposable
{
    /// <summary>
    /// One over the square root of two: each component of (1, 1) once it is scaled to length 1.
    /// </summary>
    private const float Diagonal = 0.70710677f;
    private readonly InputFixture input = new();

    public void Dispose() => input.Dispose();

    /// <summary>
    /// Opposite keys cancel before the vector is normalised: with w, a and d held, x is 1 - 1 = 0,
    /// so y keeps its full length of 1.
    /// </summary>
    [Theory]
    [InlineData("", 0, 0)]
    [InlineData("w", 0, 1)]
    [InlineData("s", 0, -1)]
    [InlineData("a", -1, 0)]
    [InlineData("d", 1, 0)]
    [InlineData("w d", Diagonal, Diagonal)]
    [InlineData("s a", -Diagonal, -Diagonal)]
    [InlineData("w s", 0, 0)]
    [InlineData("a d", 0, 0)]
    [InlineData("w a d", 0, 1)]
    [InlineData("w s a d", 0, 0)]
    public void Keys_make_a_normalised_vector_and_opposite_keys_cancel(string keys, float x, float y)
    {
        var keyboard = Add<Keyboard>();
        var move = LoadTestAsset().FindAction("Gameplay/Move")!;
        move.Enable();

        foreach (var key in keys.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            keyboard.SetButton(key, true);
        }

        InputSystem.Update();
        Assert.True(new Vector2(x, y).ApproximatelyEquals(move.ReadValue<Vector2>()), $"got {move.ReadValue<Vector2>()}");
    }

    /// <summary>
    /// By default and in mode 1 a part counts as fully on or off: 0.3 is too weak to count, while
    /// 0.6 and 0.8 become 1. Only the default then normalises, so (0.8, 0.6) gives the diagonal
    /// there and (1, 1) in mode 1. Mode 2 passes the values through.
    /// </summary>
    [Theory]
    [InlineData("2DVector", 0.8f, 0.3f, 1, 0)]
    [InlineData("2DVector", 0.8f, 0.6f, Diagonal, Diagonal)]
    [InlineData("2DVector(mode=1)", 0.8f, 0.3f, 1, 0)]
    [InlineData("2DVector(mode=1)", 0.8f, 0.6f, 1, 1)]
    [InlineData("2DVector(mode=2)", 0.8f, 0.3f, 0.8f, 0.3f)]
    public void Modes_digitise_and_normalise_or_keep_the_part_values(string composite, float right, float up, float x, float y)
    {
        var gamepad = Add<Gamepad>();
        // The parts go in as up, down, left, right, so the left trigger is up and the right
        // trigger is right. The two buttons stay unpressed and add nothing.
        var asset = Asset(
            [Action("Steer", "Value")],
            Composite("Steer", composite, "<Gamepad>/leftTrigger", "<Gamepad>/buttonSouth", "<Gamepad>/buttonWest", "<Gamepad>/rightTrigger"));
        var steer = asset.FindAction("Steer")!;
        steer.Enable();

        gamepad.SetAxis("rightTrigger", right);
        gamepad.SetAxis("leftTrigger", up);
        InputSystem.Update();

        Assert.True(new Vector2(x, y).ApproximatelyEquals(steer.ReadValue<Vector2>()), $"got {steer.ReadValue<Vector2>()}");
    }

    [Fact]
    public void A_part_bound_twice_follows_whichever_of_its_keys_is_held_and_the_context_names_the_key()
    {
        var keyboard = Add<Keyboard>();
        var asset = Asset(
            [Action("Navigate", "PassThrough")],
            [
                Binding("Navigate", "2DVector", "Keyboard", isComposite: true),
                Binding("Navigate", "<Keyboard>/w", "up", isPartOfComposite: true),
                Binding("Navigate", "<Keyboard>/upArrow", "up", isPartOfComposite: true),
            ]);
        var navigate = asset.FindAction("Navigate")!;
        var recorder = new ActionRecorder(navigate);
        navigate.Enable();

        keyboard.SetButton("upArrow", true);
        InputSystem.Update();
        // Both changes fall into one update, so the up part is never seen released. The vector
        // stays (0, 1) and the action must not perform again, which is why a single event is
        // expected, still naming the arrow key that caused it.
        keyboard.SetButton("w", true);
        keyboard.SetButton("upArrow", false);
        InputSystem.Update();

        var performed = Assert.Single(recorder.Events);
        Assert.Equal(new Vector2(0, 1), performed.ReadValue<Vector2>());
        Assert.Equal("<Keyboard>/upArrow", performed.Control!.Path);
        Assert.Equal(new Vector2(0, 1), navigate.ReadValue<Vector2>());
    }

    [Fact]
    public void Stick_directions_as_parts_count_past_the_press_point()
    {
        var gamepad = Add<Gamepad>();
        var asset = Asset(
            [Action("Navigate", "PassThrough")],
            Composite("Navigate", "2DVector", "<Gamepad>/leftStick/up", "<Gamepad>/leftStick/down", "<Gamepad>/leftStick/left", "<Gamepad>/leftStick/right"));
        var navigate = asset.FindAction("Navigate")!;
        navigate.Enable();

        // The 0.4 to the right is below the press point and is dropped; the 0.9 downwards is past
        // it and counts as a full -1.
        gamepad.SetVector2("leftStick", new Vector2(0.4f, -0.9f));
        InputSystem.Update();

        Assert.Equal(new Vector2(0, -1), navigate.ReadValue<Vector2>());
    }
}
