using Engine;
using Engine.UI;

/// <summary>One tip's page: its title and text from the scenario's string table, and a close button.</summary>
public sealed class Tip : UIDialog
{
    private static readonly FlowEvent<Action<string>> seenAndClosedHandlers = new();

    public TipData? tipData;
    public Text? tipTitleText;
    public Text? tipMainText;

    /// <summary>Raised with the tip's id when the player closes it.</summary>
    public static event Action<string>? OnTipSeenAndClosed
    {
        add => seenAndClosedHandlers.Add(value);
        remove => seenAndClosedHandlers.Remove(value);
    }

    /// <summary>Bound to the close button.</summary>
    public void OnCloseButton()
    {
        Hide();
        if (tipData is not null)
        {
            seenAndClosedHandlers.Handlers?.Invoke(tipData.tipId);
        }
    }

    protected override void OnFirstRun()
    {
        if (tipData is null)
        {
            return;
        }

        string table = ScenarioController.GetStringTableName();
        if (tipTitleText is not null)
        {
            tipTitleText.Value = TextDef.GetText(table, tipData.tipTitleTextKey);
        }

        if (tipMainText is not null)
        {
            tipMainText.Value = TextDef.GetText(table, tipData.tipMainTextKey);
        }
    }
}
