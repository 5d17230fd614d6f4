/*
 * Loads damaged saves through the file store and checks that none is lost or half used. Each test
 * writes raw contents into its own SaveFolder, opens a store on it and makes a first read, because
 * the file is loaded on first use and not when the store is created. Only after that read do the
 * warnings and the files left in the folder mean anything. Two tests cover the opposite case,
 * files that look odd but must load without a warning: a byte-order mark and a leftover temporary
 * file.
 */
using WardDays.Platform.Logging;
using WardDays.Platform.Persistence;

namespace WardDays.Platform.Tests.Persistence;

public sealed class BrokenSaveTests : IDisposable
{
    /// <summary>
    /// The day is 4 because no test here uses that as a default, so reading 4 proves that the file
    /// was loaded.
    /// </summary>
    private const string Valid = """{ "version": 1, "ints": { "day": 4 }, "floats": {}, "strings": {} }""";

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData("garbage", "\u0007\u0000 not a save at all", "not valid JSON")]
    [InlineData("empty file", "", "not valid JSON")]
    [InlineData("truncated", """{ "version": 1, "ints": { "day": 4, "coi""", "not valid JSON")]
    [InlineData("a list", """[1, 2, 3]""", "a list where an object belongs")]
    [InlineData("no version", """{ "ints": { "day": 4 } }""", "no \"version\"")]
    [InlineData("newer version", """{ "version": 2, "ints": {} }""", "version 2, written by a newer game")]
    [InlineData("unknown part", """{ "version": 1, "coins": 5 }""", "unknown entry \"coins\"")]
    [InlineData("section of the wrong shape", """{ "version": 1, "ints": [4] }""", "\"ints\" is a list")]
    [InlineData("text as an int", """{ "version": 1, "ints": { "day": "four" } }""", "\"day\" in \"ints\" is the text \"four\"")]
    [InlineData("fraction as an int", """{ "version": 1, "ints": { "day": 4.5 } }""", "\"day\" in \"ints\" is 4.5")]
    [InlineData("int out of range", """{ "version": 1, "ints": { "coins": 3000000000 } }""", "\"coins\" in \"ints\" is 3000000000")]
    [InlineData("float out of range", """{ "version": 1, "floats": { "volume": 1e999 } }""", "\"volume\" in \"floats\" is 1e999")]
    [InlineData("text as a float", """{ "version": 1, "floats": { "volume": "loud" } }""", "\"volume\" in \"floats\" is the text \"loud\"")]
    [InlineData("number as a text", """{ "version": 1, "strings": { "name": 7 } }""", "\"name\" in \"strings\" is 7")]
    [InlineData("null as a text", """{ "version": 1, "strings": { "name": null } }""", "\"name\" in \"strings\" is null")]
    [InlineData("version as a text", """{ "version": "1", "ints": { "day": 4 } }""", "\"version\" is the text \"1\", not a whole number")]
    [InlineData("a lone surrogate in a text", """{ "version": 1, "ints": { "day": 4 }, "strings": { "name": "\ud800" } }""", "a value that cannot be read")]
    [InlineData("a lone surrogate in a key", """{ "version": 1, "ints": { "day\udc00": 4 } }""", "a value that cannot be read")]
    [InlineData("a key twice", """{ "version": 1, "ints": { "day": 4 }, "strings": { "day": "four" } }""", "\"day\" appears twice")]
    public void ABrokenSaveIsMovedAsideWithAWarningAndTheGameStartsFromDefaults(string what, string contents, string reason)
    {
        _folder.WriteSave(contents);

        var store = _folder.Open();

        // This first read loads the file, so it has to come before the checks on warnings and
        // folder contents.
        Assert.False(store.HasKey("day"), what);
        Assert.Equal(1, store.GetInt("day", 1));
        var warning = Assert.Single(_folder.Warnings);
        Assert.Contains(_folder.SavePath, warning.Message);
        Assert.Contains(_folder.BrokenPath, warning.Message);
        Assert.Contains(reason, warning.Message);
        // The copy is the sole file left, so the save was moved rather than copied.
        Assert.Equal([Path.GetFileName(_folder.BrokenPath)], _folder.FileNames());
        Assert.Equal(contents, File.ReadAllText(_folder.BrokenPath));
        // What the game tells the player: the copy the save was kept as.
        Assert.Equal(_folder.BrokenPath, store.BrokenSaveCopy);

        // The value equals the default read above, but the key is absent, so setting it is still a
        // change and Save writes a new file. Reopening then reads 1 where a missing key would give
        // 0, and the warning count stays at one.
        store.SetInt("day", 1);
        store.Save();
        Assert.Equal(1, _folder.Open().GetInt("day"));
        Assert.Single(_folder.Warnings);
    }

    [Fact]
    public void ASaveWithATextThatIsNotUtf8IsMovedAsideWithAWarning()
    {
        // 0xC3 opens a two-byte UTF-8 sequence, but 0x28 is "(" and no continuation byte. The file
        // is built from bytes because encoding a string could not produce this.
        byte[] bytes = [.. "{ \"version\": 1, \"ints\": { \"day\": 4 }, \"strings\": { \"name\": \"A"u8, 0xC3, 0x28, .. "\" } }"u8];
        File.WriteAllBytes(_folder.SavePath, bytes);

        var store = _folder.Open();

        Assert.False(store.HasKey("day"));
        Assert.Contains("cannot be read", Assert.Single(_folder.Warnings).Message);
        Assert.Equal(bytes, File.ReadAllBytes(_folder.BrokenPath));
    }

    [Fact]
    public void ASaveThatATextEditorGaveAByteOrderMarkStillLoads()
    {
        // The three bytes are the UTF-8 byte-order mark, which is no part of JSON's grammar, so
        // the loader has to skip it before parsing.
        File.WriteAllBytes(_folder.SavePath, [0xEF, 0xBB, 0xBF, .. System.Text.Encoding.UTF8.GetBytes(Valid)]);

        var store = _folder.Open();
        Assert.Equal(4, store.GetInt("day"));
        Assert.Empty(_folder.Warnings);
        Assert.Null(store.BrokenSaveCopy);
    }

    [Fact]
    public void AnEarlierBrokenSaveIsNeverOverwritten()
    {
        _folder.WriteSave("first");
        // The result is dropped; the call is there to make the store load the file and move it
        // aside.
        _ = _folder.Open().HasKey("day");
        _folder.WriteSave("second");
        _ = _folder.Open().HasKey("day");

        Assert.Equal("first", File.ReadAllText(_folder.BrokenPath));
        // The second copy finds its name taken and gets the suffix "-2", so both contents survive.
        Assert.Equal("second", File.ReadAllText(_folder.BrokenPath + "-2"));
        Assert.Equal(2, _folder.Warnings.Count);
    }

    [Fact]
    public void TheWarningReachesTheLogOfTheHostThatFirstUsesTheStore()
    {
        _folder.WriteSave("{");
        var store = new FileKeyValueStore(_folder.Folder);
        var capture = new LogCapture();
        using var host = new GameHost(new GameHostOptions { Store = store });
        // The sink is added after the store and host exist, yet it still gets the warning, because
        // nothing is read until GetInt below.
        host.Logger.AddSink(capture);

        Assert.Equal(0, store.GetInt("day"));

        Assert.Single(capture.Warnings);
        Assert.Matches(@"save\.json\.broken-\d{8}-\d{6}$", Assert.Single(Directory.GetFiles(_folder.Folder)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnUnfinishedTemporaryFileFromACrashIsIgnoredAndCleared(bool withSave)
    {
        if (withSave) _folder.WriteSave(Valid);
        // The unfinished file holds day 5, so a result of 4 or 0 shows that nothing was taken from
        // it.
        File.WriteAllText(_folder.TemporaryPath, """{ "version": 1, "ints": { "day": 5""");

        var store = _folder.Open();

        Assert.Equal(withSave ? 4 : 0, store.GetInt("day"));
        Assert.False(File.Exists(_folder.TemporaryPath));
        Assert.Empty(_folder.Warnings);
    }
}
