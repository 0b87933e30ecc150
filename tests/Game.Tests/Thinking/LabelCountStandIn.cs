using Engine;

namespace Game.Tests.Thinking;

/// <summary>Plays the thinking controller for the checker: how many pre-placed blanks each element has.</summary>
public sealed class LabelCountStandIn : Component, IDropInLabelCountSource
{
    public Dictionary<string, int> dropInLabelCounts = new();

    public int GetDropInLabelCount(string thinkingElementName) => dropInLabelCounts.GetValueOrDefault(thinkingElementName);
}
