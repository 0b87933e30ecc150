/*
 * Turns native answers about save slots into records. Read, write and delete answers are all
 * searched for a conflict, which ParseConflict builds from two containers decoded by
 * ParseBlobContainer. An answer without its deciding member raises NativeParseException so that it
 * cannot pass as a success, whereas the slot list falls back to empty.
 */
using System.Text;
using Engine;

namespace Quorvex.Games.Storage.Blobs;

/// <summary>Reads the native blob store's answers into blob-store records, logging what came.</summary>
public static class AndroidBlobStoreParsers
{
    /// <summary>
    /// Limits how much of a blob's content these parsers log; it counts Base64 characters for a
    /// container but bytes for a side of a conflict.
    /// </summary>
    private const int ShownCharacters = 100;

    /// <summary>A conflict when the data has one (then only that), else the container; neither fails to parse.</summary>
    public static ReadPlayerBlobResult ParseReadResult(object? data)
    {
        var native = data as NativeObject;
        var conflict = ParseConflict(NativeFields.Object(native, "conflict"));
        // Read before the conflict is checked, so a container is decoded and logged even when the
        // conflict is what gets returned.
        var container = ParseBlobContainer(NativeFields.Object(native, "blobContainer"), "blob_container");
        if (conflict is not null)
        {
            return new ReadPlayerBlobResult(conflict);
        }

        return container is not null ? new ReadPlayerBlobResult(container) : throw new NativeParseException("Failed to parse ReadslotResult");
    }

    /// <summary>The conflict, null when the write went through; data without a conflict member is no answer at all.</summary>
    public static WritePlayerBlobResult ParseWriteResult(object? data) => new(ParseConflict(ConflictMember(data, "WriteSlotResult")));

    /// <summary>
    /// Follows the rule for writes: a null conflict member means the delete went through, a missing
    /// member raises the exception.
    /// </summary>
    public static DeletePlayerBlobResult ParseDeleteResult(object? data) => new(ParseConflict(ConflictMember(data, "DeleteSlotResult")));

    public static IReadOnlyList<string> ParseSlotNames(object? data)
    {
        var names = new List<string>();
        // Null or a foreign object gives an empty list, not an exception.
        if (data is NativeObject list)
        {
            int size = list.Call<int>("size");
            for (int i = 0; i < size; i++)
            {
                // Null elements are dropped, so the result can be shorter than size: "a", null,
                // "b" gives two names.
                if (list.Call<string>("get", i) is { } name)
                {
                    names.Add(name);
                }
            }
        }

        QvLog.Log("slotIds: " + string.Concat(names.Select(name => name + ", ")));
        return names;
    }

    // A write must not count as done because its answer came without the member that says so.
    private static NativeObject? ConflictMember(object? data, string resultName) =>
        data is NativeObject native && native.HasField("conflict") ? native.Get<NativeObject>("conflict") : throw new NativeParseException("Failed to parse " + resultName);

    /// <summary>
    /// The infoTag only labels the log line and the error text, which tells the container of a
    /// plain read from the two sides of a conflict.
    /// </summary>
    public static BlobContainer? ParseBlobContainer(NativeObject? nativeObject, string infoTag)
    {
        if (nativeObject is null)
        {
            return null;
        }

        string? timestamp = NativeFields.String(nativeObject, "serverSyncTimestamp");
        string? base64 = NativeFields.String(nativeObject, "base64String");
        byte[]? bytes;
        try
        {
            // Null text stays null and "" becomes an empty array, which mirrors how
            // AndroidBlobStore sends the two. Malformed text is rethrown below as
            // NativeParseException, the type the other parse failures here use.
            bytes = base64 is null ? null : Convert.FromBase64String(base64);
        }
        catch (FormatException)
        {
            throw new NativeParseException("the " + infoTag + " is not Base64 text");
        }

        // Null or empty text takes the first branch, as null cannot be sliced. Otherwise the
        // bracketed number is the full length and Math.Min keeps the slice in range: 40 characters
        // show all 40, 250 show the first 100.
        QvLog.Log(string.IsNullOrEmpty(base64)
            ? "\n " + infoTag + "   : " + base64
            : "\n " + infoTag + ": (" + base64.Length + ") " + base64[..Math.Min(ShownCharacters, base64.Length)]);
        return new BlobContainer(bytes, timestamp);
    }

    /// <summary>
    /// Null in gives null out, which the write and delete results carry as "no conflict".
    /// </summary>
    public static Conflict? ParseConflict(NativeObject? nativeObject)
    {
        if (nativeObject is null)
        {
            return null;
        }

        // A missing side becomes null without hiding the conflict, so users of the result must
        // allow for a null Local or Remote.
        var local = ParseBlobContainer(NativeFields.Object(nativeObject, "local"), "local_data");
        var remote = ParseBlobContainer(NativeFields.Object(nativeObject, "remote"), "remote_data");
        LogSide("Local", local);
        LogSide("Remote", remote);
        return new Conflict(local, remote);
    }

    private static void LogSide(string side, BlobContainer? container)
    {
        if (container is null)
        {
            QvLog.Log(side + " slotInfo null");
            return;
        }

        var line = new StringBuilder("\n " + side + ":: timestamp: " + container.ServerSyncTimestamp);
        if (container.Blob is { } bytes)
        {
            // Bytes print as hex pairs joined by dashes, so the cap of 100 bytes gives at most 299
            // characters. The bracketed number is the full byte count, and Math.Min keeps shorter
            // arrays from being read past their end.
            line.Append(", (").Append(bytes.Length).Append(") ").Append(BitConverter.ToString(bytes, 0, Math.Min(ShownCharacters, bytes.Length)));
        }

        QvLog.Log(line.ToString());
    }
}
