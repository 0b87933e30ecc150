/*
 * Measures the built faces page in world rectangles: its two portrait columns must not overlap,
 * and the blanks must lie in their own columns.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Thinking;

/// <summary>The second scenario's page of two faces, as the scenario scene builds it.</summary>
public sealed class IdentityPageLayoutTests : IDisposable
{
    private readonly ThinkingSceneBed bed = new(sceneName: "chapter_01_scenario_02");

    public void Dispose() => bed.Dispose();

    [Fact]
    public void Each_portrait_stands_in_its_own_column_with_its_two_blanks_under_it()
    {
        var page = bed.Thinking.GetThinkingElement("ThinkingElement_Faces")!;
        // The page is not discovered at the start, so the test activates it itself and steps
        // frames to let the layout settle before measuring.
        page.SceneObject.SetActive(true);
        bed.Host.StepFrames(2);

        var columns = page.SceneObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
            .Where(rect => rect.SceneObject.Name == "Portrait")
            .Select(rect => rect.WorldRect)
            .ToList();
        Assert.Equal(2, columns.Count);
        Assert.False(columns[0].Overlaps(columns[1]), $"the columns {columns[0]} and {columns[1]} overlap");

        var blanks = page.DropinLabels.Select(label => label.SceneObject.GetRectTransform().WorldRect).ToList();
        // Integer division maps blanks to columns: 0 and 1 to column 0, 2 and 3 to column 1. Only
        // the centre of a blank has to lie inside.
        Assert.All(Enumerable.Range(0, blanks.Count), i => Assert.True(columns[i / 2].Contains(blanks[i].Center), $"blank {i} lies outside its column"));
    }
}
