using Engine;

/// <summary>
/// Every string table of the content, read from its file, and the shipped languages: every locale
/// that any table has a column for. A text exists when its key is in its table with a text of its own
/// in every shipped language.
/// </summary>
internal sealed class StringTables
{
    private const string Folder = "strings";
    private const string Extension = ".csv";

    private readonly Dictionary<string, StringTableFile> tables;

    private StringTables(Dictionary<string, StringTableFile> tables, IReadOnlyList<string> locales)
    {
        this.tables = tables;
        Locales = locales;
    }

    /// <summary>The shipped languages, in order of first appearance over the tables sorted by name.</summary>
    public IReadOnlyList<string> Locales { get; }

    /// <summary>The language whose text is read where one text stands for all (markup structure).</summary>
    public static string DefaultLocale => Localization.DefaultLocaleCode;

    public static StringTables Read(ContentProblems problems)
    {
        var tables = new Dictionary<string, StringTableFile>(StringComparer.Ordinal);
        foreach (var path in Resources.List(Folder, "*" + Extension))
        {
            tables[System.IO.Path.GetFileNameWithoutExtension(path)] = StringTableFile.Read(path, Resources.LoadText(path) ?? "", problems);
        }

        var locales = tables.Values.SelectMany(table => table.Locales).Distinct(StringComparer.OrdinalIgnoreCase).ToList();
        foreach (var table in tables.Values)
        {
            foreach (var locale in locales.Where(locale => !table.HasLocale(locale)))
            {
                problems.Add(table.Path, $"has no column for the shipped language \"{locale}\"");
            }
        }

        return new StringTables(tables, locales);
    }

    public static string PathOf(string table) => Folder + "/" + table + Extension;

    /// <summary>Reports the text when its table, its key or one of its translations is missing.</summary>
    public void Check(ContentProblems problems, ContentPlace referrer, string table, string key)
    {
        ArgumentNullException.ThrowIfNull(problems);
        ArgumentNullException.ThrowIfNull(referrer);
        if (!tables.TryGetValue(table, out var file))
        {
            problems.Add(referrer, $"the string table \"{table}\" does not exist (for the text \"{key}\")");
            return;
        }

        if (!file.HasKey(key))
        {
            problems.Add(file.Path, $"has no text \"{key}\"", "asked for by " + problems.Describe(referrer));
            return;
        }

        foreach (var locale in Locales.Where(locale => file.HasLocale(locale) && file.Text(key, locale).Length == 0))
        {
            problems.Add(file.Path, $"the text \"{key}\" has no \"{locale}\" translation", "line " + file.LineOf(key));
        }
    }

    /// <summary>Each shipped language's own text of the entry, skipping languages without one.</summary>
    public IEnumerable<(string Locale, string Text)> Translations(string table, string key) =>
        tables.TryGetValue(table, out var file)
            ? Locales.Select(locale => (locale, file.Text(key, locale))).Where(translation => translation.Item2.Length > 0)
            : [];

    /// <summary>Every table file, by name.</summary>
    public IEnumerable<StringTableFile> Files => tables.OrderBy(table => table.Key, StringComparer.Ordinal).Select(table => table.Value);

    /// <summary>The entry's own text in the locale, without falling back; "" when there is none.</summary>
    public string OwnText(string table, string key, string locale) => tables.TryGetValue(table, out var file) ? file.Text(key, locale) : "";

    /// <summary>The entry's text in the default language; "" when there is none.</summary>
    public string DefaultText(string table, string key) => tables.TryGetValue(table, out var file) ? file.Text(key, DefaultLocale) : "";
}
