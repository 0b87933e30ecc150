/*
 * Boots one phone device from the splash scene on fresh temporary folders and passes if it reaches
 * the main menu, printing captured log lines and the profile's loading state before the assertion,
 * because a failed assertion throws and would skip them.
 */
using Engine;

namespace Game.Tests.Cloud;

public sealed class ScratchTests
{
    [Fact]
    public void Starts()
    {
        string root = Directory.CreateTempSubdirectory("saltwick-cloud-").FullName;
        var clock = new ManualClock(new DateTimeOffset(2026, 3, 1, 10, 0, 0, TimeSpan.Zero));
        using var log = Log.Capture();
        using (var device = new PhoneDevice(Path.Combine(root, "a"), Path.Combine(root, "cloud"), clock))
        {
            device.Host.LoadScene(GameGlobals.sceneNameSplash);
            bool reached = device.WaitFor(() => device.Bed.ActiveScene == GameGlobals.sceneNameMainMenu, 900);
            foreach (var line in log.Messages(LogLevel.Information).TakeLast(40)) Console.WriteLine(line);
            foreach (var line in log.Messages(LogLevel.Error)) Console.WriteLine("ERR " + line);
            Console.WriteLine("profile waiting " + device.Bed.Profile.IsWaitingForCloudReadResult + " loaded " + device.Bed.Profile.PlayerDataLoaded);
            // The scene the device has stopped in becomes the failure message.
            Assert.True(reached, device.Bed.ActiveScene);
        }
    }
}
