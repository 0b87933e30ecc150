namespace com.quorvex.vandry.api;

/// <summary>A write's or delete's answer: null <see cref="conflict"/> when it went through.</summary>
public sealed class WriteBlobData(BlobConflict? conflict)
{
    public readonly BlobConflict? conflict = conflict;
}
