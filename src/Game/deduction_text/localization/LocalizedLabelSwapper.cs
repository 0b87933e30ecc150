using Engine;
using Engine.UI;

/// <summary>Swaps the layouts of two rectangles for the languages that put them the other way round.</summary>
public sealed class LocalizedLabelSwapper : Component
{
    public RectTransform? item1;

    public RectTransform? item2;

    public LabelPositionValues? itemValues1;

    public LabelPositionValues? itemValues2;

    /// <summary>Locale codes that swap the two layouts.</summary>
    public List<string> swappedLocales = new();

    /// <summary>Each item takes the other's remembered layout in a swapped language, its own otherwise.</summary>
    public void Refresh()
    {
        if (item1 is null || item2 is null || itemValues1 is null || itemValues2 is null)
        {
            return;
        }

        bool inverted = IsInvertedLocale();
        (inverted ? itemValues2 : itemValues1).ApplyTo(item1);
        (inverted ? itemValues1 : itemValues2).ApplyTo(item2);
    }

    public bool IsInvertedLocale() => swappedLocales.Contains(Localization.SelectedLocale.Code);

    protected override void OnCreate()
    {
        itemValues1 = item1 is null ? null : LabelPositionValues.Of(item1);
        itemValues2 = item2 is null ? null : LabelPositionValues.Of(item2);
    }

    protected override void OnEnable() => Localization.SelectedLocaleChanged += OnLocaleChanged;

    protected override void OnDisable() => Localization.SelectedLocaleChanged -= OnLocaleChanged;

    protected override void OnFirstRun() => Refresh();

    private void OnLocaleChanged(Locale locale) => Refresh();
}
