using Engine;

public sealed partial class ThinkingElement
{
    /// <summary>
    /// Shows <paramref name="fillings"/> in the page's blanks (an undo or a redo): each blank whose word differs
    /// takes its word or is emptied, card pictures follow, the clue panel hears of freed words and the text is
    /// re-flowed. The checker's record and the save are put back first, by the caller: a re-flowed text takes its words from them.
    /// </summary>
    public void ShowFillings(PageFillings fillings)
    {
        ArgumentNullException.ThrowIfNull(fillings);
        var blanks = Blanks().Concat(dropInLabels.Where(label => IsAlive(label))).Distinct();
        foreach (var blank in blanks)
        {
            string key = fillings.TextKeyOf(blank.GetPuzzleId());
            if (blank.textKey == key || blank.IsPreFilled)
            {
                continue;
            }

            string freed = blank.textKey;
            blank.isSolved = key.Length > 0;
            if (key.Length > 0)
            {
                blank.SetTextKey(GameGlobals.stringTableHints, key, false, true);
            }
            else
            {
                blank.textKey = string.Empty;
                blank.SetText(string.Empty, DTDropinLabel.USE_CURRENT_SIZE_TRUE, DTDropinLabel.SHOW_SOLUTION_FALSE);
                blank.UpdateHintTypeBackground();
            }

            if (freed.Length > 0)
            {
                EventHandler.Instance().Publish(new DTDropInLabelClearEvent(freed));
            }

            EventHandler.Instance().Publish(new CardGameDataLoaded(blank.GetPuzzleId(), key));
        }

        dtPanel?.SetText(dtPanel.GetRawText(), false);
    }
}
