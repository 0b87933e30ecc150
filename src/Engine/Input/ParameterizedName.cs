/*
 * Turns a comma-separated text into names with string parameters, which callers then query by name
 * and key. ParseList cuts the text at its top-level commas and hands each piece to Parse, which
 * separates the name from the parenthesised pairs. Values stay text until Number converts them, so
 * a malformed number shows up only when it is read.
 */
using System.Globalization;

namespace Engine.Input;

/// <summary>
/// One entry of an interactions, processors or composite text: a name with optional parameters,
/// "StickDeadzone(min=0.2,max=0.9)".
/// </summary>
internal sealed record ParameterizedName(string Name, IReadOnlyDictionary<string, string> Parameters)
{
    /// <summary>The comma-separated entries of <paramref name="text"/>, empty ones dropped.</summary>
    public static IReadOnlyList<ParameterizedName> ParseList(string text)
    {
        var entries = new List<ParameterizedName>();
        var depth = 0;
        var start = 0;
        for (var index = 0; index <= text.Length; index++)
        {
            // The loop runs one step past the last character so that the final entry is closed
            // too. Commas inside parentheses do not split: "A(x=1,y=2),B" gives "A(x=1,y=2)" and
            // "B".
            if (index == text.Length || (text[index] == ',' && depth == 0))
            {
                var entry = text[start..index].Trim();
                if (entry.Length > 0)
                {
                    entries.Add(Parse(entry));
                }

                start = index + 1;
            }
            else if (text[index] == '(')
            {
                depth++;
            }
            else if (text[index] == ')')
            {
                // Stopping at zero keeps a stray ")" from making the depth negative, which would
                // stop later commas from splitting.
                depth = Math.Max(0, depth - 1);
            }
        }

        return entries;
    }

    public static ParameterizedName Parse(string text)
    {
        var open = text.IndexOf('(');
        if (open < 0)
        {
            return new ParameterizedName(text.Trim(), new Dictionary<string, string>());
        }

        var close = text.LastIndexOf(')');
        // Without a closing parenthesis, everything after the opening one is read as parameters.
        var inside = close > open ? text[(open + 1)..close] : text[(open + 1)..];
        // Pieces without "=" are dropped. Grouping lets the last duplicate win, where ToDictionary
        // alone would throw: "min=0.2,MIN=0.3" gives 0.3.
        var parameters = inside
            .Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Select(pair => pair.Split('=', 2, StringSplitOptions.TrimEntries))
            .Where(pair => pair.Length == 2)
            .GroupBy(pair => pair[0], StringComparer.OrdinalIgnoreCase)
            .ToDictionary(group => group.Key, group => group.Last()[1], StringComparer.OrdinalIgnoreCase);
        return new ParameterizedName(text[..open].Trim(), parameters);
    }

    /// <summary>The number under <paramref name="key"/>; <paramref name="fallback"/> with a warning when it is not a number.</summary>
    public float Number(string key, float fallback, string owner)
    {
        if (!Parameters.TryGetValue(key, out var text))
        {
            return fallback;
        }

        // The invariant culture makes "0.2" parse alike under every system locale.
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        Log.Warning($"{owner}: parameter '{key}' of '{Name}' is '{text}', not a number; {fallback} is used.");
        return fallback;
    }

    public bool Is(string name) => string.Equals(Name, name, StringComparison.OrdinalIgnoreCase);
}
