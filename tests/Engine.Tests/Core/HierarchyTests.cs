/*
 * Checks the object tree: the order of children, moving objects between parents, and searches that
 * skip or include inactive objects. The constructor loads a scene with no objects, and the tests
 * build their trees in it by hand. No frame is stepped, so changes to the tree must show at once.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class HierarchyTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });
    private readonly Scene scene;

    public HierarchyTests()
    {
        host.AddScene("Main", _ => { });
        scene = host.LoadScene("Main");
    }

    public void Dispose() => host.Dispose();

    private sealed class Marker : Component
    {
    }

    [Fact]
    public void Sibling_index_and_reparenting_keep_child_order()
    {
        var parent = scene.CreateRoot("Parent");
        var a = SceneObject.Create("A", parent);
        var b = SceneObject.Create("B", parent);
        var c = SceneObject.Create("C", parent);

        // Moves c to the front and shifts the others back: A, B, C becomes C, A, B.
        c.SiblingIndex = 0;
        Assert.Equal(new[] { c, a, b }, parent.Children);

        a.SetAsLastSibling();
        Assert.Equal(new[] { c, b, a }, parent.Children);

        var other = scene.CreateRoot("Other");
        b.SetParent(other);
        Assert.Equal(new[] { c, a }, parent.Children);
        Assert.Same(other, b.Parent);

        b.SetParent(null);
        Assert.Contains(b, scene.Roots);
        // c is still a child of parent, so this would close a loop in the tree.
        Assert.Throws<ArgumentException>(() => parent.SetParent(c));
    }

    [Fact]
    public void Finding_components_respects_the_include_inactive_option()
    {
        var root = scene.CreateRoot("Root");
        var hidden = SceneObject.Create("Hidden", root);
        var leaf = SceneObject.Create("Leaf", hidden);
        var marker = leaf.AddComponent<Marker>();
        // Only hidden is switched off, yet leaf below it counts as inactive for the searches that
        // follow.
        hidden.SetActive(false);

        Assert.Null(root.GetComponentInChildren<Marker>());
        Assert.Same(marker, root.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Empty(SceneObject.FindObjectsOfType<Marker>());
        Assert.Single(SceneObject.FindObjectsOfType<Marker>(includeInactive: true));

        var rootMarker = root.AddComponent<Marker>();
        // The upward search begins at leaf itself. Its own marker is passed over as inactive, so
        // the one on the active root is found.
        Assert.Same(rootMarker, leaf.GetComponentInParent<Marker>());
        Assert.Same(marker, leaf.GetComponentInParent<Marker>(includeInactive: true));
        // Lookup by path takes no account of activity: Hidden is switched off and is still passed
        // through.
        Assert.Same(leaf, SceneObject.Find("Root/Hidden/Leaf"));
        Assert.Null(SceneObject.Find("Root/Missing"));
    }
}
