/*
 * Checks what a host keeps on disk and when its services answer: preferences and log lines carried
 * over to a second host, text lookups finished by a frame, and the folder used when none is given.
 * Tests that need files share one root folder per test instance, with content and data side by
 * side below it.
 */
using Engine;

namespace Engine.Tests.Core;

public sealed class HostServicesTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "host-services-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The test without a data folder never creates root, and deleting a missing folder throws.
        if (Directory.Exists(root))
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private EngineOptions Options(string content) => new()
    {
        ContentRoot = content,
        DataFolder = Path.Combine(root, "data"),
        LogFileName = "game.log",
    };

    [Fact]
    public void A_new_host_on_the_same_data_folder_finds_the_flushed_store_and_the_log()
    {
        var content = Directory.CreateDirectory(Path.Combine(root, "content")).FullName;
        // The block ends the first host before the second opens the same data folder.
        using (new TestHost(Options(content)))
        {
            Preferences.SetString("player", "Ada");
            Preferences.Save();
            Log.Info("first run");
        }

        using var second = new TestHost(Options(content));
        Assert.Equal("Ada", Preferences.GetString("player"));
        // The second host has already started, so its start must not have emptied the log.
        Assert.Contains("first run", File.ReadAllText(Path.Combine(second.DataFolderPath, "game.log")));
    }

    [Fact]
    public void Asynchronous_text_lookups_complete_on_the_next_stepped_frame()
    {
        // CreateDirectory returns the innermost folder, strings, so its parent is the content
        // root.
        var content = Directory.CreateDirectory(Path.Combine(root, "content", "strings")).Parent!.FullName;
        File.WriteAllText(Path.Combine(content, "strings", "General.csv"), "key,en\ngreeting,Good morning\n");
        using var host = new TestHost(Options(content));

        var lookup = Localization.GetStringAsync("General", "greeting");
        // Even with the table on disk the answer waits for a frame, so callers cannot count on an
        // immediate result.
        Assert.False(lookup.IsDone);
        host.Step();
        Assert.Equal("Good morning", lookup.Result);
    }

    [Fact]
    public void Without_a_data_folder_the_headless_host_uses_a_private_one_and_removes_it()
    {
        string folder;
        using (var host = new TestHost(new EngineOptions { LogFileName = null }))
        {
            folder = host.DataFolderPath;
            Assert.StartsWith(Path.GetTempPath(), folder);
            Assert.True(Directory.Exists(folder));
        }

        Assert.False(Directory.Exists(folder));
    }
}
