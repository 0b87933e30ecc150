using System.Globalization;
using Engine;

/// <summary>
/// Base of every definition record read from one table row. The static loaders own the row loop,
/// the keyed storage, duplicate detection and per-row error containment.
/// </summary>
public abstract class DefLoader
{
    /// <summary>Reads the reader's current row; false skips the row without an error.</summary>
    public abstract bool Load(CSVReader csv, string file, int lineNumber);

    /// <summary>What the loaders call; a def may add checks around its own reading.</summary>
    public virtual bool LoadAndVerify(CSVReader csv, string file, int lineNumber) => Load(csv, file, lineNumber);

    public static CSVReader LoadCsvFromFile(string csvFile)
    {
        Log.Debug("DefLoader: Loading " + csvFile);
        return CSVReader.LoadFromFile(csvFile);
    }

    public static void LoadDefs<T>(string csvFile, string key, out SortedDictionary<string, T> dict)
        where T : DefLoader, new() =>
        LoadDefs(LoadCsvFromFile(csvFile), csvFile, key, out dict);

    public static void LoadDefs<T>(CSVReader csv, string csvFile, string key, out SortedDictionary<string, T> dict)
        where T : DefLoader, new()
    {
        dict = new SortedDictionary<string, T>(StringComparer.Ordinal);
        LoadDefsAdditive(csv, csvFile, key, ref dict);
    }

    public static void LoadDefsAdditive<T>(string csvFile, string key, ref SortedDictionary<string, T> dict)
        where T : DefLoader, new() =>
        LoadDefsAdditive(LoadCsvFromFile(csvFile), csvFile, key, ref dict);

    /// <summary>One def per key; a later row with the same key replaces the earlier one and logs a duplicate-key error.</summary>
    public static void LoadDefsAdditive<T>(CSVReader csv, string csvFile, string key, ref SortedDictionary<string, T> dict)
        where T : DefLoader, new()
    {
        var target = dict;
        ForEachDef<T>(csv, csvFile, (def, lineNumber) =>
        {
            var keyValue = csv.Get(key, "");
            if (target.ContainsKey(keyValue))
            {
                Log.Error($"Duplicate key ({key}={keyValue}) found in {csvFile} on line {lineNumber}");
            }

            target[keyValue] = def;
        });
    }

    public static void LoadDefs<T>(string csvFile, string key, out SortedDictionary<string, List<T>> dict, Action<List<T>>? postProcessor)
        where T : DefLoader, new() =>
        LoadDefs(LoadCsvFromFile(csvFile), csvFile, key, out dict, postProcessor);

    public static void LoadDefs<T>(CSVReader csv, string csvFile, string key, out SortedDictionary<string, List<T>> dict, Action<List<T>>? postProcessor)
        where T : DefLoader, new()
    {
        dict = new SortedDictionary<string, List<T>>(StringComparer.Ordinal);
        LoadDefsAdditive(csv, csvFile, key, ref dict, postProcessor);
    }

    public static void LoadDefsAdditive<T>(string csvFile, string key, ref SortedDictionary<string, List<T>> dict)
        where T : DefLoader, new() =>
        LoadDefsAdditive(LoadCsvFromFile(csvFile), csvFile, key, ref dict, null);

    /// <summary>All defs of one key in one list, in row order; then the post-processor once per list, in key order.</summary>
    public static void LoadDefsAdditive<T>(CSVReader csv, string csvFile, string key, ref SortedDictionary<string, List<T>> dict, Action<List<T>>? postProcessor)
        where T : DefLoader, new()
    {
        var target = dict;
        ForEachDef<T>(csv, csvFile, (def, _) =>
        {
            var keyValue = csv.Get(key, "");
            if (!target.TryGetValue(keyValue, out var list))
            {
                list = new List<T>();
                target[keyValue] = list;
            }

            list.Add(def);
        });
        if (postProcessor != null)
        {
            foreach (var list in target.Values)
            {
                postProcessor(list);
            }
        }
    }

    /// <summary>Every accepted def, in row order.</summary>
    public static void LoadDefs<T>(CSVReader csv, string csvFile, out List<T> list)
        where T : DefLoader, new()
    {
        var target = new List<T>();
        ForEachDef<T>(csv, csvFile, (def, _) => target.Add(def));
        list = target;
        Log.Debug("DefLoader: Finished Processing " + csvFile);
    }

    /// <summary>A strict decimal integer cell; anything else fails the row with the column named.</summary>
    protected static int ParseInt(CSVReader csv, string column)
    {
        var text = csv.Get(column, "");
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            throw new FormatException($"column {column}: \"{text}\" is not a whole number");
        }

        return value;
    }

    private static void ForEachDef<T>(CSVReader csv, string csvFile, Action<T, int> store)
        where T : DefLoader, new()
    {
        Log.Debug("DefLoader: Processing " + csvFile);
        var lineNumber = 0;
        while (csv.NextLine())
        {
            lineNumber++;
            try
            {
                var def = new T();
                if (def.LoadAndVerify(csv, csvFile, lineNumber))
                {
                    store(def, lineNumber);
                }
            }
            catch (Exception exception)
            {
                Log.Error($"Caught exception on line {lineNumber} of {csvFile}: {exception.Message}");
            }
        }
    }
}
