/*
 * Gives HintPanelNavigation five labels and two tabs and reads back the neighbours it set on each
 * RecordedNavigationItem. With two columns the labels form the rows 0 1, 2 3 and 4.
 */
using Engine;
using Game.Tests.Scenario;

/// <summary>The clue panel's two-column grid and its tabs chained for directional navigation.</summary>
public sealed class HintPanelNavigationTests
{
    [Fact]
    public void Labels_of_two_columns_chain_by_row_and_column_ending_in_the_first_tab_and_tabs_lead_back_to_the_labels()
    {
        using var scene = new ClueTestScene();
        var labels = Enumerable.Range(0, 5).Select(_ => Add<DTDropinLabel>()).ToList();
        var tabs = Enumerable.Range(0, 2).Select(_ => Add<HintSelectionTab>()).ToList();
        RecordedNavigationItem Nav(Component component) => component.GetComponent<RecordedNavigationItem>()!;

        HintPanelNavigation.Configure(labels, tabs, columns: 2);

        var first = Nav(tabs[0]);
        // The directions read left, right, up, down. The top row leads up to the first tab, and
        // right from label 1 runs on to label 2 in the next row.
        Assert.Equal((null, Nav(labels[1]), first, Nav(labels[2])), Nav(labels[0]).directions);
        Assert.Equal((Nav(labels[0]), Nav(labels[2]), first, Nav(labels[3])), Nav(labels[1]).directions);
        // Below label 3 would be label 5, which does not exist, so down leads to the first tab.
        Assert.Equal((Nav(labels[2]), Nav(labels[4]), Nav(labels[1]), first), Nav(labels[3]).directions);
        Assert.Equal((Nav(labels[3]), null, Nav(labels[2]), first), Nav(labels[4]).directions);
        // The linear pair is previous and next, running through the labels and then the tabs.
        Assert.Equal((Nav(labels[3]), first), Nav(labels[4]).linear);
        Assert.Equal((null, Nav(tabs[1]), Nav(labels[4]), Nav(labels[0])), first.directions);
        Assert.Equal((Nav(labels[4]), Nav(tabs[1])), first.linear);
        Assert.Equal((first, null), Nav(tabs[1]).linear);

        T Add<T>()
            where T : Component, new()
        {
            var item = scene.Dt.Scene.CreateRoot(typeof(T).Name);
            item.AddComponent<RecordedNavigationItem>();
            return item.AddComponent<T>();
        }
    }
}
