using System.Runtime.InteropServices;
using Engine.UI;

namespace Engine.MonoGame;

/// <summary>
/// The glyphs each text was drawn as, kept while its layout and place on the screen stay the same (a new tint or
/// group alpha only colours them again): placing every glyph through the font system again costs more than the
/// rest of a frame's drawing, and most texts stand still. Texts not drawn for a while are forgotten.
/// </summary>
internal sealed class DrawnTextCache
{
    private const int FramesKeptUndrawn = 120;

    private readonly Dictionary<Engine.UI.Text, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Engine.UI.Text> forgotten = new();
    private int frame;

    /// <summary>Counts a new frame and now and then forgets texts not drawn lately.</summary>
    public void BeginFrame()
    {
        if (++frame % FramesKeptUndrawn != 0)
        {
            return;
        }

        foreach (var (text, entry) in entries)
        {
            if (frame - entry.LastDrawn > FramesKeptUndrawn)
            {
                forgotten.Add(text);
            }
        }

        foreach (var text in forgotten)
        {
            entries.Remove(text);
        }

        forgotten.Clear();
    }

    /// <summary>The text's entry, created on first use, marked as drawn in this frame.</summary>
    public Entry For(Engine.UI.Text text)
    {
        ref var entry = ref CollectionsMarshal.GetValueRefOrAddDefault(entries, text, out _);
        entry ??= new Entry();
        entry.LastDrawn = frame;
        return entry;
    }

    public void Clear() => entries.Clear();

    /// <summary>Where a text's glyphs go besides its layout: its place and directions on the screen.</summary>
    public readonly record struct Placement(Vector2 Origin, Vector2 Along, Vector2 Upward);

    /// <summary>What a text's glyphs are coloured by besides its runs' colours.</summary>
    public readonly record struct Colouring(Color Tint, float GroupAlpha);

    public sealed class Entry
    {
        public TextLayout? Layout { get; set; }

        public Placement Placement { get; set; }

        public Colouring Colouring { get; set; }

        public int LastDrawn { get; set; }

        public List<GlyphQuad> Glyphs { get; } = new();

        /// <summary>The layout's runs, line by line.</summary>
        public List<TextRun> Runs { get; } = new();

        /// <summary>How many of <see cref="Glyphs"/> the runs up to each one were drawn as.</summary>
        public List<int> RunGlyphEnds { get; } = new();

        /// <summary>Where each run starts in the text's shown characters, found when the text first shows only some.</summary>
        public int[]? RunStarts { get; set; }

        public bool Shows(TextLayout layout, Placement placement) => ReferenceEquals(Layout, layout) && Placement == placement;
    }
}
