using Engine;

/// <summary>
/// Loads the three content tables as the game does (the loader itself reports unknown clue-word types)
/// and checks the clue-word table: every clue word has its text in the clue-word string table and a
/// collected key that is itself a clue word.
/// </summary>
internal static class TableCheck
{
    private const string LoadingLinePrefix = "DefLoader: Loading ";
    private const string UnknownTypePrefix = "HinType with string ";

    public static GameDataLoader Load(ContentProblems problems)
    {
        var loader = new GameDataLoader();
        // The loader's own warning on an unknown clue-word type names no row; CheckClueWords names it with its line.
        return LoadLog.Collect(problems, () => { loader.LoadAll(loader.OnLoadDone); return loader; }, TableBeingLoaded, line => !line.StartsWith(UnknownTypePrefix, StringComparison.Ordinal));
    }

    public static void CheckClueWords(ContentCheckData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var file = CSVReader.BuiltInTablePath(GameDataLoader.HintTypeTable);
        foreach (var (key, def) in data.ClueWords.hintTypes ?? [])
        {
            var place = new ContentPlace(file, "clue word " + key, ("textKey", key));
            if (def.hintType == HintTypes.None)
            {
                data.Problems.Add(place, $"unknown clue-word type \"{def.hintTypeString}\" (one of {string.Join(", ", AuthoringValues.Names<HintTypes>())})");
            }

            if (def.HasHintOverrideTextKey() && !data.ClueWords.hintTypes!.ContainsKey(def.hintTypeCollectedOverrideString))
            {
                data.Problems.Add(place, $"is collected as \"{def.hintTypeCollectedOverrideString}\", which has no row");
            }

            data.Strings.Check(data.Problems, place, GameGlobals.stringTableHints, key);
        }
    }

    // The loader names each table in an information line before it reads it.
    private static string TableBeingLoaded(IReadOnlyList<LogLine> before)
    {
        var loading = before.LastOrDefault(line => line.Message.StartsWith(LoadingLinePrefix, StringComparison.Ordinal));
        return loading.Message == null ? "tables" : CSVReader.BuiltInTablePath(loading.Message[LoadingLinePrefix.Length..]);
    }
}
