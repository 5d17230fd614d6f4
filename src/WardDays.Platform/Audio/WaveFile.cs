/*
 * Lays out a 44-byte header and the samples in one array, then writes it to the stream in a single
 * call. The path overload creates the file and delegates to the stream overload, which leaves its
 * stream open for the caller.
 */
using System.Buffers.Binary;

namespace WardDays.Platform.Audio;

/// <summary>Writes a clip as a 16-bit PCM WAV file, the form every sound tool reads, so a cue can be heard and measured outside the game.</summary>
public static class WaveFile
{
    private const int BitsPerSample = 16;
    private const int HeaderBytes = 44;

    public static void Write(string path, AudioClip clip)
    {
        // Checked before the file is created, so a null clip cannot empty an existing file.
        ArgumentNullException.ThrowIfNull(clip);
        using var stream = File.Create(path);
        Write(stream, clip);
    }

    public static void Write(Stream stream, AudioClip clip)
    {
        // Samples counts every channel's values, so the channel count is not multiplied in again.
        var dataBytes = clip.Samples.Length * BitsPerSample / 8;
        var bytes = new byte[HeaderBytes + dataBytes];
        var span = bytes.AsSpan();
        var blockAlign = clip.Channels * BitsPerSample / 8;
        "RIFF"u8.CopyTo(span);
        // The RIFF size leaves out its own first 8 bytes, giving 36 plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderBytes - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        // Format 1 is uncompressed PCM.
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], (short)blockAlign);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], BitsPerSample);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping first keeps the cast within 16 bits: 1 becomes 32767 and -1 becomes -32767.
            var value = (short)MathF.Round(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderBytes + 2 * i)..], value);
        }
        stream.Write(bytes);
    }
}
