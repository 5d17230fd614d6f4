using System.Runtime.CompilerServices;

namespace WardDays.Platform.Audio.Synthesis;

/// <summary>
/// Effects over one channel of a buffer. On a loop each effect first runs over the loop's last seconds, so the echoes
/// and the room's tail that ring past the end are heard again at the start, as they would be in a real loop.
/// </summary>
internal static class Effects
{
    /// <summary>Extra samples on each delay of the right channel's room, so the two sides differ and the room sounds wide.</summary>
    public const int StereoSpread = 23;

    // Delays of the room's four parallel echoes and two diffusers, in samples at 44.1 kHz: primes, so they never line up.
    private static readonly int[] CombDelays = [1087, 1171, 1259, 1361];
    private static readonly int[] AllpassDelays = [337, 113];
    private const float AllpassFeedback = 0.5f;
    private const float Damping = 0.3f;

    /// <summary>Seconds of a loop's end an effect hears before it starts on the loop: longer than any tail rings.</summary>
    private const float WarmUpSeconds = 3f;

    public static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Echo(float[] samples, bool loops, int delay, float feedback, float mix)
    {
        var line = new float[delay];
        var dry = (float[])samples.Clone();
        var cursor = 0;
        for (var pass = loops ? 0 : 1; pass < 2; pass++)
        {
            var write = pass == 1;
            for (var i = write ? 0 : WarmUpStart(samples.Length); i < samples.Length; i++)
            {
                var delayed = line[cursor];
                line[cursor] = dry[i] + feedback * delayed;
                cursor = cursor + 1 == delay ? 0 : cursor + 1;
                if (write) samples[i] = dry[i] + mix * delayed;
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Reverb(float[] samples, bool loops, float size, float mix, int spread)
    {
        size = Math.Clamp(size, 0f, 1f);
        var scale = 0.5f + 0.7f * size;
        var feedback = 0.7f + 0.22f * size;
        var dry = (float[])samples.Clone();
        var combs = new float[CombDelays.Length][];
        var cursors = new int[CombDelays.Length];
        var lows = new float[CombDelays.Length];
        for (var c = 0; c < combs.Length; c++) combs[c] = new float[(int)(CombDelays[c] * scale) + spread];
        var allpasses = new float[AllpassDelays.Length][];
        var allpassCursors = new int[AllpassDelays.Length];
        for (var a = 0; a < allpasses.Length; a++) allpasses[a] = new float[AllpassDelays[a] + spread / 2];
        var wetGain = mix / CombDelays.Length;
        for (var pass = loops ? 0 : 1; pass < 2; pass++)
        {
            for (var i = pass == 1 ? 0 : WarmUpStart(samples.Length); i < samples.Length; i++)
            {
                var input = dry[i];
                var wet = 0f;
                for (var c = 0; c < combs.Length; c++)
                {
                    var line = combs[c];
                    var delayed = line[cursors[c]];
                    lows[c] = delayed + Damping * (lows[c] - delayed);
                    line[cursors[c]] = input + feedback * lows[c];
                    cursors[c] = cursors[c] + 1 == line.Length ? 0 : cursors[c] + 1;
                    wet += delayed;
                }
                for (var a = 0; a < allpasses.Length; a++)
                {
                    var line = allpasses[a];
                    var delayed = line[allpassCursors[a]];
                    line[allpassCursors[a]] = wet + AllpassFeedback * delayed;
                    wet = delayed - AllpassFeedback * wet;
                    allpassCursors[a] = allpassCursors[a] + 1 == line.Length ? 0 : allpassCursors[a] + 1;
                }
                if (pass == 1) samples[i] = input + wet * wetGain;
            }
        }
    }

    private static int WarmUpStart(int length) => Math.Max(0, length - (int)(WarmUpSeconds * AudioFormat.SampleRate));

    public static void Saturate(float[] samples, float drive)
    {
        if (drive <= 0f) return;
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < samples.Length; i++) samples[i] = MathF.Tanh(samples[i] * drive) * norm;
    }
}
