/*
 * Runs the map scene over a store whose writes can be made to fail, and follows the save notice
 * through failure, repeated tries and recovery. The constructor builds the host on the shared
 * store, installs the content and builds the notice before the scene starts. Each test then drives
 * the store's Full switch and game time, or checks the wording for an error number alone.
 */
using WardDays.Content;
using WardDays.Content.Reliability;
using WardDays.Content.Scenes;
using WardDays.Platform.Persistence;
using WardDays.Testing;

namespace WardDays.PlayTests.Reliability;

/// <summary>A save that cannot be written is never a secret: the player sees it until a save gets through again.</summary>
public sealed class SaveProblemNoticeTests : IDisposable
{
    private readonly FullDiskStore _store = new();
    private readonly TestHost _test;
    private readonly SaveProblemNotice _notice;

    public SaveProblemNoticeTests()
    {
        _test = new TestHost(seed: 2, store: _store) { ErrorsExpected = true };
        GameContent.Install(_test.Host);
        _notice = SaveProblemNotice.Build();
        GameContent.Start(MapScene.Name);
        _test.Advance(1f);
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void A_full_disk_puts_up_a_notice_that_stays_while_the_game_keeps_trying_and_goes_when_a_save_succeeds()
    {
        Assert.False(_notice.IsShown);
        _store.Full = true;
        // A changed value gives the game something to save; the disk is already full, so this
        // change cannot slip through first.
        _store.SetInt("test.progress", 1);

        _test.Advance(6f);
        Assert.True(_notice.IsShown);
        Assert.Equal("Progress cannot be saved: disk full", _notice.message!.Value);

        var tries = _store.Tries;
        _test.Advance(30f);
        Assert.True(_notice.IsShown, "the notice went while saves still failed");
        // Five more tries in 30 s means one every 6 s on average at the least.
        Assert.True(_store.Tries >= tries + 5, $"the game tried {_store.Tries - tries} times in 30 s");
        Assert.True(_store.IsDirty);
        // Many tries have failed by now, yet the log may hold only one such error.
        Assert.Single(_test.LogCapture.Errors, e => e.Message.StartsWith("The save could not be written", StringComparison.Ordinal));

        _store.Full = false;
        _test.Advance(6f);
        Assert.False(_notice.IsShown);
        Assert.False(_store.IsDirty);
        Assert.Null(_test.Host.SaveHealth.Problem);
        Assert.Contains(_test.LogCapture.Entries, e => e.Message.StartsWith("The save was written again", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(28, "disk full")]
    [InlineData(30, "the disk is read-only")]
    [InlineData(5, "the disk refused it")]
    public void The_notice_says_why_in_a_few_words(int errno, string reason)
    {
        // The message is the same in each case, so only the number, carried as the exception's
        // HResult, can select the words.
        Assert.Equal(reason, SaveHealth.Reason(new IOException("refused", errno)));
    }
}
