/// <summary>A place in the content that refers to something: a file and a spot in it.</summary>
public sealed record ContentPlace(string File, string Where)
{
    /// <summary>A spot further inside the same file.</summary>
    public ContentPlace Inner(string where) => new(File, Where.Length == 0 ? where : Where + ", " + where);

    public override string ToString() => Where.Length == 0 ? File : $"{File}, {Where}";
}
