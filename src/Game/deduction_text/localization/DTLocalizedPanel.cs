using Engine;

/// <summary>
/// A deduction-text panel that shows the text of a key of a string table in the selected language, wrapped
/// by characters for the languages written without spaces, again after every change of language. Every
/// clue word in it gets a hint-spot id that stays the same between runs and languages.
/// </summary>
public sealed class DTLocalizedPanel : DTPanel
{
    public const string prefixPanel = "_Panel_";
    public const string prefixHint = "_Hint_";
    public const string prefixAt = "@";

    public string textKey = string.Empty;

    public string stringTable = string.Empty;

    /// <summary>The text has been applied at least once.</summary>
    public bool localizationAppliedFirstTime;

    public Action<DTLocalizedPanel>? onLocalizationApplied;

    public string parentExplorationElementId = string.Empty;

    public override string ParentExplorationElementId => parentExplorationElementId;

    /// <summary>Character wrapping for the locale codes of <see cref="GameGlobals.asianCharacterWrappingLanguages"/>, else word wrapping.</summary>
    public static WrappingMode WrappingModeForLocale(string localeCode) =>
        GameGlobals.asianCharacterWrappingLanguages.Contains(localeCode) ? WrappingMode.CharacterWrapping : WrappingMode.WordWrapping;

    public WrappingMode GetWrappingModeForLanguage() => WrappingModeForLocale(Localization.SelectedLocale.Code);

    /// <summary>Asks for the text of <paramref name="key"/> in <paramref name="table"/>; it is applied when it arrives and after every change of language.</summary>
    public void SetLocalizedText(string key, string table)
    {
        if (!IsValid(key, table))
        {
            return;
        }

        textKey = key;
        stringTable = table;
        TextDef.GetTextAsync(table, key, ApplyText);
        ConfigureHintspotIds();
    }

    /// <summary>Replaces the listener; it runs at once when the text was already applied.</summary>
    public void RegisterForLocalizationAppliedEvent(Action<DTLocalizedPanel>? callback)
    {
        onLocalizationApplied = callback;
        if (localizationAppliedFirstTime)
        {
            callback?.Invoke(this);
        }
    }

    /// <summary>False, with an error line, when the key or the table is empty.</summary>
    public static bool IsValid(string? textKey, string? stringTable)
    {
        if (string.IsNullOrEmpty(textKey))
        {
            Log.Error("DTLocalizedPanel: textkey for this panel is empty");
            return false;
        }

        if (string.IsNullOrEmpty(stringTable))
        {
            Log.Error("DTLocalizedPanel: stringTable for this panel is empty. TextKey: " + textKey);
            return false;
        }

        return true;
    }

    /// <summary>Gives the clue word at position i the id i + "_Hint_" + its key + "@" + object name + text key + "@" + element id.</summary>
    public void ConfigureHintspotIds()
    {
        for (int i = 0; i < hintReferences.Count; i++)
        {
            var hint = hintReferences[i];
            hint.SetHintspotId(i.ToString(System.Globalization.CultureInfo.InvariantCulture) + prefixHint + hint.GetColletHintTextKey() + prefixAt + SceneObject.Name + textKey + prefixAt + parentExplorationElementId);
        }
    }

    /// <summary>Shows raw markup directly, with the creation notice.</summary>
    public void PreviewText(string text) => SetText(text, true, null);

    public string GetStringTable() => stringTable;

    public string GetTextKey() => textKey;

    /// <summary>The panel id: index + "_Panel_" + text key.</summary>
    public void SetDtPanelId(int index) => dtPanelId = index.ToString(System.Globalization.CultureInfo.InvariantCulture) + prefixPanel + textKey;

    protected override void OnCreate()
    {
        if (contextType != ContextType.ThinkingElement)
        {
            parentExplorationElementId = SceneObject.GetComponentInParent<IDTExplorationElement>(includeInactive: true)?.ExplorationElementId ?? string.Empty;
        }
    }

    protected override void OnFirstRun() => StartSequence(WaitAndApply());

    /// <summary>
    /// A re-flow makes new clue words: they get their ids at once, and once the text has been applied the
    /// listeners hear of the new words as of a new text.
    /// </summary>
    protected override void OnElementsBuilt()
    {
        ConfigureHintspotIds();
        if (localizationAppliedFirstTime)
        {
            onLocalizationApplied?.Invoke(this);
        }
    }

    private IEnumerator<object?> WaitAndApply()
    {
        yield return new WaitUntil(() => TextDef.IsReady() && GameDataLoader.IsReady());
        yield return new WaitUntil(() => RectTransform.Rect.Width >= 0);
        SetLocalizedText(textKey, stringTable);
    }

    private void ApplyText(string text)
    {
        wrappingMode = GetWrappingModeForLanguage();
        SetText(text, true, OnApplied);
    }

    private void OnApplied()
    {
        localizationAppliedFirstTime = true;
        onLocalizationApplied?.Invoke(this);
    }
}
