using Engine;
using Engine.UI;

/// <summary>
/// Makes a prompt breathe: the graphic's tint alpha swings between <see cref="minimumAlpha"/> and 1 while enabled. The
/// tint, not the colour: a text's colour is part of its layout, and a tint only colours its glyphs again.
/// </summary>
public sealed class PromptPulse : Component
{
    public Graphic? graphic;
    public float periodSeconds = 1.6f;
    public float minimumAlpha = 0.35f;

    private float elapsed;

    protected override void OnEnable() => elapsed = 0f;

    protected override void OnFrame()
    {
        if (graphic is null)
        {
            return;
        }

        elapsed += Time.UnscaledDelta;
        float wave = (MathF.Cos(elapsed / periodSeconds * MathF.Tau) + 1f) / 2f;
        graphic.Tint = graphic.Tint.WithAlpha(minimumAlpha + ((1f - minimumAlpha) * wave));
    }
}
