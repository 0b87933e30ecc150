using YamlDotNet.Core;
using YamlDotNet.Core.Tokens;

/// <summary>
/// Hands the scanner's tokens on to the parser and keeps the flow brackets ("{", "[") still open, so that a
/// bracket left open can be named by its own line: the scanner gives up on the lines after it with no
/// position of its own.
/// </summary>
internal sealed class OpenBracketScanner(string text) : IScanner
{
    private readonly Scanner scanner = new(new StringReader(text));
    private readonly Stack<Token> open = new();
    private Token? lastSeen;

    public Mark CurrentPosition => scanner.CurrentPosition;

    public Token? Current => scanner.Current;

    public bool MoveNext() => Seen(scanner.MoveNext());

    public bool MoveNextWithoutConsuming() => Seen(scanner.MoveNextWithoutConsuming());

    public void ConsumeCurrent() => scanner.ConsumeCurrent();

    /// <summary>The innermost bracket left open by the time the scanner gave up: its character and line; null when none is.</summary>
    public (char Bracket, long Line)? OpenBracket()
    {
        if (open.TryPeek(out var innermost))
        {
            return (innermost is FlowMappingStart ? '{' : '[', innermost.Start.Line);
        }

        // The scanner gives up while it scans the bracket's contents, before it hands on the bracket itself.
        var next = (int)(lastSeen?.End.Index ?? 0);
        while (next < text.Length && char.IsWhiteSpace(text[next]))
        {
            next++;
        }

        return next < text.Length && text[next] is '{' or '['
            ? (text[next], 1 + text.AsSpan(0, next).Count('\n'))
            : null;
    }

    private bool Seen(bool moved)
    {
        var token = scanner.Current;
        if (!moved || token == null || ReferenceEquals(token, lastSeen))
        {
            return moved;
        }

        lastSeen = token;
        switch (token)
        {
            case FlowMappingStart or FlowSequenceStart:
                open.Push(token);
                break;
            case FlowMappingEnd or FlowSequenceEnd when open.Count > 0:
                open.Pop();
                break;
        }

        return moved;
    }
}
