/*
 * Adds reverberation to a buffer in place, one sample at a time: the scaled input feeds six
 * feedback delay lines side by side, their summed output passes through three all-passes in turn,
 * and the result is blended with the dry sample. Delay state is local to each call, so nothing
 * carries over between buffers. The buffer keeps its length, so a tail is heard only where the
 * caller left room after the last note.
 */
namespace Moonhook.Assets.Audio;

/// <summary>
/// A small Schroeder reverb (parallel damped combs into series all-passes). It gives the music box a
/// room and the chimes a soft halo without any recorded impulse response.
/// </summary>
internal static class Reverb
{
    private static readonly int[] CombLengths = [1557, 1617, 1491, 1422, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441, 341];

    public static void Apply(MixBuffer buffer, float wet, float roomSize = 0.84f, float damping = 0.25f)
    {
        var data = buffer.Data;
        var combs = new float[CombLengths.Length][];
        var combIndex = new int[CombLengths.Length];
        var combStore = new float[CombLengths.Length];
        for (int c = 0; c < combs.Length; c++) combs[c] = new float[CombLengths[c]];
        var allPasses = new float[AllPassLengths.Length][];
        var allPassIndex = new int[AllPassLengths.Length];
        for (int a = 0; a < allPasses.Length; a++) allPasses[a] = new float[AllPassLengths[a]];

        const float inputGain = 0.015f * 2f;
        // Dry level falls half as fast as wet rises: wet 0.32 leaves dry at 0.84.
        float dry = 1f - wet * 0.5f;
        for (int i = 0; i < data.Length; i++)
        {
            float input = data[i] * inputGain;
            float sum = 0;
            for (int c = 0; c < combs.Length; c++)
            {
                float[] line = combs[c];
                int j = combIndex[c];
                float output = line[j];
                // One-pole low-pass inside the loop: damping 0.3 mixes 70% of the new output with
                // 30% of the stored value, so highs fade faster on each pass.
                combStore[c] = output * (1f - damping) + combStore[c] * damping;
                // The feedback gain is roomSize, which must stay below 1 for the echoes to die
                // away.
                line[j] = input + combStore[c] * roomSize;
                combIndex[c] = j + 1 == line.Length ? 0 : j + 1;
                sum += output;
            }
            for (int a = 0; a < allPasses.Length; a++)
            {
                float[] line = allPasses[a];
                int j = allPassIndex[a];
                float delayed = line[j];
                line[j] = sum + delayed * 0.5f;
                sum = delayed - sum;
                allPassIndex[a] = j + 1 == line.Length ? 0 : j + 1;
            }
            data[i] = data[i] * dry + sum * wet;
        }
    }
}
