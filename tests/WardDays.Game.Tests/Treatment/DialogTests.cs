/*
 * Checks how DialogManager.DialogHandler turns a change into a spoken line: the size and sign of
 * the change choose one of eight lists, and a line is drawn from it at random. The constructor
 * gives each list a single line, which makes the answer predictable; tests that need more lines or
 * none alter one list first.
 */
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatment;

public sealed class DialogTests : IDisposable
{
    private readonly TestHost _game = new();
    private readonly DialogManager _dialogs;

    /// <summary>Each band's only line is its own name, so the line says which band was chosen.</summary>
    public DialogTests()
    {
        _dialogs = new SceneObject("Dialogs").AddComponent<DialogManager>();
        _dialogs.veryHappyDialogs.Add("very happy");
        _dialogs.happyDialogs.Add("happy");
        _dialogs.interestedDialogs.Add("interested");
        _dialogs.goodDialogs.Add("good");
        _dialogs.notBadDialogs.Add("not bad");
        _dialogs.notGoodDialogs.Add("not good");
        _dialogs.badDialogs.Add("bad");
        _dialogs.veryBadDialogs.Add("very bad");
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A limit belongs to the milder band on both sides: 0.2 is still "good" and 0.21 "interested",
    /// while -0.2 is "bad" and -0.21 "very bad". Exactly 0 belongs to no band.
    /// </summary>
    [Theory]
    [InlineData(-1f, "very bad")]
    [InlineData(-0.21f, "very bad")]
    [InlineData(-0.2f, "bad")]
    [InlineData(-0.11f, "bad")]
    [InlineData(-0.1f, "not good")]
    [InlineData(-0.01f, "not good")]
    [InlineData(0f, "")]
    [InlineData(0.01f, "not bad")]
    [InlineData(0.1f, "not bad")]
    [InlineData(0.11f, "good")]
    [InlineData(0.2f, "good")]
    [InlineData(0.21f, "interested")]
    [InlineData(0.4f, "interested")]
    [InlineData(0.41f, "happy")]
    [InlineData(0.6f, "happy")]
    [InlineData(0.61f, "very happy")]
    public void A_change_gets_a_line_of_its_band_and_no_change_gets_none(float change, string line)
    {
        Assert.Equal(line, _dialogs.DialogHandler(change));
    }

    [Fact]
    public void Lines_of_a_band_are_picked_at_random_among_all_of_them()
    {
        _dialogs.goodDialogs.AddRange(["good 2", "good 3"]);
        var said = new HashSet<string>();
        // 0.15 lies in the "good" band, which now holds three lines. With even draws, 60 of them
        // practically never miss one.
        for (var i = 0; i < 60; i++) said.Add(_dialogs.DialogHandler(0.15f));

        Assert.Equal(["good", "good 2", "good 3"], said.Order());
    }

    [Fact]
    public void A_band_left_empty_says_nothing_and_warns_instead_of_failing_the_level()
    {
        // Empties the band that -0.15 falls into, so the choice of band succeeds but there is no
        // line to draw.
        _dialogs.badDialogs.Clear();

        Assert.Equal("", _dialogs.DialogHandler(-0.15f));
        Assert.Contains(_game.LogCapture.Warnings, entry => entry.Message.Contains("no lines", StringComparison.Ordinal));
    }
}
