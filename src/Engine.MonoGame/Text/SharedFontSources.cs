using System.Runtime.CompilerServices;
using FontStashSharp.Interfaces;
using FontStashSharp.Rasterizers.StbTrueTypeSharp;

namespace Engine.MonoGame.Text;

/// <summary>
/// Parses each font file once for every font system that uses it. A parsed font keeps its own copy of the file
/// outside the managed heap, and the fallback fonts stand behind every face: loaded per face, a 4 MB fallback was
/// held once for each of them. Font systems get borrowed sources; this owner frees the parsed fonts. The file's
/// bytes are not kept alive by it: once every face is loaded, nothing needs them.
/// </summary>
internal sealed class SharedFontSources : IDisposable
{
    private readonly StbTrueTypeSharpLoader loader = new(new StbTrueTypeSharpSettings());
    private readonly ConditionalWeakTable<byte[], IFontSource> byFile = new();
    private readonly List<IFontSource> parsed = new();

    /// <summary>The parsed font of these very bytes (the same array gives the same font), for one font system to use.</summary>
    public IFontSource Borrow(byte[] data)
    {
        if (!byFile.TryGetValue(data, out var source))
        {
            source = loader.Load(data);
            byFile.Add(data, source);
            parsed.Add(source);
        }

        return new BorrowedFontSource(source);
    }

    public void Dispose()
    {
        foreach (var source in parsed)
        {
            source.Dispose();
        }

        parsed.Clear();
        byFile.Clear();
    }
}
