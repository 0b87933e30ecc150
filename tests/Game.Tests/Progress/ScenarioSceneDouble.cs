/*
 * Keeps scenario state in public fields that a test can edit, and exposes the same collections
 * read-only through the source interfaces. Fill changes the puzzle records as play would, and
 * GetFilledPuzzles then hands them out by thinking element.
 */
using Engine;

namespace Game.Tests.Progress;

/// <summary>Stands in for the scenario scene's controllers: holds the live state the profile saves from.</summary>
public sealed class ScenarioSceneDouble : Component, IDiscoveredItemsSource, IExplorationRecordsSource, IFilledPuzzlesSource, IThinkingElementListSource
{
    public List<string> discoveredItems = new();
    public Dictionary<string, string> seenHotspots = new();
    public List<CollectedHintspotData> collectedHintspots = new();
    public Dictionary<string, (List<string> puzzleIds, List<string> textKeys)> filledPuzzles = new();
    /// <summary>
    /// Nullable, unlike the other collections, so a test can also present a scene that has no list.
    /// </summary>
    public List<string>? thinkingElementNames = new();

    public IReadOnlyList<string> DiscoveredItems => discoveredItems;

    public IReadOnlyDictionary<string, string> SeenHotspots => seenHotspots;

    public IReadOnlyList<CollectedHintspotData> CollectedHintspots => collectedHintspots;

    public IReadOnlyList<string>? ThinkingElementNames => thinkingElementNames;

    /// <summary>
    /// An unknown name gives null, not a pair of empty lists. A known one returns the live lists,
    /// so a later Fill shows through them.
    /// </summary>
    public (IReadOnlyList<string> puzzleIds, IReadOnlyList<string> textKeys)? GetFilledPuzzles(string thinkingElementName) =>
        filledPuzzles.TryGetValue(thinkingElementName, out var filled) ? (filled.puzzleIds, filled.textKeys) : null;

    /// <summary>What the solution checker records when a blank takes a word: a new blank goes last.</summary>
    public void Fill(string thinkingElementName, string puzzleId, string textKey)
    {
        if (!filledPuzzles.TryGetValue(thinkingElementName, out var filled))
        {
            // The tuple is copied, but both copies refer to the same two lists, so the additions
            // below reach the dictionary.
            filledPuzzles[thinkingElementName] = filled = (new List<string>(), new List<string>());
        }

        // The lists run in parallel: index i pairs a puzzle with its word. Refilling a blank
        // replaces the word in place and keeps its position.
        int index = filled.puzzleIds.IndexOf(puzzleId);
        if (index >= 0)
        {
            filled.textKeys[index] = textKey;
            return;
        }

        filled.puzzleIds.Add(puzzleId);
        filled.textKeys.Add(textKey);
    }
}
