/*
 * Runs one loop per kind of file: mutate valid bytes, empty the folder, write the file, load it,
 * then count it as used or rejected and check what that outcome promises. Each test has its own
 * JsonMutator with a fixed seed, so a run repeats exactly, but the mutator's random state carries
 * over from case to case, and case 50 can be reached only by passing through those before it.
 * Failure messages therefore give the case number and LastMutations. The counts go to the test
 * output at the end.
 */
using System.Globalization;
using System.Text.Json;
using WardDays.Platform.Persistence;
using WardDays.Platform.Services;
using Xunit.Abstractions;

namespace WardDays.Platform.Tests.Persistence;

/// <summary>
/// Seeded mutations of a valid save, player settings, advert settings and remote configuration: whatever the bytes, reading never
/// throws, and every file that is not used is reported (a warning, or the save moved aside with one). A save that is
/// used reads back the same after it is written again. WARDDAYS_FUZZ_CASES sets the cases per kind (a few hundred by
/// default; the long run uses 10,000).
/// </summary>
public sealed class OutsideFileFuzzTests(ITestOutputHelper output) : IDisposable
{
    private const int DefaultCases = 300;

    private readonly SaveFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// NumberStyles.None takes digits only, so "-5", "1,000" and " 300" fail to parse, as do an
    /// unset variable and a number too big for an int. Those and 0 give the default.
    /// </summary>
    private static int Cases =>
        int.TryParse(Environment.GetEnvironmentVariable("WARDDAYS_FUZZ_CASES"), NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultCases;

    [Fact]
    public void A_mutated_save_is_loaded_or_moved_aside_with_a_warning_never_thrown_and_never_lost()
    {
        var valid = ValidSave();
        var mutator = new JsonMutator(seed: 1);
        var (used, rejected) = (0, 0);
        for (var i = 0; i < Cases; i++)
        {
            var bytes = mutator.Mutate(valid);
            // Removes the save and any moved copy of the previous case; otherwise the search for a
            // single broken copy below would find older ones. The captured warnings are cleared
            // for the same reason.
            Clear();
            File.WriteAllBytes(_folder.SavePath, bytes);
            _folder.Capture.Clear();
            var store = _folder.Open();
            IReadOnlyList<KeyValuePair<string, StoredValue>> entries;
            try
            {
                // The snapshot is the first use of the store, so the file is read here, inside the
                // try, and an exception can be reported with its case.
                entries = store.Snapshot();
            }
            catch (Exception e)
            {
                Assert.Fail($"case {i} ({mutator.LastMutations}) threw {e}");
                // Assert.Fail throws, but the compiler needs this return to accept that entries is
                // assigned below.
                return;
            }
            // Whether the save is still in its place tells the outcome: a rejected one has been
            // moved away by now.
            if (File.Exists(_folder.SavePath))
            {
                used++;
                Assert.True(_folder.Warnings.Count == 0, $"case {i} ({mutator.LastMutations}): used, yet warned {_folder.Warnings.FirstOrDefault().Message}");
                // The extra key makes the store dirty, without which Save would write nothing and
                // the reread would only see the mutated file again. It is filtered out before the
                // entries are compared, in order.
                store.SetInt("fuzz.touched", i + 1);
                store.Save();
                var reread = _folder.Open().Snapshot().Where(e => e.Key != "fuzz.touched");
                Assert.True(reread.SequenceEqual(entries), $"case {i} ({mutator.LastMutations}): the save did not read back the same");
            }
            else
            {
                rejected++;
                // A rejected save must give no entries at all, not the ones that came before the
                // damage.
                Assert.Empty(entries);
                Assert.True(_folder.Warnings.Count == 1, $"case {i} ({mutator.LastMutations}): moved aside with {_folder.Warnings.Count} warnings");
                // The copy is compared byte for byte, so a file that is not even text is kept as
                // it was.
                Assert.Equal(bytes, File.ReadAllBytes(Assert.Single(Directory.GetFiles(_folder.Folder, "save.json.broken-*"))));
            }
        }
        output.WriteLine($"{Cases} mutated saves: {used} loaded, {rejected} moved aside and reported, 0 thrown.");
    }

    [Fact]
    public void Mutated_advert_settings_are_used_or_fall_back_to_the_built_in_IDs_with_a_warning()
    {
        var valid = """{ "androidAppID": "0123456789abcdef01234567", "placementIDAndroid": "OTHERS_INTERS-7654321" }"""u8.ToArray();
        var mutator = new JsonMutator(seed: 2);
        var (used, rejected) = (0, 0);
        for (var i = 0; i < Cases; i++)
        {
            var bytes = mutator.Mutate(valid);
            Clear();
            File.WriteAllBytes(Path.Combine(_folder.Folder, AdSettings.FileName), bytes);
            var settings = AdSettings.Load(_folder.Folder, AdSettings.BuiltIn);
            if (settings.Warning is null)
            {
                used++;
                // The check runs one way: settings read without a warning must come from a JSON
                // object, while a well-formed object may still be rejected for its values.
                Assert.True(ParsesAsAnObject(bytes), $"case {i} ({mutator.LastMutations}): not JSON, yet read without a warning");
            }
            else
            {
                rejected++;
                // The warning is blanked so that equality covers the rest of the settings. A
                // rejected file must leave the built-in ones whole, with nothing mixed in from the
                // file.
                Assert.Equal(AdSettings.BuiltIn, settings with { Warning = null });
            }
        }
        output.WriteLine($"{Cases} mutated ads.json: {used} read, {rejected} reported and replaced by the built-in IDs, 0 thrown.");
    }

    [Fact]
    public void Mutated_player_settings_are_used_or_fall_back_to_the_defaults_with_a_warning()
    {
        var valid = """{ "musicVolume": 0.35, "soundVolume": 0.8, "muted": true, "fullScreen": false }"""u8.ToArray();
        var mutator = new JsonMutator(seed: 4);
        var defaults = new PlayerSettings();
        var (used, rejected) = (0, 0);
        for (var i = 0; i < Cases; i++)
        {
            var bytes = mutator.Mutate(valid);
            Clear();
            File.WriteAllBytes(Path.Combine(_folder.Folder, PlayerSettings.FileName), bytes);
            var settings = PlayerSettings.Load(_folder.Folder, out var warning);
            if (warning is null)
            {
                used++;
                Assert.True(ParsesAsAnObject(bytes), $"case {i} ({mutator.LastMutations}): not JSON, yet read without a warning");
            }
            else
            {
                rejected++;
                // All four values must be the defaults, even when the damage touched just one of
                // them.
                Assert.Equal((defaults.MusicVolume, defaults.SoundVolume, defaults.Muted, defaults.FullScreen), (settings.MusicVolume, settings.SoundVolume, settings.Muted, settings.FullScreen));
            }
        }
        output.WriteLine($"{Cases} mutated settings.json: {used} read, {rejected} reported and replaced by the defaults, 0 thrown.");
    }

    [Fact]
    public void A_mutated_remote_configuration_is_read_or_reported_and_not_ready()
    {
        var valid = """{ "surg_active": "true", "alt_mat_act": "false", "scar_act": 1 }"""u8.ToArray();
        var mutator = new JsonMutator(seed: 3);
        var (used, rejected) = (0, 0);
        for (var i = 0; i < Cases; i++)
        {
            var bytes = mutator.Mutate(valid);
            Clear();
            File.WriteAllBytes(Path.Combine(_folder.Folder, RemoteConfigFile.FileName), bytes);
            if (RemoteConfigFile.TryRead(_folder.Folder, out var values, out var problem))
            {
                used++;
                // Success and a problem exclude each other: a read file has no problem, and a
                // refused one has a reason and no values.
                Assert.Null(problem);
                Assert.True(ParsesAsAnObject(bytes), $"case {i} ({mutator.LastMutations}): not JSON, yet read");
            }
            else
            {
                rejected++;
                Assert.False(string.IsNullOrEmpty(problem), $"case {i} ({mutator.LastMutations}): not ready without a reason");
                Assert.Empty(values);
            }
        }
        output.WriteLine($"{Cases} mutated remote-config.json: {used} read, {rejected} reported, 0 thrown.");
    }

    private static byte[] ValidSave()
    {
        // A folder of its own keeps this store's file out of the folder under test. The bytes are
        // read before the using disposes it.
        using var folder = new SaveFolder();
        var store = folder.Open();
        store.SetInt("PlayerInfo_staff", 3);
        store.SetInt("playerCurrentChapter", 12);
        store.SetFloat("AllWeight", 4.5f);
        // NaN is stored as a text among the floats, which gives the mutator that form to damage as
        // well.
        store.SetFloat("music.volume", float.NaN);
        store.SetString("PlayerInfo_money", "17729757");
        store.SetString("player.name", "Zoë \"Doc\" O'Neil 🩺");
        store.Save();
        return File.ReadAllBytes(folder.SavePath);
    }

    /// <summary>
    /// Uses OutsideJson.Parse to judge the bytes. A list such as [1] parses but still gives false,
    /// and an exception other than JsonException escapes and fails the test.
    /// </summary>
    private static bool ParsesAsAnObject(byte[] bytes)
    {
        try
        {
            using var document = OutsideJson.Parse(bytes);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private void Clear()
    {
        // Deletes the files directly in the folder and keeps the folder itself for the next case.
        foreach (var file in Directory.GetFiles(_folder.Folder)) File.Delete(file);
    }
}
