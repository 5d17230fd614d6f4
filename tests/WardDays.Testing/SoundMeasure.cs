/*
 * Computes loudness, pitch and brightness figures from sample arrays, keeping no state between
 * calls. Mono brings a clip down to the single channel that the other measures expect.
 * SpectralCentroid cuts the sound into overlapping windowed frames and runs each through Fft,
 * while the others work on the samples directly.
 */
using System.Numerics;
using WardDays.Platform.Audio;

namespace WardDays.Testing;

/// <summary>Measures a rendered sound the way a sound designer would check it: how loud, how long, how bright, what pitch.</summary>
public static class SoundMeasure
{
    /// <summary>
    /// Must stay a power of two, because Fft halves its way through the data.
    /// </summary>
    private const int FrameSize = 2048;
    private const int Hop = FrameSize / 2;

    /// <summary>Both channels of a clip folded into one.</summary>
    public static float[] Mono(AudioClip clip)
    {
        if (clip.Channels == 1) return clip.Samples;
        var mono = new float[clip.Frames];
        // Stereo samples alternate left and right; halving the sum keeps the result within the
        // range of the inputs.
        for (var i = 0; i < mono.Length; i++) mono[i] = 0.5f * (clip.Samples[2 * i] + clip.Samples[2 * i + 1]);
        return mono;
    }

    public static double Rms(ReadOnlySpan<float> samples)
    {
        if (samples.Length == 0) return 0;
        double sum = 0;
        foreach (var s in samples) sum += s * s;
        return Math.Sqrt(sum / samples.Length);
    }

    public static float Peak(ReadOnlySpan<float> samples)
    {
        var peak = 0f;
        foreach (var s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    /// <summary>The pitch of a steady periodic sound, from how often it crosses zero going up.</summary>
    public static double ZeroCrossingFrequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        // Counting only upward crossings gives one per cycle: 44 of them in 4410 samples at 44100
        // Hz make 440 Hz.
        var crossings = 0;
        for (var i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f && samples[i] >= 0f) crossings++;
        return crossings * (double)sampleRate / samples.Length;
    }

    /// <summary>The spectrum's centre of mass in hertz, over the whole sound (louder moments count more): where its brightness sits.</summary>
    public static double SpectralCentroid(ReadOnlySpan<float> samples, int sampleRate)
    {
        var window = new double[FrameSize];
        // A Hann window fades both ends of the frame to zero, so the cut edges do not smear energy
        // across the spectrum.
        for (var i = 0; i < FrameSize; i++) window[i] = 0.5 - 0.5 * Math.Cos(2 * Math.PI * i / (FrameSize - 1));
        var bins = new Complex[FrameSize];
        double weighted = 0, total = 0;
        // The Max lets a sound shorter than a frame still get one, padded with zeros below. In
        // longer sounds a tail that does not fill a frame is left out: 5000 samples give frames at
        // 0, 1024 and 2048.
        for (var start = 0; start + FrameSize <= Math.Max(samples.Length, FrameSize); start += Hop)
        {
            for (var i = 0; i < FrameSize; i++) bins[i] = start + i < samples.Length ? samples[start + i] * window[i] : 0;
            Fft(bins);
            // Bin 0 is the constant offset and the upper half mirrors the lower for real input, so
            // neither is counted. Bin k stands for k * sampleRate / FrameSize hertz: bin 64 at
            // 48000 Hz is 1500 Hz.
            for (var k = 1; k < FrameSize / 2; k++)
            {
                var magnitude = bins[k].Magnitude;
                weighted += magnitude * k * sampleRate / (double)FrameSize;
                total += magnitude;
            }
        }
        // Silence has no magnitude to divide by and gives 0.
        return total > 0 ? weighted / total : 0;
    }

    /// <summary>
    /// Transforms the data in place, overwriting the input.
    /// </summary>
    private static void Fft(Complex[] data)
    {
        var n = data.Length;
        // Puts the items in bit-reversed order, with j counting upwards from its top bit; for n =
        // 8, item 1 swaps with 4 and 3 with 6. The i < j test swaps each pair once, as a second
        // swap would undo it.
        for (int i = 1, j = 0; i < n; i++)
        {
            var bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1) j ^= bit;
            j ^= bit;
            if (i < j) (data[i], data[j]) = (data[j], data[i]);
        }
        // Joins neighbouring transforms of half the length into one of the full length, doubling
        // until the whole array is one.
        for (var length = 2; length <= n; length <<= 1)
        {
            var angle = -2 * Math.PI / length;
            var step = new Complex(Math.Cos(angle), Math.Sin(angle));
            for (var i = 0; i < n; i += length)
            {
                var w = Complex.One;
                for (var k = 0; k < length / 2; k++)
                {
                    // Both values are read before either slot is overwritten.
                    var even = data[i + k];
                    var odd = data[i + k + length / 2] * w;
                    data[i + k] = even + odd;
                    data[i + k + length / 2] = even - odd;
                    w *= step;
                }
            }
        }
    }
}
