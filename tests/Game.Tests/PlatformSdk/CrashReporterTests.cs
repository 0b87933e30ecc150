/*
 * Checks how the crash reporter turns a config into named attributes, and what the base reporter
 * answers by default. BuildAttributes is static and works from the config passed to it, so no
 * reporter has to be started. The first test fixes names, values and order together; the second
 * covers a null config and the placeholders.
 */
using Quorvex.Games.Performance.CrashReporting;

namespace Game.Tests.PlatformServices;

public sealed class CrashReporterTests
{
    [Fact]
    public void Attributes_follow_the_config_in_report_order()
    {
        var config = new CrashReporter.Config
        {
            ID = "project",
            playerID = "player-1",
            applicationID = "com.example.saltwick",
            applicationVersion = "1.2",
            applicationBuildVersion = "345",
            deviceModel = "ModelA1",
            deviceOSVersion = "14",
            applicationIsInForeground = false,
        };

        var attributes = CrashReporter.BuildAttributes(config);

        // The comparison is element by element, so a changed order fails too. The project ID is
        // set in the config but has no attribute, and the boolean appears as "False" with a
        // capital.
        Assert.Equal(
            new KeyValuePair<string, string>[]
            {
                new("quorvex.application.foreground", "False"),
                new("quorvex.application.version", "1.2"),
                new("quorvex.application.build_version", "345"),
                new("quorvex.application.id", "com.example.saltwick"),
                new("quorvex.device.model", "ModelA1"),
                new("quorvex.device.os_version", "14"),
                new("quorvex.player.id", "player-1"),
            },
            attributes);
    }

    [Fact]
    public void A_missing_config_gives_no_attributes_and_the_base_reporter_answers_placeholders()
    {
        var reporter = new CrashReporter();
        var placeholder = reporter.GetCrashReporterConfig();

        // A null config yields an empty collection instead of an exception.
        Assert.Empty(CrashReporter.BuildAttributes(null));
        Assert.Equal(("projectId", "playerId", (string?)null), (placeholder.ID, placeholder.playerID, placeholder.deviceModel));
        Assert.Equal("unknown", reporter.GetNativeSdkVersion());
        Assert.Equal("True", CrashReporter.BuildAttributes(new CrashReporter.Config { applicationIsInForeground = true })[AttributeKeys.ApplicationForeground]);
    }
}
