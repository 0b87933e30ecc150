using Synth;

// Writes every music loop (stereo WAV, for the build script to encode as OGG) and every sound effect
// (mono WAV) into the two folders given on the command line.
if (args.Length != 2)
{
    Console.Error.WriteLine("usage: Synth <music wav folder> <sfx folder>");
    return 1;
}
Directory.CreateDirectory(args[0]);
Directory.CreateDirectory(args[1]);
var music = new Dictionary<string, Func<AudioBuffer>>
{
    ["1_the_watching_eye"] = Music.TheWatchingEye,
    ["2_low_tide_ledger"] = Music.LowTideLedger,
};
foreach (var (name, make) in music)
{
    WaveFile.Write(Path.Combine(args[0], name + ".wav"), make(), stereo: true);
    Console.WriteLine($"music {name}");
}
foreach (var (name, make) in Effects.All)
{
    WaveFile.Write(Path.Combine(args[1], name + ".wav"), make(), stereo: false);
    Console.WriteLine($"sfx {name}");
}
return 0;
