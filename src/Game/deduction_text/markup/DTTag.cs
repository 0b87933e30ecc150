/// <summary>
/// A tag body read into its parameters: "name=value,key=value,...". The first parameter's key is the tag
/// name and its value the tag's value; a value ends at the next ',' (or '=') and may hold spaces.
/// </summary>
public sealed class DTTag
{
    private readonly List<(string Key, string? Value)> parameters;

    private DTTag(List<(string Key, string? Value)> parameters, string body)
    {
        this.parameters = parameters;
        Markup = DTShared.startTagChar + body + DTShared.endTagChar;
    }

    /// <summary>The tag as written, brackets included: what the component it makes writes back while it shows the same.</summary>
    public string Markup { get; }

    public string Name => parameters[0].Key;

    /// <summary>The value of the first parameter; empty when it has none.</summary>
    public string Value => parameters[0].Value ?? string.Empty;

    /// <summary>False when the first parameter has no '=' (such a tag makes no component).</summary>
    public bool HasValue => parameters[0].Value is not null;

    /// <summary>Reads a tag body (the characters between '[' and ']', space markers already removed).</summary>
    public static DTTag Parse(string body)
    {
        ArgumentNullException.ThrowIfNull(body);
        var parameters = new List<(string Key, string? Value)>();
        foreach (string parameter in body.Split(DTShared.paramSplitChar))
        {
            string[] parts = parameter.Split(DTShared.valueTagChar);
            parameters.Add((parts[0], parts.Length > 1 ? parts[1] : null));
        }

        return new DTTag(parameters, body);
    }

    /// <summary>The value of the first parameter with this key that has a value; the empty string when none.</summary>
    public string GetPropertyFromValues(string key)
    {
        foreach (var (parameterKey, value) in parameters)
        {
            if (parameterKey == key && value is not null)
            {
                return value;
            }
        }

        return string.Empty;
    }

    /// <summary>The values of every parameter whose key is one of <paramref name="keys"/>, in order.</summary>
    public List<string> GetValuesOf(params string[] keys) =>
        parameters.Where(parameter => parameter.Value is not null && keys.Contains(parameter.Key)).Select(parameter => parameter.Value!).ToList();
}
