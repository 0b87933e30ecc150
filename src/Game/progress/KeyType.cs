/// <summary>One entry of a player's key registry: a preference key and the simple name of its value's type.</summary>
public sealed class KeyType
{
    public string? key;
    public string? type;

    /// <summary>For the JSON reader, which fills the fields by name.</summary>
    public KeyType()
    {
    }

    public KeyType(string key, Type type)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(type);
        this.key = key;
        this.type = type.Name;
    }

    /// <summary>The entry's JSON text, as stored in the registry and compared there.</summary>
    public override string ToString() => SaveJson.Write(this);
}
