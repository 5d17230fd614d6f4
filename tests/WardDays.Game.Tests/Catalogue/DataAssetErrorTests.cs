/*
 * Feeds broken JSON to the data asset loader and checks the message of the exception it throws.
 * Each case expects the file name first, then, where the fault has a place, the path and line of
 * the member, then the problem. A last test asks for an asset that does not exist.
 */
using System.Text;
using WardDays.Content.Catalogue;
using WardDays.Game.GameFlow;

namespace WardDays.Game.Tests.Catalogue;

/// <summary>A malformed data asset fails at load with the file, the place in it and the problem.</summary>
public sealed class DataAssetErrorTests
{
    /// <summary>
    /// Where a row expects only the beginning of a message, as for the tube number in words and the
    /// file that breaks off, the rest of the wording is left open. The TaskKey row shows that a
    /// property which code can read is not thereby a field a file may set. The text null is valid
    /// JSON, yet it holds no chapter and must be refused too.
    /// </summary>
    [Theory]
    [InlineData("""{ "levels": [ { "$kind": "EmergencyLevel", "gender": "Boyy" } ] }""", "Data/Day.json: $.levels[0].gender (line 1): \"Boyy\" is not a Gender: use one of Boy, Girl.")]
    [InlineData("""{ "levels": [ { "$kind": "EmergencyLevel", "hasBlister": true } ] }""", "$.levels[0].hasBlister (line 1): EmergencyLevel has no field \"hasBlister\".")]
    [InlineData("""{ "levels": [ { "$kind": "WardRoundLevel" } ] }""", "$.levels[0] (line 1): \"WardRoundLevel\" is not a kind the game knows")]
    [InlineData("""{ "levels": [ { "gender": "Boy" } ] }""", "a \"$kind\" member is missing")]
    [InlineData("""{ "levels": [ { "$kind": "EmergencyLevel", "levelTasks": [ { "$kind": "IntramuscularInjectionTask", "TaskKey": "x" } ] } ] }""", "$.levels[0].levelTasks[0].TaskKey (line 1): IntramuscularInjectionTask has no field \"TaskKey\".")]
    [InlineData("""{ "levels": [ { "$kind": "EmergencyLevel", "tubeNumbers": "two" } ] }""", "$.levels[0].tubeNumbers (line 1): ")]
    [InlineData("""{ "levels": [ { "$kind": "EmergencyLevel", "gender": 1 } ] }""", "$.levels[0].gender (line 1): a Gender is written as one of Boy, Girl in quotes.")]
    [InlineData("""{ "levels": [ { "$kind": "EmergencyLevel", } """, "Data/Day.json: ")]
    [InlineData("null", "Data/Day.json: the file holds null instead of a Chapter")]
    public void A_malformed_asset_names_the_file_the_member_and_the_problem(string json, string expected)
    {
        var error = Assert.Throws<DataAssetException>(() => DataAssetLoader.Parse<Chapter>("Data/Day.json", Encoding.UTF8.GetBytes(json)));

        Assert.Contains(expected, error.Message, StringComparison.Ordinal);
        // Some rows expect only a fragment, so the file name at the start is checked separately
        // for all of them.
        Assert.StartsWith("Data/Day.json: ", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void An_asset_that_is_not_in_the_game_says_so()
    {
        // Load takes the bare name, and the message adds the folder and the extension. Parse, in
        // contrast, is given the full name that its messages show.
        var error = Assert.Throws<DataAssetException>(() => DataAssetLoader.Load<LevelData>("Nowhere"));

        Assert.Equal("Data/Nowhere.json: there is no such data file in the game's content.", error.Message);
    }
}
