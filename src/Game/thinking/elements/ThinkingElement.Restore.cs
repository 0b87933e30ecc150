/*
 * Puts a page's saved words back into its blanks and into the solution checker, then has the
 * checker judge the page. InitialisationSequence starts it once the checker is alive: directly for
 * a page without a text panel, otherwise each time the panel reports its localised text applied.
 * The save arrives as two parallel arrays, puzzle ids and text keys, matched by index. The checker
 * receives them before any blank is written, because a re-flowed text takes its words from the
 * checker's record and the save.
 */
using Engine;

public sealed partial class ThinkingElement
{
    // Saved fillings go back into the blanks and the checker, followed by a silent check.
    private void RestoreFillingsAndCheck()
    {
        var checker = SolutionController.Instance;
        // Stays set through the final check, so handlers that run inside these calls can tell a
        // restore from play.
        isRestoring = true;
        if (LoadSavedFillings() && IsAlive(checker))
        {
            Log.Debug("Load saved data complete");
            ApplySavedFillings(checker);
        }

        // Runs even when nothing was loaded, so an empty page is checked too.
        checker?.CheckSolvedPuzzles(thinkingElementType, thinkingElementName, false, false);
        isRestoring = false;
    }

    private bool LoadSavedFillings()
    {
        var profile = PlayerProfileController.Instance;
        var scenario = ScenarioController.Instance;
        if (!IsAlive(profile) || !IsAlive(scenario))
        {
            Log.Warning("ThinkingElement: no player profile or scenario; " + thinkingElementName + " starts empty");
            return false;
        }

        if (!profile.LoadSolvedPuzzlesFromElement(scenario.GetCurrentScenarioData(), thinkingElementName, out var puzzleIds, out var textKeys))
        {
            return false;
        }

        // Assigned only after a successful load; a failed one leaves the earlier arrays in place.
        solvedPuzzleIds = puzzleIds;
        solvedTextKeys = textKeys;
        return true;
    }

    private void ApplySavedFillings(SolutionController checker)
    {
        switch (thinkingElementType)
        {
            case PostcardType.IdentityPostcard:
                // Must precede the id lookup: no result is taken, so a changed id reaches the
                // blanks only through this same array.
                ThinkingElementSaveMigration.Apply(thinkingElementName, solvedPuzzleIds);
                ApplyToPrePlacedBlanks(checker, activate: true, announceCards: false);
                break;
            case PostcardType.LabelsWithFlexibleOrder:
                ApplyToPrePlacedBlanks(checker, activate: false, announceCards: false);
                break;
            case PostcardType.CardGame:
            case PostcardType.CardGame_JustOrder:
                ApplyToPrePlacedBlanks(checker, activate: false, announceCards: true);
                break;
            default:
                ApplyToTextPanel(checker);
                break;
        }
    }

    private void ApplyToPrePlacedBlanks(SolutionController checker, bool activate, bool announceCards)
    {
        noOfPuzzles = dropInLabels.Length;
        checker.UpdateLoadedFilledPuzzles(thinkingElementType, thinkingElementName, solvedPuzzleIds, solvedTextKeys);
        foreach (var label in dropInLabels)
        {
            // With saved ids [a, b], blank b gives 1 and takes solvedTextKeys[1]; a blank without
            // a saved id gives -1 and is left untouched.
            int saved = Array.IndexOf(solvedPuzzleIds, label.GetPuzzleId());
            if (saved < 0)
            {
                continue;
            }

            label.isSolved = true;
            if (activate)
            {
                label.SceneObject.SetActive(true);
            }

            label.SetTextKey(GameGlobals.stringTableHints, solvedTextKeys[saved], false, true);
            if (announceCards)
            {
                EventHandler.Instance().Publish(new CardGameDataLoaded(label.GetPuzzleId(), solvedTextKeys[saved]));
            }
        }

        // With three blanks, two saved ids skip this check and three run it.
        if (solvedPuzzleIds.Length >= noOfPuzzles)
        {
            checker.CheckSolvedPuzzles(thinkingElementType, thinkingElementName, false, false);
        }
    }

    private void ApplyToTextPanel(SolutionController checker)
    {
        checker.UpdateLoadedFilledPuzzles(thinkingElementType, thinkingElementName, solvedPuzzleIds, solvedTextKeys);
        if (checker.GetStoryPostCardLabels(thinkingElementName) is { } labels)
        {
            // Without labels from the checker, noOfPuzzles keeps its earlier value.
            noOfPuzzles = labels.labelsInSolver.Count;
        }

        if (dtPanel is null)
        {
            return;
        }

        // Loops over a copy, since a change to the panel's list during the loop would otherwise
        // throw.
        foreach (var label in dtPanel.dropInLabelRefences.ToArray())
        {
            int saved = Array.IndexOf(solvedPuzzleIds, label.GetPuzzleId());
            if (saved < 0)
            {
                continue;
            }

            label.isSolved = true;
            label.SetTextKey(GameGlobals.stringTableHints, solvedTextKeys[saved], false, true);
            if (solvedPuzzleIds.Length >= noOfPuzzles)
            {
                checker.CheckSolvedPuzzles(thinkingElementType, thinkingElementName, false, false);
            }
        }

        // Set before the re-flow, so code run by SetText already sees it.
        PlayerDataLoadedAndAppliedFirstTime = true;
        dtPanel.SetText(dtPanel.GetRawText(), false);
    }
}
