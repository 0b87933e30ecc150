namespace Engine.UI;

/// <summary>
/// The player's text size, a factor on every text's authored size (1 to 2). Sizes the layout measures
/// (preferred widths and heights) take the whole factor, so texts in fitted or laid-out boxes grow with it;
/// a text in a box of fixed size grows as far as the box allows and never below its authored size.
/// </summary>
public static class TextScale
{
    public const float Smallest = 1f;
    public const float Largest = 2f;

    private static readonly FlowLocal<State> Current = new(() => new State(), forHost: state => new State { Factor = state.Factor });

    /// <summary>The factor; setting it re-lays out every text of the loaded scenes.</summary>
    public static float Factor
    {
        get => Current.Value.Factor;
        set
        {
            float factor = Math.Clamp(value, Smallest, Largest);
            if (factor == Current.Value.Factor)
            {
                return;
            }

            Current.Value.Factor = factor;
            if (EngineHost.Current is null)
            {
                return;
            }

            foreach (var text in SceneObject.FindObjectsOfType<Text>(includeInactive: true))
            {
                text.OnTextScaleChanged();
            }
        }
    }

    private sealed class State
    {
        public float Factor = 1f;
    }
}
