using System.IO.Enumeration;

namespace Engine.Input;

/// <summary>
/// A binding path: "&lt;Layout&gt;/control/..." or "*/..." for any device. A segment may hold '*'
/// wildcards ("touch*") or, as the last segment, name a usage ("{Submit}").
/// </summary>
internal sealed class InputControlPath
{
    private readonly string? layout;
    private readonly string[] segments;

    private InputControlPath(string? layout, string[] segments)
    {
        this.layout = layout;
        this.segments = segments;
    }

    /// <summary>The parsed path, or null when the text is not of that form.</summary>
    public static InputControlPath? TryParse(string path)
    {
        string? layout = null;
        string controls;
        if (path.StartsWith("*/", StringComparison.Ordinal))
        {
            controls = path[2..];
        }
        else if (path.StartsWith('<') && path.IndexOf(">/", StringComparison.Ordinal) is var end and > 1)
        {
            layout = path[1..end];
            controls = path[(end + 2)..];
        }
        else
        {
            return null;
        }

        var segments = controls.Split('/');
        return segments.Any(string.IsNullOrWhiteSpace) ? null : new InputControlPath(layout, segments);
    }

    /// <summary>The controls of <paramref name="device"/> the path names, in the device's order.</summary>
    public IEnumerable<InputControl> MatchIn(InputDevice device) =>
        layout is null || device.MatchesLayout(layout) ? device.Controls.Where(Matches) : [];

    private bool Matches(InputControl control) =>
        control.Names.Any(name => Matches(control, name.Split('/')));

    private bool Matches(InputControl control, string[] name)
    {
        if (name.Length != segments.Length)
        {
            return false;
        }

        for (var index = 0; index < segments.Length; index++)
        {
            var segment = segments[index];
            var matches = IsUsage(segment)
                ? index == segments.Length - 1 && control.HasUsage(segment[1..^1])
                : FileSystemName.MatchesSimpleExpression(segment, name[index], ignoreCase: true);
            if (!matches)
            {
                return false;
            }
        }

        return true;
    }

    private static bool IsUsage(string segment) => segment.Length > 2 && segment[0] == '{' && segment[^1] == '}';
}
