/*
 * Starts a game over a save file on disk that breaks off mid-object, then checks the notice the
 * player meets, the copy kept beside the save and the fresh record. A scripted tap closes the
 * notice, which must then stay closed. The host lives inside the test method, so it is disposed
 * before Dispose deletes the folder.
 */
using WardDays.Content;
using WardDays.Content.Reliability;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Testing;

namespace WardDays.PlayTests.Reliability;

/// <summary>A save that could not be read is not only the log's news: the player is told, once, in the game.</summary>
public sealed class DamagedSaveNoticeTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("warddays-damaged-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_save_that_cannot_be_read_is_told_once_with_the_copy_it_was_kept_as_and_a_new_game_starts()
    {
        // The JSON stops after the 4 with both braces open, so it cannot be parsed; it must be on
        // disk before the store is built over the folder.
        File.WriteAllText(Path.Combine(_folder, FileKeyValueStore.FileName), """{ "version": 1, "ints": { "playerCurrentChapter": 4""");
        using var game = new TestHost(store: new FileKeyValueStore(_folder));
        GameContent.Install(game.Host);
        SaveProblemNotice.Build();
        GameContent.Start(GameContent.FirstScene);
        game.Advance(1f);

        var notice = SceneObject.FindFirstObjectOfType<DamagedSaveNotice>()!;
        var copy = Path.GetFileName(Assert.Single(Directory.GetFiles(_folder, "save.json.broken-*")));
        Assert.True(notice.IsShown);
        Assert.Equal($"A copy was kept as {copy} in the game's folder; a new game has started.", notice.message!.Value);
        // The broken text said chapter 4, so a 1 here shows that nothing was salvaged from it.
        Assert.Equal(1, Game.Economy.GameDataManager.PlayerInfo.chapter);

        game.Input.EnqueueTap(notice.okButton!.GetComponent<Platform.UI.RectTransform>()!.Canvas!.CanvasToScreen(notice.okButton.GetComponent<Platform.UI.RectTransform>()!.Rect.Center));
        game.Advance(0.5f);
        Assert.False(notice.IsShown);
        game.Advance(5f);
        Assert.False(notice.IsShown, "the notice came back");
    }
}
