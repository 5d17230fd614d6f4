using WardDays.Platform.Persistence;

namespace WardDays.Platform.Tests.Persistence;

/// <summary>
/// The autosave writes the store on a worker thread: the frame that saves does not wait for the disk, the store stays
/// dirty until the write is over, a later save never lands before an earlier one, and a failure is reported a frame
/// or so later and leaves the entries to the next try.
/// </summary>
public sealed class BackgroundSaveTests
{
    private const float Interval = 5f;
    private const int IntervalFrames = 60;
    private const float Step = 0.1f;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_change_made_while_the_autosave_writes_reaches_the_disk_after_it(bool quitWhileWriting)
    {
        var store = new GatedStore();
        var host = new GameHost(new GameHostOptions { Store = store, AutoSaveInterval = Interval });
        store.SetInt("day", 1);
        host.Run(IntervalFrames, Step);
        Assert.True(store.Started.Wait(GatedStore.Patience));
        Assert.Empty(store.Written);
        Assert.True(store.IsDirty, "the store said clean while its entries were still on their way to the disk");

        store.SetInt("day", 2);
        host.Run(IntervalFrames, Step);
        Assert.Equal(1, store.Writes);

        if (quitWhileWriting)
        {
            _ = Task.Delay(100).ContinueWith(_ => store.Gate.Set(), TaskScheduler.Default);
            host.Dispose();
        }
        else
        {
            store.Gate.Set();
            store.WaitForSave();
            host.Run(IntervalFrames, Step);
            store.WaitForSave();
            host.Run(1, Step);
            Assert.False(store.IsDirty);
            host.Dispose();
        }
        Assert.Equal([1, 2], store.Written);
        Assert.Null(host.SaveHealth.Problem);
    }

    [Fact]
    public void The_record_goes_into_the_store_every_interval_however_long_the_disk_takes()
    {
        var store = new GatedStore();
        using var host = new GameHost(new GameHostOptions { Store = store, AutoSaveInterval = Interval });
        var taken = 0;
        host.Saving += () => store.SetInt("day", ++taken);
        host.Run(IntervalFrames * 3, Step);

        Assert.Equal(3, taken);
        Assert.True(store.Started.Wait(GatedStore.Patience));
        Assert.Equal(1, store.Writes);
        store.Gate.Set();
    }

    [Theory]
    [InlineData("autosave")]
    [InlineData("quit")]
    [InlineData("save")]
    public void A_failed_background_write_is_reported_and_the_next_save_writes_its_entries(string next)
    {
        var store = new GatedStore { Fails = true };
        store.Gate.Set();
        var host = new GameHost(new GameHostOptions { Store = store, AutoSaveInterval = Interval });
        store.SetInt("day", 1);
        host.Run(IntervalFrames, Step);
        store.WaitForSave();
        Assert.True(store.IsDirty);
        store.Fails = false;

        switch (next)
        {
            case "autosave":
                host.Run(1, Step);
                Assert.StartsWith(SaveHealth.NoticeStart, host.SaveHealth.Problem);
                host.Run(IntervalFrames, Step);
                store.WaitForSave();
                host.Run(1, Step);
                break;
            case "quit":
                host.Dispose();
                break;
            case "save":
                // A save made straight on the store supersedes the failure nobody took: it is not reported after it.
                store.Save();
                host.Run(1, Step);
                break;
        }

        Assert.Equal([1], store.Written);
        Assert.False(store.IsDirty);
        Assert.Null(host.SaveHealth.Problem);
        host.Dispose();
    }

    /// <summary>A store whose writes wait at a gate, record the day they wrote, or fail as a full disk does.</summary>
    private sealed class GatedStore : MemoryKeyValueStore
    {
        /// <summary>How long a write waits at a closed gate, and a test for a write to start: a failed test never hangs the run.</summary>
        public static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

        private int _writes;

        public ManualResetEventSlim Gate { get; } = new();
        public ManualResetEventSlim Started { get; } = new();
        public List<int> Written { get; } = [];
        public volatile bool Fails;

        public int Writes => Volatile.Read(ref _writes);

        public override bool WritesToDisk => true;

        protected override void Write(IReadOnlyList<KeyValuePair<string, StoredValue>> entries)
        {
            Interlocked.Increment(ref _writes);
            Started.Set();
            if (!Gate.Wait(Patience)) throw new TimeoutException("The test never opened the gate.");
            if (Fails) throw new IOException("No space left on device");
            lock (Written) Written.Add(entries.Single(e => e.Key == "day").Value.Int);
        }
    }
}
