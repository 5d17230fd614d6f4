/*
 * Decodes a PNG file into a flat RGBA array and answers questions about its pixels. Load walks the
 * file's chunks, takes the size and format from the header, joins the compressed data and inflates
 * it, and Unfilter then turns the filtered rows into plain pixels. An image does not change once
 * loaded; the indexer reads single pixels, and Fraction and DistinctColours sample it on a grid
 * through that indexer.
 */
using System.IO.Compression;

namespace WardDays.Testing;

/// <summary>
/// Reads the 8-bit RGB/RGBA PNG files our screenshots are, so visual checks can look at pixels. Row 0 is the top of the
/// picture, as on screen.
/// </summary>
public sealed class PngImage
{
    /// <summary>
    /// Four bytes a pixel, row after row from the top, also when the file has no alpha.
    /// </summary>
    private readonly byte[] _rgba;

    private PngImage(int width, int height, byte[] rgba)
    {
        Width = width;
        Height = height;
        _rgba = rgba;
    }

    public int Width { get; }
    public int Height { get; }

    public (byte R, byte G, byte B, byte A) this[int x, int y]
    {
        get
        {
            // Only the array's own bounds are checked, so x must stay below Width: x = Width on
            // row 0 would read the first pixel of row 1.
            var i = (y * Width + x) * 4;
            return (_rgba[i], _rgba[i + 1], _rgba[i + 2], _rgba[i + 3]);
        }
    }

    public static PngImage Load(string path)
    {
        var data = File.ReadAllBytes(path);
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(signature)) throw new InvalidDataException($"{path} is not a PNG file.");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        // A chunk is a 4-byte length, a 4-byte type, the body and a 4-byte checksum. The length
        // counts the body alone, so the next chunk starts at body + length + 4; the checksum is
        // skipped unverified.
        for (var offset = 8; offset + 8 <= data.Length;)
        {
            var length = BigEndian(data, offset);
            var type = System.Text.Encoding.ASCII.GetString(data, offset + 4, 4);
            var body = offset + 8;
            // Chunk types without a case are passed over, which is also how the walk gets past the
            // end marker.
            switch (type)
            {
                case "IHDR":
                    width = BigEndian(data, body);
                    height = BigEndian(data, body + 4);
                    if (data[body + 8] != 8) throw new InvalidDataException("Only 8-bit PNG files are read.");
                    // Colour type 2 is RGB and 6 is RGBA; palette and grey pictures are refused.
                    channels = data[body + 9] switch
                    {
                        2 => 3,
                        6 => 4,
                        _ => throw new InvalidDataException($"PNG colour type {data[body + 9]} is not read."),
                    };
                    break;
                case "IDAT":
                    // The picture data may be split over several chunks that form one zlib stream,
                    // so they are joined before inflating.
                    compressed.Write(data, body, length);
                    break;
            }
            offset = body + length + 4;
        }
        // Writing left the position at the end; without the rewind the inflater would find nothing
        // to read.
        compressed.Position = 0;
        using var inflater = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflater.CopyTo(raw);
        return new PngImage(width, height, Unfilter(raw.ToArray(), width, height, channels));
    }

    /// <summary>The share of pixels (on a grid of every <paramref name="step"/>th pixel) for which the test holds.</summary>
    public double Fraction(Func<byte, byte, byte, bool> test, int step = 2, (int X, int Y, int Width, int Height)? region = null)
    {
        var (rx, ry, rw, rh) = region ?? (0, 0, Width, Height);
        int hits = 0, total = 0;
        for (var y = ry; y < ry + rh; y += step)
        for (var x = rx; x < rx + rw; x += step)
        {
            var (r, g, b, _) = this[x, y];
            total++;
            if (test(r, g, b)) hits++;
        }
        // An empty region tests no pixels and gives 0 instead of dividing by zero.
        return total == 0 ? 0 : hits / (double)total;
    }

    /// <summary>How many different colours (quantised to 5 bits a channel) the picture holds: a blank frame has one or two.</summary>
    public int DistinctColours(int step = 3)
    {
        var seen = new HashSet<int>();
        for (var y = 0; y < Height; y += step)
        for (var x = 0; x < Width; x += step)
        {
            var (r, g, b, _) = this[x, y];
            // Dropping the low 3 bits makes near shades count as one; (255, 8, 0) becomes 31, 1, 0
            // and packs to 31776.
            seen.Add((r >> 3) << 10 | (g >> 3) << 5 | (b >> 3));
        }
        return seen.Count;
    }

    /// <summary>
    /// Undoes the filter that each row was stored with. A row is one filter byte followed by stride
    /// bytes, each stored as the difference from a prediction made out of bytes already decoded, so
    /// rows and bytes must be taken in order.
    /// </summary>
    private static byte[] Unfilter(byte[] raw, int width, int height, int channels)
    {
        var stride = width * channels;
        // Starts as zeros, which is what the row above the first one counts as.
        var previous = new byte[stride];
        var current = new byte[stride];
        var rgba = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
        {
            var filter = raw[y * (stride + 1)];
            Array.Copy(raw, y * (stride + 1) + 1, current, 0, stride);
            for (var i = 0; i < stride; i++)
            {
                // Left means the same channel of the pixel before, hence channels bytes back; the
                // first pixel has none and uses 0.
                int left = i >= channels ? current[i - channels] : 0;
                int up = previous[i];
                int upLeft = i >= channels ? previous[i - channels] : 0;
                // The sum is taken in int and the cast keeps it modulo 256, as the filters
                // require: 200 + 100 gives 44.
                current[i] = (byte)(current[i] + filter switch
                {
                    1 => left,
                    2 => up,
                    3 => (left + up) / 2,
                    4 => Paeth(left, up, upLeft),
                    _ => 0,
                });
            }
            for (var x = 0; x < width; x++)
            {
                var o = (y * width + x) * 4;
                rgba[o] = current[x * channels];
                rgba[o + 1] = current[x * channels + 1];
                rgba[o + 2] = current[x * channels + 2];
                rgba[o + 3] = channels == 4 ? current[x * channels + 3] : (byte)255;
            }
            (previous, current) = (current, previous);
        }
        return rgba;
    }

    /// <summary>
    /// Picks whichever neighbour is nearest to a + b - c, with ties going to a, then b. For a = 10,
    /// b = 20, c = 12 the estimate is 18, the distances are 8, 2 and 6, and b is chosen.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    /// <summary>
    /// PNG stores its integers with the highest byte first.
    /// </summary>
    private static int BigEndian(byte[] data, int offset) => data[offset] << 24 | data[offset + 1] << 16 | data[offset + 2] << 8 | data[offset + 3];
}
