using Engine;
using Engine.UI;

/// <summary>
/// Reuses items made from a template: a returned item is handed out again before a new one is made. Items
/// wait, hidden, under <see cref="parent"/>. Each concrete pool makes itself the instance for its item type.
/// </summary>
public abstract class ObjectPool<T> : Component
    where T : Component, IPoolableItem
{
    private static readonly FlowSlot<ObjectPool<T>> instanceSlot = new();

    /// <summary>The template of new items.</summary>
    public Prefab? template;

    /// <summary>Where returned items wait; the pool's own object when not set.</summary>
    public SceneObject? parent;

    protected Queue<T> pool = new();

    /// <summary>The pool of this item type in the running scenes, or null.</summary>
    public static ObjectPool<T>? Instance => instanceSlot.Value ? instanceSlot.Value : null;

    /// <summary>The pool a concrete pool registers as the one for its item type.</summary>
    protected static ObjectPool<T>? instance
    {
        get => instanceSlot.Value;
        set => instanceSlot.Value = value;
    }

    /// <summary>Items waiting to be handed out again.</summary>
    public int WaitingCount => pool.Count;

    /// <summary>
    /// The oldest returned item, or a new one from the template, moved under <paramref name="newParent"/> (the
    /// pool's parent when none) keeping its world position, set up and shown. Null without a template.
    /// </summary>
    public virtual T? Get(SceneObject? newParent = null)
    {
        var item = Take();
        if (item is null)
        {
            return null;
        }

        item.SceneObject.GetRectTransform().SetParent(newParent ?? Parent, worldPositionStays: true);
        item.OnSetup();
        item.SceneObject.SetActive(true);
        return item;
    }

    /// <summary>Resets the item, moves it under the pool's parent keeping its world position, hides it and queues it.</summary>
    public virtual void Return(T item)
    {
        ArgumentNullException.ThrowIfNull(item);
        item.OnReturn();
        item.SceneObject.GetRectTransform().SetParent(Parent, worldPositionStays: true);
        item.SceneObject.SetActive(false);
        pool.Enqueue(item);
    }

    protected override void OnCreate() => pool = new Queue<T>();

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this))
        {
            instance = null;
        }
    }

    private SceneObject Parent => parent ?? SceneObject;

    private T? Take()
    {
        while (pool.Count > 0)
        {
            var waiting = pool.Dequeue();
            if (waiting)
            {
                return waiting;
            }
        }

        if (template is null)
        {
            Log.Error("ObjectPool: no template for " + typeof(T).Name + " on " + Name);
            return null;
        }

        var created = template.Instantiate<T>(Parent);
        created.SceneObject.SetActive(false);
        return created;
    }
}
