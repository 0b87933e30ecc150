using System.Globalization;
using Engine;
using Engine.UI;

/// <summary>
/// The player's own note on the running case, typed in the casebook: read into the text box each time the book
/// opens, and saved with the progress a moment after each change (at once when typing ends or the book closes),
/// so a crash loses at most the last moment's typing.
/// </summary>
public sealed class CaseNoteField : Component
{
    /// <summary>The longest note, in characters as a reader counts them.</summary>
    public const int MAX_NOTE_LENGTH = 300;

    /// <summary>Seconds of quiet after a change before it is saved.</summary>
    public const double SAVE_DELAY = 0.5;

    private TextField? field;
    private Text? counter;
    private bool unsaved;
    private double changedAt;

    /// <summary>
    /// Keeps the note of <paramref name="textField"/>, which it limits to <see cref="MAX_NOTE_LENGTH"/>;
    /// <paramref name="lengthText"/> shows how much of that is used.
    /// </summary>
    public void Configure(TextField textField, Text? lengthText)
    {
        ArgumentNullException.ThrowIfNull(textField);
        field = textField;
        counter = lengthText;
        field.MaxLength = MAX_NOTE_LENGTH;
        field.ValueChanged += OnChanged;
        field.EditingEnded += SaveNow;
    }

    protected override void OnEnable()
    {
        unsaved = false;
        if (field is not null && Scenario() is { } scenario && PlayerProfileController.Instance is { } profile)
        {
            field.Value = profile.LoadCaseNote(scenario);
        }

        ShowLength();
    }

    protected override void OnFrame()
    {
        if (unsaved && Time.UnscaledNow - changedAt >= SAVE_DELAY)
        {
            SaveNow();
        }
    }

    protected override void OnDisable() => SaveNow();

    protected override void OnDestroy()
    {
        if (field is not null)
        {
            field.ValueChanged -= OnChanged;
            field.EditingEnded -= SaveNow;
        }
    }

    private static ScenarioSetupData? Scenario() => ScenarioController.Instance?.scenarioSetupData;

    private void OnChanged(string note)
    {
        unsaved = true;
        changedAt = Time.UnscaledNow;
        ShowLength();
    }

    private void ShowLength() =>
        counter?.Value = string.Format(CultureInfo.InvariantCulture, "{0} / {1}", TextEditBuffer.GraphemeCount(field?.Value ?? string.Empty), MAX_NOTE_LENGTH);

    private void SaveNow()
    {
        if (!unsaved || field is null)
        {
            return;
        }

        unsaved = false;
        if (Scenario() is { } scenario && PlayerProfileController.Instance is { } profile)
        {
            profile.SaveCaseNote(scenario, field.Value);
        }
    }
}
