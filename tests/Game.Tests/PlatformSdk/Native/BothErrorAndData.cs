namespace Game.Tests.PlatformServices.Native;

/// <summary>A native result that breaks the rule of one or the other.</summary>
public sealed class BothErrorAndData
{
    public readonly com.quorvex.vandry.api.ResultError error = new(-1003, "too big");
    public readonly object data = new com.quorvex.vandry.api.WriteBlobData(null);
}
