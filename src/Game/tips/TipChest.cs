using Engine;
using Engine.UI;

/// <summary>A closed chest holding one tip; choosing it opens the tip.</summary>
public sealed class TipChest : Component
{
    private static readonly FlowEvent<Action<string>> showTipHandlers = new();

    public TipData? tipData;
    public Text? chestTitleText;

    /// <summary>Raised with the chest's tip id when the player chooses it.</summary>
    public static event Action<string>? OnShowTipButtonClicked
    {
        add => showTipHandlers.Add(value);
        remove => showTipHandlers.Remove(value);
    }

    /// <summary>Bound to the chest's button.</summary>
    public void OnShowTipButton()
    {
        if (tipData is null)
        {
            return;
        }

        showTipHandlers.Handlers?.Invoke(tipData.tipId);
        SceneServices.PlaySound("buttonClick");
    }

    /// <summary>The chest's title: its tip's title in the scenario's string table.</summary>
    public void SetTipChestTitle()
    {
        if (chestTitleText is not null && tipData is not null)
        {
            chestTitleText.Value = TextDef.GetText(ScenarioController.GetStringTableName(), tipData.tipTitleTextKey);
        }
    }
}
