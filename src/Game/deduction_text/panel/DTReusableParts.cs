using Engine;

/// <summary>
/// The lines and plain words of the source lines a re-flow reads again, kept so that reading the same words
/// takes the objects (already measured) instead of making new ones. What is not taken is destroyed.
/// </summary>
public sealed class DTReusableParts
{
    private readonly Dictionary<string, Queue<DTText>> words = new(StringComparer.Ordinal);
    private readonly Queue<DTTextLine> textLines = new();
    private readonly Queue<DTTextLine> lineBreaks = new();
    private readonly HashSet<DTText> kept = new();

    /// <summary>Hides <paramref name="line"/> at once and keeps it and its plain words.</summary>
    public void Keep(DTTextLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        line.SceneObject.SetActive(false);
        (line.IsLineBreak() ? lineBreaks : textLines).Enqueue(line);
        foreach (var child in line.SceneObject.Children)
        {
            if (child.GetComponent<DTText>() is { } word)
            {
                KeepWord(word);
            }
        }
    }

    /// <summary>Keeps a plain word (hidden where it is) to be taken again; false for any other component.</summary>
    public bool KeepWord(DTComponent component)
    {
        if (component is not DTText word || word.GetType() != typeof(DTText))
        {
            return false;
        }

        Words(word.GetText()).Enqueue(word);
        kept.Add(word);
        return true;
    }

    /// <summary>A kept word showing exactly <paramref name="text"/>, or null.</summary>
    public DTText? TakeWord(string text)
    {
        if (!words.TryGetValue(text, out var stack) || stack.Count == 0)
        {
            return null;
        }

        var word = stack.Dequeue();
        kept.Remove(word);
        return word;
    }

    /// <summary>
    /// A kept line (or line break), emptied: its words still kept are hidden on it until taken, everything
    /// else on it is hidden and destroyed at the end of the frame.
    /// </summary>
    public DTTextLine? TakeLine(bool lineBreak)
    {
        var stack = lineBreak ? lineBreaks : textLines;
        if (stack.Count == 0)
        {
            return null;
        }

        var line = stack.Dequeue();
        foreach (var child in line.SceneObject.Children)
        {
            child.SetActive(false);
            if (child.GetComponent<DTText>() is not { } word || !kept.Contains(word))
            {
                SceneObject.Destroy(child);
            }
        }

        return line;
    }

    /// <summary>Destroys, at the end of the frame, every line and word no one took.</summary>
    public void DestroyRest()
    {
        foreach (var line in textLines.Concat(lineBreaks))
        {
            SceneObject.Destroy(line.SceneObject);
        }

        foreach (var word in kept)
        {
            SceneObject.Destroy(word.SceneObject);
        }

        textLines.Clear();
        lineBreaks.Clear();
        words.Clear();
        kept.Clear();
    }

    private Queue<DTText> Words(string text)
    {
        if (!words.TryGetValue(text, out var stack))
        {
            stack = new Queue<DTText>();
            words[text] = stack;
        }

        return stack;
    }
}
