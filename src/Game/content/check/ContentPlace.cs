/// <summary>
/// A place in the content that refers to something: a file, a spot in it in words, and the steps that find the
/// spot's line (see <see cref="ContentLines"/>).
/// </summary>
public sealed record ContentPlace(string File, string Where, params object[] Steps)
{
    /// <summary>A spot further inside the same file, found by further steps from this one.</summary>
    public ContentPlace Inner(string where, params object[] steps) => new(File, Where.Length == 0 ? where : where.Length == 0 ? Where : Where + ", " + where, [.. Steps, .. steps]);

    public override string ToString() => Where.Length == 0 ? File : $"{File}, {Where}";
}
