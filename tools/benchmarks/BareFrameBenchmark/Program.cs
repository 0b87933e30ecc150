/*
 * Runs the benchmark window until it exits, then prints the frame rate, percentiles and mean phase
 * times, or returns 1 when nothing was measured.
 */
using System.Globalization;

// Run by tools/benchmarks/side-by-side.sh with the counts of a game frame; prints frames/s like the game's benchmark.
var options = BareFrameOptions.Parse(args);
using var game = new BareFrame(options);
game.Run();
var sorted = game.FrameMilliseconds.Order().ToArray();
if (sorted.Length == 0)
{
    Console.Error.WriteLine("No frames were measured.");
    return 1;
}

// Nearest rank, counted from 1 and shifted to an index: of 10 frames, 0.95 gives ceiling 10, index
// 9.
double Rank(double fraction) => sorted[Math.Max(0, (int)Math.Ceiling(fraction * sorted.Length) - 1)];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"Bare frames: {1000.0 / sorted.Average():0.0} frames/s; {sorted.Length} frames: median {Rank(0.5):F3} ms, 95th percentile {Rank(0.95):F3} ms per frame"));
var split = game.MeanSplit;
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"split (mean ms): EventsAndLoop {split[0]:0.000}; Clear {split[1]:0.000}; Submission {split[2]:0.000}; Present {split[3]:0.000};"));
return 0;
