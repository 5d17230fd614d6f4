/*
 * Checks that what goes into the file store comes out again in a later run, and when the store
 * touches the disk at all. A new run is imitated by opening a second store on the same SaveFolder,
 * so its answers can come only from the file. Changes stay in memory until Save, which writes only
 * a dirty store, so tests that expect a write first make a real change. The last test leaves the
 * saving to a GameHost, by autosave and by quitting.
 */
using WardDays.Platform.Persistence;

namespace WardDays.Platform.Tests.Persistence;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private readonly SaveFolder _folder = new();

    /// <summary>
    /// Values where a float is easily damaged on its way through text: both zeros, the smallest
    /// subnormals, the two neighbours where subnormal meets normal (1.1754942E-38 and
    /// 1.17549435E-38), the extremes, and the three that JSON has no number for.
    /// </summary>
    public static TheoryData<float> EdgeFloats => new(
        0f, -0f, float.Epsilon, -float.Epsilon, 1.1754942E-38f, 1.17549435E-38f, float.MaxValue, float.MinValue,
        0.1f, 1f / 3f, 16777217f, 123456.79f, -2.5e-7f, MathF.PI, float.NaN, float.PositiveInfinity, float.NegativeInfinity);

    public static TheoryData<string> Texts => new(
        "", "Ada", "two words", "quote \" backslash \\ slash /", "line\nbreak\ttab\r", "control \u0001\u001f",
        "Zoë, Łódź, Ωμέγα, 病院", "emoji 🏥🩺", "<script>&amp;</script>", new string('x', 10_000));

    public void Dispose() => _folder.Dispose();

    [Theory]
    [MemberData(nameof(EdgeFloats))]
    public void FloatsComeBackBitForBit(float value)
    {
        var store = _folder.Open();
        store.SetFloat("f", value);
        store.Save();

        // The default 42 is not among the tested values, so a lost entry cannot pass for a good
        // one.
        var read = _folder.Open().GetFloat("f", 42f);

        // Bits are compared because 0 and -0 are equal as floats. A NaN is expected as float.NaN,
        // since the file holds only the word "NaN" and no payload bits.
        Assert.Equal(BitConverter.SingleToInt32Bits(float.IsNaN(value) ? float.NaN : value), BitConverter.SingleToInt32Bits(read));
        Assert.Empty(_folder.Warnings);
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void TextsComeBackExactly(string value)
    {
        var store = _folder.Open();
        // Each text is the key as well as the value, so empty, very long and control-character
        // keys have to survive too.
        store.SetString(value, value);
        store.Save();

        Assert.Equal(value, _folder.Open().GetString(value, "default"));
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void EveryKindOfEntryComesBackInANewRun()
    {
        var store = _folder.Open();
        store.SetInt("min", int.MinValue);
        store.SetInt("max", int.MaxValue);
        store.SetInt("zero", 0);
        store.SetFloat("volume", 0.8f);
        store.SetString("name", "Ada");
        store.Save();

        var read = _folder.Open();

        Assert.Equal(int.MinValue, read.GetInt("min"));
        Assert.Equal(int.MaxValue, read.GetInt("max"));
        // HasKey is asked because GetInt would return 0 for a missing key as well.
        Assert.True(read.HasKey("zero"));
        Assert.Equal(0.8f, read.GetFloat("volume"));
        Assert.Equal("Ada", read.GetString("name"));
        Assert.False(read.HasKey("missing"));
        // Loading entries from the file does not count as changing them.
        Assert.False(read.IsDirty);
    }

    [Fact]
    public void AKeyOfAnotherKindReadsAsTheDefaultBeforeAndAfterARestart()
    {
        var store = _folder.Open();
        store.SetInt("coins", 5);
        store.SetFloat("speed", 1.5f);
        store.SetString("name", "Ada");
        store.SetInt("replaced", 1);
        // A key holds one kind at a time: setting a text removes the int, so GetInt("replaced",
        // -1) below gives -1 and not 1.
        store.SetString("replaced", "now text");
        store.Save();

        // The same checks run on the store that made the entries and on one that read them from
        // disk, so both must treat kinds alike.
        foreach (var s in new[] { store, _folder.Open() })
        {
            Assert.Equal(-1f, s.GetFloat("coins", -1f));
            Assert.Equal("none", s.GetString("coins", "none"));
            Assert.Equal(-1, s.GetInt("speed", -1));
            Assert.Equal(-1, s.GetInt("name", -1));
            Assert.Equal(-1f, s.GetFloat("name", -1f));
            Assert.Equal(-1, s.GetInt("replaced", -1));
            Assert.Equal("now text", s.GetString("replaced"));
        }
    }

    [Fact]
    public void DeletionsReachTheFile()
    {
        var store = _folder.Open();
        store.SetInt("a", 1);
        store.SetInt("b", 2);
        store.Save();
        store.DeleteKey("a");
        Assert.True(store.IsDirty);
        store.Save();

        var read = _folder.Open();
        Assert.False(read.HasKey("a"));
        Assert.Equal(2, read.GetInt("b"));

        // Clears a store whose entries came from the file, to show that an emptied store is still
        // written and "b" does not come back.
        read.DeleteAll();
        read.Save();
        Assert.False(_folder.Open().HasKey("b"));
    }

    [Fact]
    public void OnlyRealChangesMakeTheStoreDirtyAndSaveWritesOnlyWhenDirty()
    {
        var store = _folder.Open();
        Assert.False(store.IsDirty);
        // Deleting what is not there changes nothing, so the store stays clean and the Save below
        // creates no file.
        store.DeleteKey("missing");
        store.DeleteAll();
        Assert.False(store.IsDirty);
        store.Save();
        Assert.False(File.Exists(_folder.SavePath));

        store.SetInt("a", 1);
        store.SetFloat("z", 0f);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);
        // Save has been called twice by now, but the call on the clean store did not count.
        Assert.Equal(1, store.SaveCount);

        store.SetInt("a", 1);
        store.SetFloat("z", 0f);
        Assert.False(store.IsDirty);
        // With the file removed by hand, its absence after Save proves that setting equal values
        // led to no write.
        File.Delete(_folder.SavePath);
        store.Save();
        Assert.False(File.Exists(_folder.SavePath));

        // Negative zero is a different value from zero even though the two compare equal.
        store.SetFloat("z", -0f);
        Assert.True(store.IsDirty);
        store.Save();
        Assert.True(float.IsNegative(_folder.Open().GetFloat("z")));
    }

    [Fact]
    public void TheFileIsSmallSortedAndTheSameForTheSameEntries()
    {
        // The entries are set out of order and with kinds mixed; the file must group them by kind
        // and sort the keys within each group, "coins" before "day".
        var store = _folder.Open();
        store.SetString("player.name", "Zoë \"Doc\"");
        store.SetInt("day", 3);
        store.SetFloat("music.volume", 0.8f);
        store.SetFloat("broken", float.NaN);
        store.SetInt("coins", -20);
        store.SetFloat("far", float.NegativeInfinity);
        store.Save();
        var first = File.ReadAllText(_folder.SavePath);

        // NaN and the infinities are written as texts because JSON has no numbers for them. The
        // blank last line of the literal stands for the newline that ends the file.
        Assert.Equal(
            """
            {
              "version": 1,
              "ints": {
                "coins": -20,
                "day": 3
              },
              "floats": {
                "broken": "NaN",
                "far": "-Infinity",
                "music.volume": 0.8
              },
              "strings": {
                "player.name": "Zoë \"Doc\""
              }
            }

            """, first);

        var again = _folder.Open();
        // Going to 4 and back to 3 gives Save something to write while the entries end as they
        // were. Without a change Save would skip the file and the comparison would prove nothing.
        again.SetInt("day", 4);
        again.SetInt("day", 3);
        again.Save();
        Assert.Equal(first, File.ReadAllText(_folder.SavePath));
    }

    [Fact]
    public void AHandWrittenSaveIsRead()
    {
        // Takes the freedoms a person might: a comment, trailing commas, "version" after a
        // section, a whole number as a float and an escaped letter. All of them must load without
        // a warning.
        _folder.WriteSave(
            """
            {
              // given to a tester to start on day 9
              "ints": { "day": 9, "coins": -1000 },
              "version": 1,
              "floats": { "volume": 0.25, "big": 3.4028235E+38, "whole": 2, "up": "Infinity", },
              "strings": { "name": "R\u00e9my" },
            }
            """);
        var store = _folder.Open();

        Assert.Equal(9, store.GetInt("day"));
        Assert.Equal(-1000, store.GetInt("coins"));
        Assert.Equal(0.25f, store.GetFloat("volume"));
        Assert.Equal(float.MaxValue, store.GetFloat("big"));
        Assert.Equal(2f, store.GetFloat("whole"));
        Assert.Equal(float.PositiveInfinity, store.GetFloat("up"));
        Assert.Equal("Rémy", store.GetString("name"));
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void AMissingFolderIsAnEmptyStoreAndTheFirstSaveCreatesIt()
    {
        Directory.Delete(_folder.Folder);
        var store = _folder.Open();

        Assert.False(store.HasKey("day"));
        // Reading alone must not create the folder; the first Save does that.
        Assert.False(Directory.Exists(_folder.Folder));
        store.SetInt("day", 1);
        store.Save();

        Assert.Equal(1, _folder.Open().GetInt("day"));
        Assert.Empty(_folder.Warnings);
    }

    [Fact]
    public void ASaveTheDiskRefusesThrowsKeepsTheChangesAndTheNextSaveWritesThemAll()
    {
        var store = _folder.Open();
        store.SetInt("day", 1);
        store.Save();
        store.SetInt("day", 2);
        store.SetString("name", "Ada");
        // A folder where the file belongs makes the rename fail, the way a full or failing disk would.
        File.Delete(_folder.SavePath);
        // The file has to go first, since a folder cannot be created at a path that a file holds.
        Directory.CreateDirectory(_folder.SavePath);

        Assert.ThrowsAny<IOException>(store.Save);
        Assert.True(store.IsDirty);
        // The blocking folder is all that is listed, so the failed save left no temporary file
        // behind.
        Assert.Equal([FileKeyValueStore.FileName], _folder.FileNames());

        Directory.Delete(_folder.SavePath);
        // Nothing is set again after the failure, so both the new day and the name must come from
        // changes the store kept.
        store.Save();

        Assert.False(store.IsDirty);
        var read = _folder.Open();
        Assert.Equal(2, read.GetInt("day"));
        Assert.Equal("Ada", read.GetString("name"));
    }

    [Fact]
    public void TheHostSavesADirtyStoreEveryFewSecondsAndOnQuit()
    {
        var store = _folder.Open();
        using (var host = new GameHost(new GameHostOptions { Store = store, AutoSaveInterval = 5f }))
        {
            store.SetInt("day", 1);
            // 60 frames of 0.1 s make 6 s, past the 5 s interval once, so one autosave starts.
            host.Run(60, 0.1f);
            // The autosave is written on a worker thread, so the frame never waits for the disk.
            store.WaitForSave();
            // One more frame after the write lets the host take in its result before the store is
            // expected to be clean.
            host.Run(1, 0.1f);
            Assert.False(store.IsDirty);
            Assert.Equal(1, _folder.Open().GetInt("day"));

            // No frame runs after this change, so only the host's Dispose at the end of the block
            // can write it.
            store.SetInt("day", 2);
        }

        Assert.Equal(2, _folder.Open().GetInt("day"));
    }
}
