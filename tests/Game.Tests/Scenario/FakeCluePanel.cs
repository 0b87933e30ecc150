using Engine;

namespace Game.Tests.Scenario;

/// <summary>A dialog text with clue spots, as exploration sees it: its id, its spots, and its text applied when it first runs.</summary>
public sealed class FakeCluePanel : Component, IDialogTextPanel
{
    public const string TextKey = "dlg_note_text";

    public List<string> hintspotIds = new();

    private Action<IDialogTextPanel>? onApplied;
    private bool applied;

    public string dtPanelId { get; private set; } = string.Empty;

    public IReadOnlyList<string> HintspotIds => hintspotIds;

    public void SetDtPanelId(int index) => dtPanelId = index + "_Panel_" + TextKey;

    public void RegisterForLocalizationAppliedEvent(Action<IDialogTextPanel> callback)
    {
        onApplied = callback;
        if (applied)
        {
            callback(this);
        }
    }

    /// <summary>Collects one of the spots as a press on it would.</summary>
    public void Collect(int index) =>
        EventHandler.Instance().Publish(new HintspotsCollectedEvent(hintspotIds[index], dtPanelId, "dlg_note"));

    protected override void OnFirstRun()
    {
        applied = true;
        onApplied?.Invoke(this);
    }
}
