/*
 * Checks the navigation links between button items and the layers that decide which controls are
 * current. Items are built directly as scene objects and linked by hand, while the layer context
 * is loaded in a small scene and driven through events on the shared bus. The label stepping needs
 * no scene at all: it is computed from a layer's list and its selected index.
 */
using Engine;

namespace Game.Tests.Input;

public sealed class NavigationTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });

    public void Dispose() => host.Dispose();

    private static ButtonNavigationItem Item(string name) => SceneObject.Create(name).AddComponent<ButtonNavigationItem>();

    [Fact]
    public void The_skipping_walk_gives_up_after_thirty_hidden_items_and_returns_the_direct_neighbour()
    {
        var start = Item("start");
        // Forty hidden items make the chain longer than the thirty the walk will skip, so it gives
        // up before the end and falls back to the direct neighbour, hidden as it is.
        var chain = Enumerable.Range(0, 40).Select(i => Item("hidden" + i)).ToList();
        chain.ForEach(item => item.SceneObject.SetActive(false));
        start.SetNextItem(chain[0]);
        for (var i = 0; i < chain.Count - 1; i++)
        {
            chain[i].SetNextItem(chain[i + 1]);
        }

        Assert.Same(chain[0], start.GetNextItem(ButtonNavigationItem.SKIP_DEATIVATED_TRUE));

        var shown = Item("shown");
        // Relinking the sixth item puts a visible one after six hidden ones (0 to 5), well within
        // the limit, so the walk now finds it.
        chain[5].SetNextItem(shown);
        Assert.Same(shown, start.GetNextItem(ButtonNavigationItem.SKIP_DEATIVATED_TRUE));
        Assert.Same(chain[0], start.GetNextItem(ButtonNavigationItem.SKIP_DEATIVATED_FALSE));
    }

    [Fact]
    public void Moving_next_without_a_next_item_reselects_the_item_itself_and_still_publishes_the_change()
    {
        var item = Item("alone");
        var changes = new List<NavigationChangedData>();
        EventHandler.Instance().SubscribeTo<ButtonNavigationItemChangedEvent>(change => changes.Add(change.Data));

        // With no next item, Direction.next selects the item itself. Direction.left has no such
        // fallback and returns null, so one change is published, from the item to itself.
        Assert.Same(item, item.OnDirectionAction(Direction.next, ButtonNavigationItem.SKIP_DEATIVATED_TRUE));
        Assert.True(item.IsSelected);
        Assert.Null(item.OnDirectionAction(Direction.left, ButtonNavigationItem.SKIP_DEATIVATED_TRUE));
        Assert.Equal([new NavigationChangedData(item, item)], changes);
    }

    [Fact]
    public void A_layer_activated_twice_needs_two_deactivations_and_the_last_one_stays_current()
    {
        var room = new InteractableLayer { layerType = LayerType.Exploration };
        var page = new InteractableLayer { layerType = LayerType.Thinking };
        InteractableContext context = null!;
        host.AddScene("Context", scene =>
        {
            context = scene.CreateRoot("Context").AddComponent<InteractableContext>();
            // The second "room" entry is rejected with the error expected below, and the first
            // stays registered, as the later checks against room show.
            context.InteractableLayerEntries = [new("room", room), new("page", page), new("room", new InteractableLayer())];
        });
        host.ExpectError("Duplicate entry found, ignoring entry!");
        host.LoadScene("Context");
        host.Step();
        var bus = EventHandler.Instance();
        bus.Publish(new ActivateLayerEvent("room"));
        bus.Publish(new ActivateLayerEvent("page"));
        bus.Publish(new ActivateLayerEvent("page"));
        // The stack now holds room, page, page; the unknown name adds nothing. Each deactivation
        // removes one page, so the first still leaves page current.
        bus.Publish(new ActivateLayerEvent("unknown"));

        bus.Publish(new DeactivateLayerEvent("page"));
        Assert.Same(page, context.CurrentActiveLayer);
        bus.Publish(new DeactivateLayerEvent("page"));
        Assert.Same(room, context.CurrentActiveLayer);
        bus.Publish(new DeactivateLayerEvent("room"));
        // One deactivation too many is harmless: the stack is empty already, and room stays the
        // current layer.
        bus.Publish(new DeactivateLayerEvent("room"));
        Assert.Same(room, context.CurrentActiveLayer);
        Assert.Empty(context.LayerStack);
    }

    [Theory]
    [InlineData(0, 1, -1)]
    [InlineData(1, 3, 0)]
    [InlineData(3, -1, 1)]
    public void A_page_layer_steps_over_hidden_blanks_and_stops_at_its_ends(int selected, int next, int previous)
    {
        var labels = Enumerable.Range(0, 4).Select(i => SceneObject.Create("blank" + i).AddComponent<DTDropinLabel>()).ToList();
        // Blank 2 is hidden, so from 1 the next is 3 and from 3 the previous is 1. An index of -1
        // means there is nothing further that way.
        labels[2].SceneObject.SetActive(false);
        var layer = new InteractableLayer { interactableDropInLabels = labels, selectedLabelIndex = selected };

        Assert.Equal((next, previous), (layer.GetNextDropInLabelIndexHorizontal(), layer.GetPreviousDropInLabelIndexHorizontal()));
    }
}
