/// <summary>The display spots of the focused deduction pages, as the clue panel needs them.</summary>
public interface IThinkingElementPositioner
{
    /// <summary>Reserves room for the clue panel beside the focused pages, or gives it back.</summary>
    void EnableHintSelection(bool enable);
}
