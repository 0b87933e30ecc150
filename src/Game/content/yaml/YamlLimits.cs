using YamlDotNet.Core;
using YamlDotNet.Core.Events;

/// <summary>
/// What an authored YAML file may hold before it is built into nodes: a size, a nesting depth and a number
/// of aliases, and no alias inside the node it names (which would make a node contain itself). The check
/// walks the parser's events without building anything, so hostile input stops here, deep or not.
/// </summary>
public static class YamlLimits
{
    public const int MaxCharacters = 1 << 20;
    public const int MaxDepth = 64;
    public const int MaxAliases = 256;

    /// <summary>Throws a <see cref="YamlException"/> at the place where the text breaks a limit or stops being YAML.</summary>
    public static void Check(string text)
    {
        if (text.Length > MaxCharacters)
        {
            throw new YamlException($"the file is larger than {MaxCharacters} characters");
        }

        var scanner = new OpenBracketScanner(text);
        var parser = new Parser(scanner);
        var openAnchors = new Stack<AnchorName>();
        int aliases = 0;
        var place = Mark.Empty;
        try
        {
            while (parser.MoveNext())
            {
                var current = parser.Current!;
                place = current.Start;
                switch (current)
                {
                    case NodeEvent { NestingIncrease: > 0 } opening:
                        openAnchors.Push(opening.Anchor);
                        Expect(openAnchors.Count <= MaxDepth, place, $"nesting is deeper than {MaxDepth} levels");
                        break;
                    case ParsingEvent { NestingIncrease: < 0 } when openAnchors.Count > 0 && current is MappingEnd or SequenceEnd:
                        openAnchors.Pop();
                        break;
                    case AnchorAlias alias:
                        aliases++;
                        Expect(aliases <= MaxAliases, place, $"more than {MaxAliases} aliases");
                        Expect(!openAnchors.Contains(alias.Value), place, $"the alias *{alias.Value} is inside the node it names");
                        break;
                }
            }
        }
        catch (YamlException)
        {
            throw;
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            // The library's own faults on broken input are faults of the file all the same; the commonest, a flow
            // bracket that runs on into the lines after it, is named at the bracket's own line.
            if (scanner.OpenBracket() is { } open)
            {
                var at = new Mark(0, open.Line, 1);
                throw new YamlException(at, at, $"\"{open.Bracket}\" is not closed by \"{(open.Bracket == '{' ? '}' : ']')}\"");
            }

            throw new YamlException(place, place, exception.Message);
        }
    }

    private static void Expect(bool condition, Mark place, string problem)
    {
        if (!condition)
        {
            throw new YamlException(place, place, problem);
        }
    }
}
