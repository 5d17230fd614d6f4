/*
 * Pins down how an amount of money becomes short text, and how an index past the end of a list
 * wraps round. MinifyLong and MoneyText.Idle are compared with literal strings; the strings from
 * Idle and Whole then serve as the reference for ShowIdle and ShowWhole, which write into a label
 * and must allocate nothing. GetCycledIndex stands apart from the money tests and is plain index
 * arithmetic.
 */
using System.Globalization;
using WardDays.Game.Map;

namespace WardDays.Game.Tests.Map;

/// <summary>Money in its short form, the idle-money rule below ten, and the cycled index.</summary>
public sealed class MoneyTextTests
{
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(9_999f, "9,999")]
    [InlineData(10_000f, "10 K")]
    [InlineData(12_345f, "12.3 K")]
    [InlineData(10_250f, "10.2 K")]
    [InlineData(99_999f, "100 K")]
    [InlineData(150_000f, "150 K")]
    [InlineData(1_500_000f, "1.5 M")]
    [InlineData(250_000_000f, "250 M")]
    [InlineData(3.2e9f, "3.2 B")]
    [InlineData(4.5e11f, "450 B")]
    [InlineData(7e12f, "7 T")]
    [InlineData(2e15f, "2 Q")]
    [InlineData(3e17f, "300 Q")]
    public void Amounts_from_ten_thousand_up_get_a_unit_letter(float value, string expected)
    {
        // The expected strings use a dot for decimals and a comma for thousands, so a run under
        // another culture stops here instead of at a puzzling text mismatch.
        Assert.Same(CultureInfo.InvariantCulture, CultureInfo.CurrentCulture);
        Assert.Equal(expected, NumberUtilities.MinifyLong(value));
    }

    /// <summary>
    /// The limit of ten is held against the amount before rounding. 9.999 is below it, so it is
    /// rounded to two decimals and reads $10; 12.7 is above it, so its fraction is cut off and it
    /// reads $12, not $13.
    /// </summary>
    [Theory]
    [InlineData(9.999f, "$10")]
    [InlineData(12.7f, "$12")]
    [InlineData(3.14159f, "$3.14")]
    [InlineData(0.5f, "$0.5")]
    [InlineData(0f, "$0")]
    [InlineData(0.125f, "$0.12")]
    [InlineData(12_345.9f, "$12.3 K")]
    public void Idle_money_below_ten_shows_its_cents_and_from_ten_up_only_whole_money(float amount, string expected) =>
        Assert.Equal(expected, MoneyText.Idle(amount, "${0}", 10f));

    [Theory]
    [InlineData(9.999f)]
    [InlineData(0.125f)]
    [InlineData(12_345.9f)]
    [InlineData(3e17f)]
    public void A_label_written_with_the_amount_reads_as_the_text_and_costs_no_allocation(float amount)
    {
        using var test = new WardDays.Testing.TestHost();
        var label = new WardDays.Platform.SceneObject("Label").AddComponent<WardDays.Platform.UI.Text>();
        MoneyText.ShowIdle(label, amount, "${0}", 10f);
        Assert.Equal(MoneyText.Idle(amount, "${0}", 10f), label.Chars.ToString());

        // The comparison strings above are made before the counter is read and label.Value is read
        // after the difference is taken, so only the two Show calls are measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        MoneyText.ShowIdle(label, amount + 1f, "${0}", 10f);
        MoneyText.ShowWhole(label, "${0}", amount + 2f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(MoneyText.Whole("${0}", amount + 2f), label.Value);
    }

    /// <summary>
    /// With capacity 5 and skip 2 the indices 2 to 4 repeat: index 7 is 5 past the skip, 5 mod 3 is
    /// 2, and 2 + 2 gives 4. A skip of -3 gives what a skip of 0 would: 6 mod 4 is 2.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 2, 4)]
    [InlineData(5, 1, 2, 1)]
    [InlineData(5, 2, 2, 2)]
    [InlineData(5, 9, 9, 4)]
    [InlineData(4, 6, -3, 2)]
    public void A_cycled_index_keeps_indices_below_the_skip_and_cycles_the_rest(int capacity, int index, int skip, int expected) =>
        Assert.Equal(expected, NumberUtilities.GetCycledIndex(capacity, index, skip));
}
