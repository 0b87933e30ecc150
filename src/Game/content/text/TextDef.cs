using Engine;

/// <summary>
/// The game's access to the localisation string tables of the selected locale: synchronous lookup,
/// asynchronous lookup that delivers again after every locale change, and the locale-change
/// notification. The static instance is the last one created; it persists across scene loads.
/// </summary>
/// <remarks>
/// A requester is the object of the callback (a component or scene object when the callback is one of
/// its methods, or a lambda that uses only its members); once it is destroyed it gets no more texts.
/// </remarks>
public sealed class TextDef : Component
{
    private static readonly FlowSlot<TextDef> instanceSlot = new();

    public static TextDef? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    /// <summary>Locale-change handlers in registration order.</summary>
    public readonly List<TranslationReloadHandler> onTranlationReload = new();

    /// <summary>The entry's text, looked up synchronously in a table that is already loaded.</summary>
    public static string GetText(string stringTable, string entryName) => Localization.GetString(stringTable, entryName);

    public static string GetText(LocalizedString localizedString)
    {
        ArgumentNullException.ThrowIfNull(localizedString);
        return GetText(localizedString.Table, localizedString.Key);
    }

    public static bool IsReady() => IsAlive(instance);

    /// <summary>
    /// Delivers the entry's text to <paramref name="callback"/>: before returning when the table is in
    /// memory, else on a later frame; and again after every locale change while the requester exists.
    /// </summary>
    public static void GetTextAsync(string stringTable, string entryName, Action<string> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (!IsAlive(instance))
        {
            NotInitialized(callback);
            return;
        }

        var lookup = Localization.GetStringAsync(stringTable, entryName);
        instance.onTranlationReload.Add(new TranslationReloadHandler(() => StartLoadingStrings(stringTable, entryName, callback), callback.Target));
        if (lookup.IsDone)
        {
            callback(ResultText(lookup, stringTable, entryName));
        }
        else
        {
            StartLoadingStrings(stringTable, entryName, callback);
        }
    }

    /// <summary>Looks the entry up on the instance, over frames, and calls <paramref name="doneCb"/> with its text.</summary>
    public static void StartLoadingStrings(string stringTable, string entryName, Action<string> doneCb)
    {
        ArgumentNullException.ThrowIfNull(doneCb);
        if (!IsAlive(instance))
        {
            NotInitialized(doneCb);
            return;
        }

        instance.StartSequence(LoadingSequence(stringTable, entryName, doneCb));
    }

    public void RegisterTranslationReloadedEvent(Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        onTranlationReload.Add(new TranslationReloadHandler(handler, handler.Target));
    }

    public void UnregisterTranslationReloadedEvent(Action handler)
    {
        var index = onTranlationReload.FindIndex(entry => entry.Handler.Equals(handler));
        if (index >= 0)
        {
            onTranlationReload.RemoveAt(index);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        SceneObject.PersistAcrossScenes();
        Localization.SelectedLocaleChanged += OnSelectedLocaleChanged;
    }

    protected override void OnDestroy()
    {
        Localization.SelectedLocaleChanged -= OnSelectedLocaleChanged;
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private void OnSelectedLocaleChanged(Locale locale)
    {
        Log.Info("TextDef: locale changed to " + locale.Name);
        onTranlationReload.RemoveAll(entry => !entry.RequesterExists);

        // Handlers registered while these run wait for the next change.
        foreach (var entry in onTranlationReload.ToArray())
        {
            entry.Handler();
        }
    }

    private static IEnumerator<object?> LoadingSequence(string stringTable, string entryName, Action<string> doneCb)
    {
        var lookup = Localization.GetStringAsync(stringTable, entryName);
        yield return new WaitUntil(() => lookup.IsDone);
        if (TranslationReloadHandler.Exists(doneCb.Target))
        {
            doneCb(ResultText(lookup, stringTable, entryName));
        }

        yield return null;
    }

    private static string ResultText(StringLookup lookup, string stringTable, string entryName) =>
        lookup.Succeeded ? lookup.Result : "Failed " + stringTable + "-" + entryName;

    private static void NotInitialized(Action<string> callback)
    {
        Log.Error("TextDef: instance not initialized");
        callback("");
    }
}
