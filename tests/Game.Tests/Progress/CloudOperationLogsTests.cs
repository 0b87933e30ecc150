/*
 * Checks that the log view keeps its entries apart from the lines it draws: appending stores,
 * DisplayLogs creates a line from the prefab under the container, and clearing removes only those
 * lines.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Progress;

/// <summary>The cloud's diagnostic view: lines kept in order, drawn on demand, cleared without losing them.</summary>
public sealed class CloudOperationLogsTests : IDisposable
{
    private readonly TestHost host = new(new EngineOptions { LogFileName = null });

    public void Dispose() => host.Dispose();

    [Fact]
    public void Appended_lines_are_shown_in_order_under_the_container_and_clearing_keeps_the_entries()
    {
        host.AddScene("Logs", _ => { });
        host.LoadScene("Logs");
        var container = UIObject.Create("Content");
        var logs = container.SceneObject.AddComponent<CloudOperationLogs>();
        logs.ContentObject = container;
        // The prefab needs a Text, which is where the view puts the entry and where the assertion
        // reads it.
        logs.LogPrefab = new Prefab("Line", root => root.AddComponent<Text>());

        logs.AppendToLogs("read: no data");
        logs.AppendToLogs("write: conflict");
        logs.DisplayLogs();

        Assert.Equal(["read: no data", "write: conflict"], container.SceneObject.Children.Select(line => line.GetComponent<Text>()!.Value));
        logs.ClearDisplayedLogs();
        // Gives the removal a frame to take effect before the children are counted.
        host.Step();
        Assert.Empty(container.SceneObject.Children);
        Assert.Equal(2, logs.CloudLogs.Count);
    }
}
