/// <summary>The deduction page an item slot lies in, as the slot reports its item's discovery.</summary>
public interface IDiscoverableThinkingElement
{
    /// <summary>Marks the page discovered and runs its discovery handlers.</summary>
    void SetDiscovered(bool discovered);

    /// <summary>Brings the page's header up to date after one of its items was discovered.</summary>
    void UpdateTitleTextOnDiscovery();
}
