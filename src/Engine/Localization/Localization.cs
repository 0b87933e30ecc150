namespace Engine;

/// <summary>
/// The game's localised texts: string tables "&lt;folder&gt;/&lt;table&gt;.csv" below the content root,
/// each with a "key" column and one column per locale code. A table loads on its first lookup. An
/// empty translation falls back to the <see cref="DefaultLocaleCode"/> column; a missing table or key
/// makes the lookup fail with a warning naming both. Main thread only.
/// </summary>
public static class Localization
{
    /// <summary>The locale selected at start and the fallback for missing translations.</summary>
    public const string DefaultLocaleCode = "en";

    private const string DefaultStringsFolder = "strings";

    private static readonly FlowLocal<LocalizationSystem> Tables = new(() => CreateSystem(DefaultStringsFolder));
    private static readonly FlowLocal<LocaleChangeHandlers> Handlers = new(() => new LocaleChangeHandlers(), forHost: _ => new LocaleChangeHandlers());

    /// <summary>Raised after <see cref="SelectedLocale"/> changed to another locale, with the new locale.</summary>
    public static event Action<Locale>? SelectedLocaleChanged
    {
        add => Handlers.Value.Changed += value;
        remove => Handlers.Value.Changed -= value;
    }

    /// <summary>The locales named by the tables' headers, in order of first appearance over the tables sorted by file name.</summary>
    public static IReadOnlyList<Locale> AvailableLocales => Tables.Value.AvailableLocales;

    /// <summary>The locale of every lookup; <see cref="DefaultLocaleCode"/> after <see cref="Configure"/>.</summary>
    public static Locale SelectedLocale => Tables.Value.SelectedLocale;

    /// <summary>
    /// Reads the tables from a folder relative to <see cref="Resources.ContentRoot"/> (configure
    /// resources first): forgets loaded tables, selects <see cref="DefaultLocaleCode"/> without raising
    /// <see cref="SelectedLocaleChanged"/>, and fails the lookups still waiting.
    /// </summary>
    public static void Configure(string stringsFolder = DefaultStringsFolder)
    {
        ArgumentNullException.ThrowIfNull(stringsFolder);
        var previous = Tables.Value;
        Tables.Value = CreateSystem(stringsFolder);
        previous.FailWaitingLookups();
    }

    /// <summary>
    /// Selects an available locale by code (letter case ignored) and raises
    /// <see cref="SelectedLocaleChanged"/> when that changes the selection. An unknown code gives a
    /// warning and false; the selected locale's own code gives true and no event.
    /// </summary>
    public static bool SelectLocale(string code)
    {
        ArgumentNullException.ThrowIfNull(code);
        return Tables.Value.SelectLocale(code);
    }

    /// <summary>The entry's text in the selected locale, loading the table now if needed; "" when the lookup fails.</summary>
    public static string GetString(string table, string key)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(key);
        return Tables.Value.GetString(table, key);
    }

    /// <summary>
    /// Looks the entry up: when the table is loaded the lookup is done before this returns; otherwise
    /// the table loads and the lookup completes in the next <see cref="Pump"/>, always a later frame than
    /// the request. The text is the one of the locale selected when it completes.
    /// </summary>
    public static StringLookup GetStringAsync(string table, string key)
    {
        ArgumentNullException.ThrowIfNull(table);
        ArgumentNullException.ThrowIfNull(key);
        return Tables.Value.GetStringAsync(table, key);
    }

    /// <summary>True once the table has been read.</summary>
    public static bool IsTableLoaded(string table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return Tables.Value.IsTableLoaded(table);
    }

    /// <summary>
    /// Reads the table now, when its file exists, so that every later lookup in it (asynchronous ones too)
    /// answers before returning. True when the table is loaded.
    /// </summary>
    public static bool LoadTable(string table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return Tables.Value.LoadTable(table);
    }

    /// <summary>True when the table's file exists.</summary>
    public static bool HasTable(string table)
    {
        ArgumentNullException.ThrowIfNull(table);
        return Tables.Value.HasTable(table);
    }

    /// <summary>
    /// Completes the asynchronous lookups that were waiting, in request order. The host calls it once
    /// per frame, at the start; a lookup requested by a callback waits for the next call.
    /// </summary>
    public static void Pump() => Tables.Value.Pump();

    private static LocalizationSystem CreateSystem(string stringsFolder) => new(stringsFolder, RaiseSelectedLocaleChanged);

    private static void RaiseSelectedLocaleChanged(Locale locale) =>
        CallbackRunner.Run(Handlers.Value.Changed, locale, "Localization: handler of SelectedLocaleChanged");

    private sealed class LocaleChangeHandlers
    {
        public Action<Locale>? Changed;
    }
}
