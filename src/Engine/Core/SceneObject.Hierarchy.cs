namespace Engine;

public sealed partial class SceneObject
{
    private readonly List<SceneObject> children = new();
    private bool activeSelf = true;

    public SceneObject? Parent { get; private set; }

    /// <summary>Children in their sibling order.</summary>
    public IReadOnlyList<SceneObject> Children => children;

    public int ChildCount => children.Count;

    public SceneObject GetChild(int index) => children[index];

    /// <summary>The topmost ancestor (this object when it has no parent).</summary>
    public SceneObject Root
    {
        get
        {
            var node = this;
            while (node.Parent is not null)
            {
                node = node.Parent;
            }

            return node;
        }
    }

    public bool ActiveSelf => activeSelf;

    /// <summary>Active itself and under active ancestors.</summary>
    public bool ActiveInHierarchy => activeSelf && (Parent?.ActiveInHierarchy ?? true);

    /// <summary>
    /// Activates or deactivates this object. Every component below that becomes enabled-and-active gets
    /// OnEnable (and OnCreate first if it never ran), parents before children; deactivating calls OnDisable
    /// in the same order.
    /// </summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value)
        {
            return;
        }

        activeSelf = value;
        RefreshSubtree();
    }

    /// <summary>Position among the parent's children (or among the scene's roots).</summary>
    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            var siblings = Siblings;
            if (siblings is null)
            {
                return;
            }

            int clamped = Math.Clamp(value, 0, siblings.Count - 1);
            int current = siblings.IndexOf(this);
            if (current == clamped)
            {
                return;
            }

            siblings.RemoveAt(current);
            siblings.Insert(clamped, this);
            SceneStructure.Changed();
            Parent?.NotifyChildrenChanged();
        }
    }

    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;

    private List<SceneObject>? Siblings => Parent?.children ?? Scene?.RootList;

    /// <summary>
    /// Re-parents this object (at the end of the new parent's children, or at <paramref name="index"/>).
    /// A null parent makes it a root of its scene. Joining a loaded scene starts its components' hooks;
    /// moving under an inactive parent disables them.
    /// </summary>
    public void SetParent(SceneObject? parent, int index = -1)
    {
        if (parent is not null)
        {
            for (var node = parent; node is not null; node = node.Parent)
            {
                if (node == this)
                {
                    throw new ArgumentException($"'{Name}' cannot become a child of its own descendant '{parent.Name}'.", nameof(parent));
                }
            }
        }

        if (parent is null)
        {
            if (Parent is null)
            {
                return;
            }

            var scene = Scene;
            DetachFromParent();
            if (scene is not null)
            {
                scene.AddRoot(this);
            }

            return;
        }

        var oldParent = Parent;
        DetachFromParent();
        if (index < 0 || index > parent.children.Count)
        {
            parent.children.Add(this);
        }
        else
        {
            parent.children.Insert(index, this);
        }

        SceneStructure.Changed();

        Parent = parent;
        JoinScene(parent.Scene);
        if (oldParent != parent)
        {
            NotifyParentChanged();
        }

        parent.NotifyChildrenChanged();
        RefreshSubtree();
    }

    /// <summary>Finds a descendant by a path of names: "Panel/Header/Title".</summary>
    public SceneObject? FindChild(string path)
    {
        ArgumentNullException.ThrowIfNull(path);
        var node = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            SceneObject? next = null;
            foreach (var child in node.children)
            {
                if (child.Name == part && IsAlive(child))
                {
                    next = child;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    /// <summary>True when this object is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsChildOf(SceneObject ancestor)
    {
        for (var node = this; node is not null; node = node.Parent)
        {
            if (node == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    internal void DetachFromParent()
    {
        if (Parent is not null)
        {
            var parent = Parent;
            parent.children.Remove(this);
            Parent = null;
            SceneStructure.Changed();
            parent.NotifyChildrenChanged();
        }
        else if (Scene?.RootList.Remove(this) == true)
        {
            SceneStructure.Changed();
        }
    }

    internal void JoinScene(Scene? scene)
    {
        if (Scene == scene)
        {
            return;
        }

        Scene = scene;
        foreach (var child in children)
        {
            child.JoinScene(scene);
        }
    }

    internal void AttachAsRoot(Scene scene)
    {
        var hadParent = Parent is not null;
        DetachFromParent();
        scene.RootList.Add(this);
        SceneStructure.Changed();
        JoinScene(scene);
        if (hadParent)
        {
            NotifyParentChanged();
        }

        RefreshSubtree();
    }

    private void NotifyParentChanged()
    {
        foreach (var component in components.ToArray())
        {
            component.OnParentChanged();
        }
    }

    private void NotifyChildrenChanged()
    {
        foreach (var component in components.ToArray())
        {
            component.OnChildrenChanged();
        }
    }
}
