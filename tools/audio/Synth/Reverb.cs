/*
 * Mixes reverberation into an AudioBuffer in place. Apply sends each channel through ApplyChannel,
 * whose delay lines start silent and last for that call, so no tail carries over between channels
 * or buffers. The samples stay dry until the final blend, which lets both passes over a loop read
 * the same input.
 */
namespace Synth;

/// <summary>A small room reverb (parallel damped combs into series all-passes). For a looping buffer
/// it runs two cycles and keeps the second, so the tail of the loop's end rings into its start.</summary>
public static class Reverb
{
    private static readonly int[] CombLengths = [1557, 1617, 1491, 1422, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441, 341];

    public static void Apply(AudioBuffer buffer, double wet, double roomSize)
    {
        ApplyChannel(buffer.Left, buffer.Looping, wet, roomSize, 0);
        // The 23 extra samples lengthen each delay line on the right, so the echoes of the two
        // sides fall at different moments.
        ApplyChannel(buffer.Right, buffer.Looping, wet, roomSize, 23);
    }

    private static void ApplyChannel(float[] samples, bool looping, double wet, double roomSize, int spread)
    {
        int n = samples.Length;
        int passes = looping ? 2 : 1;
        var combs = CombLengths.Select(l => new float[l + spread]).ToArray();
        var combIndex = new int[combs.Length];
        var combLow = new float[combs.Length];
        var allPasses = AllPassLengths.Select(l => new float[l + spread]).ToArray();
        var allPassIndex = new int[allPasses.Length];
        var output = new float[n];
        const float damping = 0.35f;
        float feedback = (float)roomSize;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < n; i++)
            {
                float input = samples[i] * 0.12f;
                float sum = 0;
                for (int c = 0; c < combs.Length; c++)
                {
                    float[] line = combs[c];
                    float delayed = line[combIndex[c]];
                    // Keeps 0.65 of the new echo and 0.35 of the previous state, so high
                    // frequencies fade faster than low ones.
                    combLow[c] = delayed * (1 - damping) + combLow[c] * damping;
                    // Feedback must stay below 1 for the tail to die away: at 0.8 a low tone
                    // returns at about 0.8, then 0.64.
                    line[combIndex[c]] = input + combLow[c] * feedback;
                    combIndex[c] = (combIndex[c] + 1) % line.Length;
                    sum += delayed;
                }
                for (int a = 0; a < allPasses.Length; a++)
                {
                    float[] line = allPasses[a];
                    float delayed = line[allPassIndex[a]];
                    line[allPassIndex[a]] = sum + delayed * 0.5f;
                    sum = delayed - sum;
                    allPassIndex[a] = (allPassIndex[a] + 1) % line.Length;
                }
                if (pass == passes - 1) output[i] = sum;
            }
        }
        // A wet of 0.4 gives 0.8 of the dry sample plus 0.4 of the reverb.
        for (int i = 0; i < n; i++) samples[i] = (float)(samples[i] * (1 - wet * 0.5) + output[i] * wet);
    }
}
