using System.Text;

namespace WardDays.Platform.Tests.Persistence;

/// <summary>
/// Seeded mutations of a valid JSON file, of the kinds a disk, a text editor or a curious player produce: flipped bits,
/// a cut-off end, bytes that are not UTF-8, lone surrogates, values of the wrong type, huge and negative numbers,
/// deep nesting, very long texts, a byte-order mark, lost or doubled bytes. One to three at a time.
/// </summary>
internal sealed class JsonMutator(int seed)
{
    private static readonly byte[][] NotUtf8 = [[0xC3, 0x28], [0xFF], [0xED, 0xA0, 0x80], [0xF8, 0x88, 0x80, 0x80, 0x80], [0xC0, 0xAF], [0x80], [0xF4, 0x90, 0x80, 0x80]];
    private static readonly string[] Surrogates = [@"\ud800", @"\udfff", @"\ud83d", @"\ud83d\ud83d", @"\udc00\ud800"];

    private static readonly string[] Values =
    [
        "null", "true", "false", "0", "-1", "1.5", "\"\"", "\"1\"", "\"text\"", "[]", "[1, 2]", "{}", "{ \"a\": 1 }", "\"NaN\"",
        "1e309", "-1e309", "1e-400", "-0", "2147483648", "-2147483649", "9223372036854775808", "18446744073709551616",
        "-18446744073709551617", "99999999999999999999999999999999", "3.4028236e38", "0x10", "NaN", "Infinity", "01", "1.", ".5",
    ];

    private readonly Random _random = new(seed);

    public string LastMutations { get; private set; } = "";

    public byte[] Mutate(byte[] valid)
    {
        var bytes = new List<byte>(valid);
        var names = new List<string>();
        var count = 1 + _random.Next(3);
        for (var i = 0; i < count; i++) names.Add(MutateOnce(bytes));
        LastMutations = string.Join(", ", names);
        return [.. bytes];
    }

    private string MutateOnce(List<byte> bytes)
    {
        switch (_random.Next(11))
        {
            case 0:
                if (bytes.Count == 0) return "nothing to flip";
                var at = _random.Next(bytes.Count);
                bytes[at] ^= (byte)(1 << _random.Next(8));
                return $"bit flip at {at}";
            case 1:
                var length = _random.Next(bytes.Count + 1);
                bytes.RemoveRange(length, bytes.Count - length);
                return $"cut to {length}";
            case 2:
                var bad = NotUtf8[_random.Next(NotUtf8.Length)];
                bytes.InsertRange(InsideText(bytes), bad);
                return "bytes that are not UTF-8";
            case 3:
                bytes.InsertRange(InsideText(bytes), Encoding.ASCII.GetBytes(Surrogates[_random.Next(Surrogates.Length)]));
                return "a lone surrogate";
            case 4:
                return ReplaceValue(bytes, Values[_random.Next(Values.Length)], "a value of another type or size");
            case 5:
                var depth = _random.Next(2) == 0 ? _random.Next(2, 70) : _random.Next(70, 5000);
                var open = _random.Next(2) == 0 ? '[' : '{';
                var nested = open == '[' ? new string('[', depth) + new string(']', depth) : string.Concat(Enumerable.Repeat("{\"a\":", depth)) + "1" + new string('}', depth);
                return ReplaceValue(bytes, nested, $"nesting {depth} deep");
            case 6:
                var size = _random.Next(2) == 0 ? _random.Next(1_000, 100_000) : 2_000_000;
                return ReplaceValue(bytes, "\"" + new string((char)('a' + _random.Next(26)), size) + "\"", $"a text of {size} characters");
            case 7:
                bytes.InsertRange(0, [0xEF, 0xBB, 0xBF]);
                return "a byte-order mark";
            case 8:
                if (bytes.Count == 0) return "nothing to delete";
                bytes.RemoveAt(_random.Next(bytes.Count));
                return "a byte lost";
            case 9:
                if (bytes.Count == 0) return "nothing to double";
                var from = _random.Next(bytes.Count);
                var run = bytes.GetRange(from, Math.Min(bytes.Count - from, 1 + _random.Next(40)));
                bytes.InsertRange(from, run);
                return "a run doubled";
            default:
                bytes.Insert(_random.Next(bytes.Count + 1), (byte)_random.Next(256));
                return "a random byte";
        }
    }

    // Right after an opening quote when there is one, so the bad text lands inside a key or a value.
    private int InsideText(List<byte> bytes)
    {
        var quotes = new List<int>();
        for (var i = 0; i < bytes.Count; i++)
            if (bytes[i] == (byte)'"') quotes.Add(i + 1);
        return quotes.Count == 0 ? _random.Next(bytes.Count + 1) : quotes[_random.Next(quotes.Count)];
    }

    // The value after a random colon, up to the next comma or closing brace, becomes `value`.
    private string ReplaceValue(List<byte> bytes, string value, string what)
    {
        var colons = new List<int>();
        for (var i = 0; i < bytes.Count; i++)
            if (bytes[i] == (byte)':') colons.Add(i + 1);
        if (colons.Count == 0) return "no value to replace";
        var start = colons[_random.Next(colons.Count)];
        var end = start;
        while (end < bytes.Count && bytes[end] != (byte)',' && bytes[end] != (byte)'}') end++;
        bytes.RemoveRange(start, end - start);
        bytes.InsertRange(start, Encoding.UTF8.GetBytes(" " + value));
        return what;
    }
}
