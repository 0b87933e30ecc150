using Engine;

namespace Quorvex.Games;

/// <summary>Reads members of native result objects where a missing member is the same as a null one.</summary>
public static class NativeFields
{
    public static NativeObject? Object(NativeObject? source, string field) =>
        source is not null && source.HasField(field) ? source.Get<NativeObject>(field) : null;

    public static string? String(NativeObject? source, string field) =>
        source is not null && source.HasField(field) ? source.Get<string>(field) : null;

    public static int Int(NativeObject? source, string field) =>
        source is not null && source.HasField(field) ? source.Get<int>(field) : 0;

    public static long Long(NativeObject? source, string field) =>
        source is not null && source.HasField(field) ? source.Get<long>(field) : 0;

    public static bool Bool(NativeObject? source, string field) =>
        source is not null && source.HasField(field) && source.Get<bool>(field);

    /// <summary>The elements of a native list read by <c>size()</c> and <c>get(i)</c>, logging "[i]" per index; missing elements are skipped.</summary>
    public static List<T> List<T>(NativeObject? list, Func<NativeObject, T?> parse)
        where T : class
    {
        var items = new List<T>();
        int size = list?.Call<int>("size") ?? 0;
        for (int i = 0; i < size; i++)
        {
            QvLog.Log("[" + i + "]");
            if (list!.Call<NativeObject>("get", i) is { } element && parse(element) is { } parsed)
            {
                items.Add(parsed);
            }
        }

        return items;
    }
}
