/*
 * Checks how an advert settings file on disk is laid over the built-in IDs, and what is kept when
 * the file cannot be used. Each test writes its file into a temporary folder, loads the settings
 * from there with the built-in ones as the fallback, and compares the IDs and the warning. xUnit
 * creates a new instance for each case, so no file carries over to the next one, and Dispose
 * deletes the folder with its contents.
 */
using WardDays.Platform.Services;

namespace WardDays.Game.Tests.Ads;

public sealed class AdSettingsTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-ads-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// An ID the file leaves out keeps its built-in value without a warning. The single letter "X"
    /// is taken as it stands, so loading does not judge the form of an ID.
    /// </summary>
    [Theory]
    [InlineData(null, "5f3a9c2e7b1d4068a2c4e6f8", "WARDDAYS_HALL-2026001", null)]
    [InlineData("""{ "placementIDAndroid": "OTHERS_INTERS-7654321" }""", "5f3a9c2e7b1d4068a2c4e6f8", "OTHERS_INTERS-7654321", null)]
    [InlineData("""{ "androidAppID": "0123456789abcdef01234567", "placementIDAndroid": "X" }""", "0123456789abcdef01234567", "X", null)]
    [InlineData("""{ "androidAppID": 42 }""", "5f3a9c2e7b1d4068a2c4e6f8", "WARDDAYS_HALL-2026001", "\"androidAppID\" must be a text in quotes")]
    [InlineData("""{ "androidAppID": """, "5f3a9c2e7b1d4068a2c4e6f8", "WARDDAYS_HALL-2026001", "ads.json is not valid")]
    [InlineData("""[ "androidAppID" ]""", "5f3a9c2e7b1d4068a2c4e6f8", "WARDDAYS_HALL-2026001", "one object of IDs")]
    public void The_settings_file_replaces_the_IDs_it_names_and_a_broken_one_keeps_the_built_in_IDs_with_a_warning(
        string? file, string appId, string placementId, string? warning)
    {
        if (file is not null) File.WriteAllText(Path.Combine(_folder, AdSettings.FileName), file);

        var settings = AdSettings.Load(_folder, AdSettings.BuiltIn);

        Assert.Equal((appId, placementId), (settings.AndroidAppId, settings.AndroidPlacementId));
        if (warning is null) Assert.Null(settings.Warning);
        else Assert.Contains(warning, settings.Warning, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(new byte[] { 0xC3, 0x28 }, "ads.json is not valid")]
    [InlineData(new byte[] { 0x5C, 0x75, 0x64, 0x38, 0x30, 0x30 }, "ads.json is not valid")]
    public void An_ID_that_is_not_valid_text_keeps_the_built_in_IDs_with_a_warning(byte[] badText, string warning)
    {
        // The bad bytes sit inside the quotes of an otherwise complete object, so only the text of
        // the ID can bring on the warning.
        File.WriteAllBytes(Path.Combine(_folder, AdSettings.FileName), [.. "{ \"androidAppID\": \"A"u8, .. badText, .. "\" }"u8]);

        var settings = AdSettings.Load(_folder, AdSettings.BuiltIn);

        Assert.Equal(AdSettings.BuiltIn.AndroidAppId, settings.AndroidAppId);
        Assert.Contains(warning, settings.Warning, StringComparison.Ordinal);
    }

    [Fact]
    public void A_settings_file_with_a_byte_order_mark_is_read()
    {
        File.WriteAllBytes(Path.Combine(_folder, AdSettings.FileName), [0xEF, 0xBB, 0xBF, .. """{ "placementIDAndroid": "P" }"""u8]);

        var settings = AdSettings.Load(_folder, AdSettings.BuiltIn);

        Assert.Equal("P", settings.AndroidPlacementId);
        Assert.Null(settings.Warning);
    }
}
