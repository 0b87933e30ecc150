/*
 * Checks the three version strings read from the version asset, first with the shipped content and
 * then with a temporary content folder that starts out empty. A host has to be created before the
 * reader is called, because its options decide which content folder is read.
 */
using Engine;

namespace Game.Tests.Shell;

public sealed class VersionInfoReaderTests
{
    [Fact]
    public void The_shipped_version_asset_gives_the_three_numbers()
    {
        using var host = new TestHost(new EngineOptions { LogFileName = null });

        Assert.Equal("0.1.11", VersionInfoReader.GetClientVersion());
        Assert.Equal("0.1", VersionInfoReader.GetAppVersion());
        Assert.Equal("11", VersionInfoReader.GetBuildNumber());
    }

    [Fact]
    public void Fields_the_asset_leaves_out_keep_their_defaults_and_a_missing_asset_is_an_error_at_every_call()
    {
        string content = Directory.CreateTempSubdirectory("saltwick-version-").FullName;
        try
        {
            using var host = new TestHost(new EngineOptions { LogFileName = null, ContentRoot = content });
            Assert.Equal(string.Empty, VersionInfoReader.GetClientVersion());
            Assert.Equal(string.Empty, VersionInfoReader.GetBuildNumber());
            // Two calls give two errors, so a failed load is not remembered; the file written
            // below is therefore found without a new host.
            Assert.Equal(2, host.TakeErrors().Count(line => line == "VersionData is null. Make sure VersionObj.asset exists at the specified path."));

            Directory.CreateDirectory(Path.Combine(content, "version"));
            File.WriteAllText(Path.Combine(content, VersionNumberAsset.AssetPath), "version: \"2.0\"\n");

            Assert.Equal("2.0", VersionInfoReader.GetAppVersion());
            // The file sets only the version, yet the client version keeps its own default: it is
            // not put together from the other two values.
            Assert.Equal("0.1.1855", VersionInfoReader.GetClientVersion());
            Assert.Equal("0", VersionInfoReader.GetBuildNumber());
        }
        finally
        {
            // Resources is configured statically, so the usual content folder is put back before
            // the temporary one is deleted.
            Resources.Configure(Path.Combine(AppContext.BaseDirectory, "content"));
            Directory.Delete(content, recursive: true);
        }
    }
}
