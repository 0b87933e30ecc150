using Engine;

/// <summary>
/// The lines and components (plain words, blanks, clue words) of the source lines a re-flow reads again, kept
/// so that reading the same markup takes the objects (already measured, with their focus and selection)
/// instead of making new ones. What is not taken is destroyed.
/// </summary>
public sealed class DTReusableParts
{
    private readonly Dictionary<string, Queue<DTComponent>> components = new(StringComparer.Ordinal);
    private readonly Queue<DTTextLine> textLines = new();
    private readonly Queue<DTTextLine> lineBreaks = new();
    private readonly HashSet<DTComponent> kept = new();

    /// <summary>
    /// Keeps <paramref name="line"/> and its components that can be read again. They stay where they are, shown,
    /// until taken (hiding and showing them again would stop and restart what runs on them) or destroyed.
    /// </summary>
    public void Keep(DTTextLine line)
    {
        ArgumentNullException.ThrowIfNull(line);
        (line.IsLineBreak() ? lineBreaks : textLines).Enqueue(line);
        foreach (var child in line.SceneObject.Children)
        {
            if (child.GetComponent<DTComponent>() is { } component)
            {
                KeepComponent(component);
            }
        }
    }

    /// <summary>
    /// Keeps a plain word, a blank or a clue word (where it is) to be taken again by its markup; false
    /// for a picture, and for a clue word whose held mark is out of date (a new one makes room for it).
    /// </summary>
    public bool KeepComponent(DTComponent component)
    {
        ArgumentNullException.ThrowIfNull(component);
        if (Key(component) is not { } key)
        {
            return false;
        }

        Components(key).Enqueue(component);
        kept.Add(component);
        return true;
    }

    /// <summary>A kept plain word showing exactly <paramref name="text"/>, or null.</summary>
    public DTText? TakeWord(string text) => Take(text) as DTText;

    /// <summary>A kept blank or clue word of type T written as exactly <paramref name="markup"/>, or null.</summary>
    public T? TakeTagged<T>(string markup)
        where T : DTComponent => Take(markup) as T;

    /// <summary>
    /// A kept line (or line break), emptied: its components still kept stay on it until taken, everything else
    /// on it is hidden and destroyed at the end of the frame.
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
            if (child.GetComponent<DTComponent>() is not { } component || !kept.Contains(component))
            {
                Discard(child);
            }
        }

        return line;
    }

    /// <summary>Hides at once, and destroys at the end of the frame, every line and component no one took.</summary>
    public void DestroyRest()
    {
        foreach (var line in textLines.Concat(lineBreaks))
        {
            Discard(line.SceneObject);
        }

        foreach (var component in kept)
        {
            Discard(component.SceneObject);
        }

        textLines.Clear();
        lineBreaks.Clear();
        components.Clear();
        kept.Clear();
    }

    /// <summary>
    /// What a component is read again from: a plain word's text, or the markup of a blank or clue word that
    /// still shows what it was read from (a blank just filled or emptied is made anew); null when it is made anew.
    /// </summary>
    private static string? Key(DTComponent component) => component switch
    {
        DTTextHint { HeldMarkOutOfDate: true } => null,
        DTDropinLabel or DTTextHint => component.readFromMarkup is { } markup && markup == component.GetRawText() ? markup : null,
        DTText word when word.GetType() == typeof(DTText) => word.GetText(),
        _ => null,
    };

    private DTComponent? Take(string key)
    {
        if (!components.TryGetValue(key, out var queue) || queue.Count == 0)
        {
            return null;
        }

        var component = queue.Dequeue();
        kept.Remove(component);
        return component;
    }

    private static void Discard(SceneObject part)
    {
        part.SetActive(false);
        SceneObject.Destroy(part);
    }

    private Queue<DTComponent> Components(string key)
    {
        if (!components.TryGetValue(key, out var queue))
        {
            queue = new Queue<DTComponent>();
            components[key] = queue;
        }

        return queue;
    }
}
