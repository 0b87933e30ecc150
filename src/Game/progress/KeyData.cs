/// <summary>One entry of a save blob: which key and type, and the value as text.</summary>
public sealed class KeyData
{
    public KeyType? keyType;
    public string? data;

    /// <summary>For the JSON reader, which fills the fields by name.</summary>
    public KeyData()
    {
    }

    public KeyData(KeyType keyType, string data)
    {
        ArgumentNullException.ThrowIfNull(keyType);
        ArgumentNullException.ThrowIfNull(data);
        this.keyType = keyType;
        this.data = data;
    }

    /// <summary>The entry's JSON text, as it goes into the blob.</summary>
    public override string ToString() => SaveJson.Write(this);
}
