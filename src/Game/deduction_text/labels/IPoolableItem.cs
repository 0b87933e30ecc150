/// <summary>An item an <see cref="ObjectPool{T}"/> hands out and takes back.</summary>
public interface IPoolableItem
{
    /// <summary>Called when the item is handed out, just before it is shown.</summary>
    void OnSetup();

    /// <summary>Called when the item comes back, before it is hidden.</summary>
    void OnReturn();
}
