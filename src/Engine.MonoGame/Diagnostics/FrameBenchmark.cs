/*
 * Holds the results of one benchmark and renders them as a multi-line report. The frame rate is
 * 1000 divided by the sum of the phase means, so means adding up to 20 ms give 50 frames/s, and a
 * split without frames gives 0. Rate and report both enumerate FramePhase, so a new phase enters
 * them without a change here.
 */
using System.Globalization;
using System.Text;

namespace Engine.MonoGame;

/// <summary>What a frame benchmark measured: whole-frame times, where they went, what a frame draws, allocation and memory.</summary>
public sealed record FrameBenchmark(FrameTimeStatistics Frames, FrameSplit Split, DrawProfile Profile, double AllocatedBytesPerFrame, long PeakResidentBytes)
{
    /// <summary>Frames a second over the measured frames (their mean).</summary>
    public double FramesPerSecond => Split.Frames == 0 ? 0 : 1000.0 / Enum.GetValues<FramePhase>().Sum(Split.MeanMilliseconds);

    public override string ToString()
    {
        var text = new StringBuilder();
        // The invariant culture keeps the decimal point the same whatever the machine's locale.
        text.Append(CultureInfo.InvariantCulture, $"{FramesPerSecond:0.0} frames/s; {Frames}\n");
        text.Append("split (mean ms):");
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            text.Append(CultureInfo.InvariantCulture, $" {phase} {Split.MeanMilliseconds(phase):0.000};");
        }

        text.Append("\nallocated (mean KiB):");
        foreach (var phase in Enum.GetValues<FramePhase>())
        {
            text.Append(CultureInfo.InvariantCulture, $" {phase} {Split.MeanAllocatedBytes(phase) / 1024:0.0};");
        }

        text.Append('\n');
        text.Append(CultureInfo.InvariantCulture, $"draw profile: {Profile}\n");
        text.Append(CultureInfo.InvariantCulture, $"allocated per frame: {AllocatedBytesPerFrame / 1024:0.0} KiB; peak resident memory: {PeakResidentBytes / (1024.0 * 1024):0} MB");
        return text.ToString();
    }
}
