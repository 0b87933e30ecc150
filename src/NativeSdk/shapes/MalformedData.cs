namespace com.quorvex.vandry.api;

/// <summary>An answer's data with none of the members its operation promises: what an injected malformed answer carries.</summary>
public sealed class MalformedData
{
    public override string ToString() => "malformed";
}
