/*
 * Plays whole sessions of the game one after another, where disposing a PhoneDevice ends a session
 * and the folders under the root carry its state to the next. The conflict test has four sessions:
 * the first device solves a case, the second receives it and adds a clue, the first collects a
 * different clue and settles the conflict, and the second checks the outcome. The clock is moved
 * on an hour between them, so that the two saves carry different times. The other test plays a
 * case under injected faults and looks for it after a restart.
 */
using System.Globalization;
using Engine;
using Engine.UI;
using Game.Tests.Shell;
using Game.Tests.Thinking;
using static Game.Tests.Shell.GameTestBed;

namespace Game.Tests.Cloud;

/// <summary>
/// Two devices of one player on one cloud folder, each with its own data folder, played with the real
/// pointer through the real scenes and the stand-in native library: progress made on one arrives on
/// the other; progress made on both apart opens the conflict window, and the side the player keeps is
/// exactly what both devices have afterwards.
/// </summary>
public sealed class TwoDeviceCloudTests : IDisposable
{
    /// <summary>
    /// Serves both as the scene's name and as the end of its selection button's path, as in
    /// "Canvas/Scenario_chapter_01_scenario_01".
    /// </summary>
    private const string FirstCase = "chapter_01_scenario_01";
    private const string SecondCase = "chapter_01_scenario_02";

    private readonly string root = Directory.CreateTempSubdirectory("saltwick-two-devices-").FullName;
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 3, 1, 9, 0, 0, TimeSpan.Zero));

    private string Cloud => Path.Combine(root, "cloud");

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Progress_arrives_on_the_second_device_and_a_conflict_keeps_exactly_the_chosen_side(bool keepThisDevice)
    {
        RealFonts.Install();
        using (var first = Device("first"))
        {
            StartToTheMainMenu(first);
            PlayTheFirstCase(first);
        }

        clock.Advance(TimeSpan.FromHours(1));
        string[] secondDeviceClues;
        using (var second = Device("second"))
        {
            StartToTheMainMenu(second);
            OpenTheChapter(second);
            // This device's own data folder is new, so the completed first case and the unlocked
            // second one can only have come through the cloud folder.
            Assert.True(Find("Canvas/Scenario_" + FirstCase).GetComponent<ScenarioSelectionElement>()!.IsCompleted());
            Assert.True(Find("Canvas/Scenario_" + SecondCase).GetComponent<ScenarioSelectionElement>()!.IsUnlocked());
            secondDeviceClues = CollectInTheSecondCase(second, "press hs_clock");
            SaveByLeavingTheWindow(second);
        }

        // The first device plays on without a network, so it never sees what the second one saved.
        clock.Advance(TimeSpan.FromHours(1));
        string[] firstDeviceClues;
        // The clock was moved on one hour since the second device saved, so its save lies an hour
        // back. Counting these advances alone, the second device played at 10:00 UTC and this
        // session runs at 11:00, which are the remote and local times the window has to show.
        var secondSavedAt = clock.GetUtcNow() - TimeSpan.FromHours(1);
        using (var first = Device("first", faults: "readBlob: network"))
        {
            StartToTheMainMenu(first);
            firstDeviceClues = CollectInTheSecondCase(first, "press hs_matchbox");
            // The two sides have to differ, or the check of the kept side would pass whichever one
            // was kept.
            Assert.NotEqual(secondDeviceClues, firstDeviceClues);
            // Reads work again before the pause triggers a save. Only now can the game learn of
            // the second device's progress, so the conflict opens here and not at the start of the
            // session.
            first.SetFaults(null);
            first.Host.SetApplicationPaused(true);

            Assert.True(first.WaitFor(() => first.Manager.ConflictOngoing), "the conflict window did not open");
            Assert.Equal(LocalTime(clock.GetUtcNow()), first.Display.LocalTimeStamp!.Value);
            Assert.Equal(LocalTime(secondSavedAt), first.Display.RemoteTimeStamp!.Value);
            string solved = $"1 of {ScenarioDatabase.GetScenarioDictionary()!.Count} cases solved, ";
            Assert.Equal(solved + CluesFound(first) + " clue words found", first.Display.LocalProgress!.Value);
            // Both sides share the first case's clue words and differ only in the second case. The
            // remote total is therefore the local total with this device's second-case words
            // swapped for the other's: with 9 words in all, 2 of them local ones in the second
            // case and 3 remote ones there, it would be 9 - 2 + 3 = 10.
            Assert.Equal(solved + (CluesFound(first) - Filled(firstDeviceClues) + Filled(secondDeviceClues)) + " clue words found", first.Display.RemoteProgress!.Value);
            first.Host.Click((keepThisDevice ? first.Display.UseLocal : first.Display.UseRemote)!.SceneObject);
            Assert.False(first.Manager.ConflictOngoing);
            // The conflict flag drops with the click, but the choice may still be being carried
            // out until cloudResolutionData is null. The clues are compared only after that.
            Assert.True(first.WaitFor(() => first.Manager.cloudResolutionData is null));
            first.Host.StepFrames(5);
            Assert.Equal(keepThisDevice ? firstDeviceClues : secondDeviceClues, SecondCaseClues(first));
        }

        clock.Advance(TimeSpan.FromHours(1));
        using (var second = Device("second"))
        {
            StartToTheMainMenu(second);
            // This session starts from the second device's own earlier save, so when the first
            // device's side was kept, its own clues must have been replaced.
            Assert.Equal(keepThisDevice ? firstDeviceClues : secondDeviceClues, SecondCaseClues(second));
        }

    }

    /// <summary>Whatever the library's answers do, the case played is kept on the device.</summary>
    [Theory]
    [InlineData("readBlob: timeout 40\nwriteBlob: timeout 40")]
    [InlineData("readBlob: malformed\nwriteBlob: malformed")]
    [InlineData("*: latency 15\nwriteBlob: conflict\nresolveConflict: network")]
    public void With_faults_injected_the_game_plays_on_and_keeps_the_solved_case(string faults)
    {
        RealFonts.Install();
        using (var device = Device("faulty", faults))
        {
            StartToTheMainMenu(device);
            // With these faults a cloud save may never complete, so the test does not wait for
            // one.
            PlayTheFirstCase(device, waitForTheCloud: false);
        }

        // A new session on the same data folder and with the same faults, so the solved case has
        // to survive a restart.
        using (var device = Device("faulty", faults))
        {
            StartToTheMainMenu(device);
            Assert.True(device.Bed.Profile.IsScenarioCompleted(ScenarioDatabase.GetScenarioDataForNumber("01")!, 1));
        }
    }

    public void Dispose()
    {
        // xUnit calls this after each case, when the using blocks have already disposed the
        // devices that wrote here.
        TemporaryFolders.Delete(root);
    }

    private PhoneDevice Device(string name, string? faults = null)
    {
        var device = new PhoneDevice(Path.Combine(root, name), Cloud, clock, faults);
        // Subscribed before the caller loads a scene, so that no case scene can load without its
        // clue panel.
        device.Host.Scenes.SceneLoaded += AddStandInCluePanel;
        return device;
    }

    private static void StartToTheMainMenu(PhoneDevice device)
    {
        device.Host.LoadScene(GameGlobals.sceneNameSplash);
        Assert.True(device.WaitFor(() => device.Bed.ActiveScene == GameGlobals.sceneNameMainMenu, 1200), "still in " + device.Bed.ActiveScene);
        device.Bed.WaitForFades();
    }

    private static void OpenTheChapter(PhoneDevice device)
    {
        device.Host.Click(Find("Canvas/Package_MainGame"));
        device.Bed.WaitForScene(GameGlobals.sceneNameScenarionSelection);
        device.Bed.WaitForFades();
    }

    private static void PlayTheFirstCase(PhoneDevice device, bool waitForTheCloud = true)
    {
        OpenTheChapter(device);
        device.Host.Click(Find("Canvas/Scenario_" + FirstCase));

        // A new player's first case opens with the chapter's intro movie: this one goes straight on.
        if (SceneObject.FindObjectOfType<IntermisionAnimationPlayer>() is { } movie && movie.IsShowing())
        {
            device.Host.Click(Find(MainMenuWalkthrough.MovieCloseButtonPath));
        }

        device.Bed.WaitForScene(FirstCase);
        device.Bed.WaitForFades();
        ScenarioScene.ClickPastTheIntro(device.Host);
        // Counting starts before the steps are played, so a save completed at any moment of the
        // case satisfies the wait at the end.
        using var saves = new EventCounter<CloudSaveCompletedEvent>();
        var player = new WalkthroughPlayer(device.Host);
        foreach (var step in Walkthrough.Load(FirstCase)!.steps)
        {
            player.Play(step);
        }

        device.Host.Click(Find("ScenarioCanvas/ScenarioShell/CompletionPanel/Panel_Standard/ContextScenarioCompletion/Return"));
        device.Bed.WaitForScene(GameGlobals.sceneNameScenarionSelection);
        // When waitForTheCloud is false the first operand is already true, and the wait is skipped
        // altogether.
        Assert.True(!waitForTheCloud || device.WaitFor(() => saves.Count > 0), "the completed case was not saved to the cloud");
    }

    private static string[] CollectInTheSecondCase(PhoneDevice device, string step)
    {
        device.Bed.Open(SecondCase);
        device.Bed.WaitForFades();
        ScenarioScene.ClickPastTheIntro(device.Host);
        new WalkthroughPlayer(device.Host).Play(WalkthroughStep.Parse(1, step, out _)!);
        device.Host.StepFrames(30);
        return SecondCaseClues(device);
    }

    private static void SaveByLeavingTheWindow(PhoneDevice device)
    {
        // Counting starts just before the pause, so a save completed earlier in the session cannot
        // pass for this one.
        using var saves = new EventCounter<CloudSaveCompletedEvent>();
        device.Host.SetApplicationPaused(true);
        Assert.True(device.WaitFor(() => saves.Count > 0), "leaving the window did not save to the cloud");
    }

    private static string[] SecondCaseClues(PhoneDevice device) =>
        device.Bed.Profile.GetCollectedHintForScenario(ScenarioDatabase.GetScenarioDataForNumber("02")!);

    /// <summary>
    /// A slot whose word is not collected yet holds an empty string: ["hint_budd", "", ""] has
    /// three slots and counts as 1.
    /// </summary>
    private static int Filled(string[] slots) => slots.Count(slot => slot.Length > 0);

    /// <summary>
    /// The conflict test plays only these two cases, so their sum is the total that the window
    /// shows for this device.
    /// </summary>
    private static int CluesFound(PhoneDevice device) =>
        new[] { "01", "02" }.Sum(number => device.Bed.Profile.GetCollectedHintCountForScenario(ScenarioDatabase.GetScenarioDataForNumber(number)!));

    /// <summary>
    /// Compared with the window as text, so the pattern has to match the window's own. It uses the
    /// time zone of the machine running the test.
    /// </summary>
    private static string LocalTime(DateTimeOffset utc) =>
        utc.UtcDateTime.ToLocalTime().ToString("dd/MM/yyyy HH:mm:ss", CultureInfo.InvariantCulture);

    private static void AddStandInCluePanel(Scene scene)
    {
        // Other scenes are left alone, because the panel needs a ScenarioCanvas root to hang from.
        if (scene.Name is FirstCase or SecondCase)
        {
            UIObject.Create("StandInCluePanel", scene.FindRoot("ScenarioCanvas")!).SceneObject.AddComponent<StandInCluePanel>();
        }
    }
}
