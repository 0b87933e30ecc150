using Engine;
using Engine.UI;

/// <summary>
/// The display spots of focused thinking elements, and the room kept for the clue panel beside them.
/// Spot 0 is always shown; a change of the layout reaches the <see cref="RegisterLayoutChangeEvent"/>
/// listeners 0.15 s later in real time.
/// </summary>
public sealed class ThinkingElementPositioner : Component, IThinkingElementPositioner
{
    private const float layoutChangeDelay = 0.15f;

    public SceneObject[] spots = [];
    public SceneObject? hintSelectorPlaceHolder;
    public int totalSpotsWithHintSelector = 1;
    public int totalSpots = 1;

    private readonly List<Action> onLayoutChange = new();

    /// <summary>Shows spot 0 only and hides the clue panel's room.</summary>
    public void Initialize()
    {
        for (int i = 0; i < spots.Length; i++)
        {
            spots[i].SetActive(i == 0);
        }

        hintSelectorPlaceHolder?.SetActive(false);
    }

    /// <summary>
    /// Reserves room for the clue panel, or gives it back; spots beyond what the new mode offers are hidden
    /// (every spot but spot 0 when it offers one).
    /// </summary>
    public void EnableHintSelection(bool enable)
    {
        hintSelectorPlaceHolder?.SetActive(enable);
        for (int i = Math.Max(1, GetAvailableSpotsCount()); i < spots.Length; i++)
        {
            spots[i].SetActive(false);
        }

        AnnounceLayoutChange();
    }

    public void EnableHintSpot(bool enable, int index)
    {
        if (index >= 0 && index < spots.Length)
        {
            spots[index].SetActive(enable);
        }

        AnnounceLayoutChange();
    }

    /// <summary>The rectangles of the shown spots, in spot order: a focused page takes a spot's position and scale.</summary>
    public List<RectTransform> GetActiveTransformPositions()
    {
        Canvas.ForceUpdateCanvases();
        return spots.Where(spot => spot.ActiveSelf).Select(spot => spot.GetRectTransform()).ToList();
    }

    /// <summary>How many pages may be focused at once: fewer while the clue panel has its room.</summary>
    public int GetAvailableSpotsCount() => hintSelectorPlaceHolder is { ActiveSelf: true } ? totalSpotsWithHintSelector : totalSpots;

    public void RegisterLayoutChangeEvent(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        onLayoutChange.Add(listener);
    }

    public void UnregisterLayoutChangeEvent(Action listener) => onLayoutChange.Remove(listener);

    protected override void OnFirstRun() => Initialize();

    private void AnnounceLayoutChange()
    {
        if (IsActiveAndEnabled)
        {
            StartSequence(LayoutChangeAfterDelay());
        }
    }

    private IEnumerator<object?> LayoutChangeAfterDelay()
    {
        yield return new WaitForRealSeconds(layoutChangeDelay);
        foreach (var listener in onLayoutChange.ToArray())
        {
            listener();
        }
    }
}
