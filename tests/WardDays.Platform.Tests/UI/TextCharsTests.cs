/*
 * Checks a label that is filled from a span of characters instead of a string. The first test
 * counts up many times and compares the thread's allocated bytes before and after; the second
 * mixes characters and strings and checks that the last one written is what the label shows.
 */
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.Platform.Tests.UI;

/// <summary>A label written from characters changes what it shows and measures without allocating, and reads back as the same text.</summary>
public sealed class TextCharsTests : IDisposable
{
    private readonly TestHost _test = new(width: 1080, height: 1920);
    private readonly Text _label = new SceneObject("Label").AddComponent<Text>();

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_label_counting_up_allocates_nothing_once_its_buffer_is_big_enough_and_reads_back_its_last_value()
    {
        Span<char> digits = stackalloc char[16];
        // As long as the later amounts, seven characters, so the buffer has its final size before
        // measuring starts. Reading the size once does the same for the measuring code.
        _label.SetChars("$100000");
        _ = _label.PreferredSize;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var amount = 100_001; amount < 100_500; amount++)
        {
            digits[0] = '$';
            amount.TryFormat(digits[1..], out var written);
            // TryFormat writes the digits behind the dollar sign without making a string; six
            // digits plus the sign give a slice of seven.
            _label.SetChars(digits[..(written + 1)]);
            _ = _label.PreferredSize;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // Read back only after the count, since ToString allocates a string. The loop stops before
        // 100,500, so the last amount is 100,499.
        Assert.Equal("$100499", _label.Chars.ToString());
        Assert.Equal("$100499", _label.Value);
    }

    [Fact]
    public void Its_size_follows_the_characters_and_a_string_written_later_wins()
    {
        _label.fontSize = 50;
        _label.SetChars("$1");
        var narrow = _label.PreferredSize.X;
        _label.SetChars("$1,000");
        Assert.True(_label.PreferredSize.X > narrow, "the wider amount did not measure wider");

        // Both text and Value replace the characters set before, and Chars follows them.
        _label.text = "Full";
        Assert.Equal("Full", _label.Chars.ToString());
        Assert.Equal("Full", _label.Value);
        _label.Value = "Max";
        Assert.Equal("Max", _label.Chars.ToString());
    }
}
