using Synth;

// Writes every piece of music (stereo WAV, for the build script to encode as OGG) and every sound effect
// (mono WAV) into the two folders given on the command line; a loop that would click at its seam stops the build.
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
    ["3_lamp_room_dusk"] = Music.LampRoomDusk,
    ["4_cove_at_high_water"] = Music.CoveAtHighWater,
    ["5_regatta_day"] = Music.RegattaDay,
    ["5_the_night_post"] = Music.TheNightPost,
    ["6_the_eleven_bells"] = Music.TheElevenBells,
    ["gramophone_waltz"] = Music.GramophoneWaltz,
    ["concertina_air"] = Music.ConcertinaAir,
};
foreach (var (name, make) in music)
{
    var buffer = make();
    if (buffer.Looping && buffer.SeamStep() is var (seam, limit) && seam > limit)
    {
        Console.Error.WriteLine($"music {name}: the loop clicks at its seam (step {seam:F4}, its music's own steps stay under {limit:F4})");
        return 1;
    }
    WaveFile.Write(Path.Combine(args[0], name + ".wav"), buffer, stereo: true);
    Console.WriteLine($"music {name}: {(double)buffer.Length / AudioBuffer.SampleRate:F1} s, loudness {20 * Math.Log10(buffer.Loudness()):F1} dB");
}
foreach (var (name, make) in Effects.All)
{
    WaveFile.Write(Path.Combine(args[1], name + ".wav"), make(), stereo: false);
    Console.WriteLine($"sfx {name}");
}
return 0;
