/// <summary>What an authored thinking page holds: a story text, portraits to name, cards to place in order, or a row of blanks.</summary>
public enum ThinkingPageKind
{
    Story = 0,
    Identity = 1,
    CardGame = 2,
    CardGame_JustOrder = 3,
    LabelsWithFlexibleOrder = 4,
}
