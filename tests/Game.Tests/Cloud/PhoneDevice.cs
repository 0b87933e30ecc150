using com.quorvex.vandry.api;
using Engine;
using Game.Tests.Shell;

namespace Game.Tests.Cloud;

/// <summary>
/// One device of the phone platform, headless, on the shipped content: its own data folder and the
/// stand-in native library with a cloud folder that other devices may share. The device's wall clock
/// is the test's, so save times differ by as much as the test says.
/// </summary>
public sealed class PhoneDevice : IDisposable
{
    private readonly ManualClock clock;

    public PhoneDevice(string dataFolder, string cloudFolder, ManualClock clock, string? faults = null)
    {
        this.clock = clock;
        DataFolder = dataFolder;
        Directory.CreateDirectory(Path.Combine(dataFolder, "quorvex"));
        SetFaults(faults);
        Bed = new GameTestBed(engineOptions: new EngineOptions
        {
            LogFileName = null,
            DataFolder = dataFolder,
            Clock = clock,
            Platform = RuntimePlatform.Phone,
            NativeLibraries = [typeof(QvVandrySdk).Assembly],
            PlatformMetaData = new Dictionary<string, string> { ["quorvex.cloud_dir"] = cloudFolder, ["quorvex.profile_poll_ms"] = "50" },
        });
    }

    public string DataFolder { get; }

    public GameTestBed Bed { get; }

    public TestHost Host => Bed.Host;

    public QuorvexCloudOperationManager Manager => QuorvexCloudOperationManager.instance ?? throw new InvalidOperationException("no cloud manager");

    public CloudOperationDisplay Display => Manager.cloudOperationDisplay!;

    /// <summary>Replaces the injected faults (lines of "operation: fault"); null injects none.</summary>
    public void SetFaults(string? faults)
    {
        string file = Path.Combine(DataFolder, "quorvex", "faults.txt");
        if (faults is null)
        {
            File.Delete(file);
        }
        else
        {
            File.WriteAllText(file, faults);
        }
    }

    /// <summary>Runs frames until the native answers for the condition have come; real time passes for the library's threads.</summary>
    public bool WaitFor(Func<bool> condition, int maxFrames = 600) => Bed.StepUntilAnswered(condition, maxFrames);

    /// <summary>Runs the frames, giving the library's threads real time to do what they are doing meanwhile.</summary>
    public void Settle(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            Thread.Sleep(2);
        }
    }

    public void Dispose() => Bed.Dispose();
}
