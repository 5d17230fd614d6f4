using WardDays.Platform.Persistence;

namespace WardDays.Platform.Tests.Persistence;

/// <summary>
/// The autosave writes the store on a worker thread: the frame that saves does not wait for the disk, a failure is
/// reported a frame or so later and leaves the store dirty, and the save at quit waits for a write still running
/// before it writes the newest entries.
/// </summary>
public sealed class BackgroundSaveTests
{
    private const float Interval = 5f;

    [Fact]
    public void The_frame_that_autosaves_does_not_wait_for_the_disk_and_the_quit_save_comes_after_it()
    {
        var store = new GatedStore();
        using (var host = new GameHost(new GameHostOptions { Store = store, AutoSaveInterval = Interval }))
        {
            store.SetInt("day", 1);
            host.Run(60, 0.1f);
            Assert.True(store.Started.Wait(TimeSpan.FromSeconds(10)));
            Assert.False(store.IsDirty);
            Assert.Empty(store.Written);

            store.SetInt("day", 2);
            store.Gate.Set();
        }

        // The autosave's entries reached the disk first, then the quit's newer ones.
        Assert.Equal([1, 2], store.Written);
    }

    [Fact]
    public void A_failed_background_write_is_reported_and_the_next_autosave_tries_again()
    {
        var store = new GatedStore { Fails = true };
        store.Gate.Set();
        using var host = new GameHost(new GameHostOptions { Store = store, AutoSaveInterval = Interval });
        store.SetInt("day", 1);
        host.Run(51, 0.1f);
        store.WaitForSave();
        host.Run(1, 0.1f);
        Assert.StartsWith(SaveHealth.NoticeStart, host.SaveHealth.Problem);
        Assert.True(store.IsDirty);

        store.Fails = false;
        host.Run(50, 0.1f);
        store.WaitForSave();
        host.Run(1, 0.1f);
        Assert.Null(host.SaveHealth.Problem);
        Assert.Equal([1], store.Written);
    }

    /// <summary>A store whose writes wait at a gate, record the day they wrote, or fail as a full disk does.</summary>
    private sealed class GatedStore : MemoryKeyValueStore
    {
        public ManualResetEventSlim Gate { get; } = new();
        public ManualResetEventSlim Started { get; } = new();
        public List<int> Written { get; } = [];
        public volatile bool Fails;

        protected override void Write(IReadOnlyList<KeyValuePair<string, StoredValue>> entries)
        {
            Started.Set();
            Gate.Wait();
            if (Fails) throw new IOException("No space left on device");
            lock (Written) Written.Add(entries.Single(e => e.Key == "day").Value.Int);
        }
    }
}
