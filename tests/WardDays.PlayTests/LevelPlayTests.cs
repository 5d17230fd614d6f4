/*
 * Walks one new player through a whole visit as a list of named steps, which run in order once Run
 * is called. Do steps act, Until steps advance the game until a condition holds or a frame limit
 * is reached, and Check steps assert. The helpers find the current spot and end panel afresh on
 * each use and turn scene or UI positions into screen points for the scripted finger. Money and
 * pay are carried between steps in captured locals.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.UI;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Platform.Services;
using WardDays.Platform.UI;
using WardDays.Testing;

namespace WardDays.PlayTests;

/// <summary>
/// A new player's first patient, played through the finger alone: the start-up opens the level, the player taps the
/// marker the tap spot shows, closes the house advert, takes the pay on the end panel and arrives on the map.
/// </summary>
public sealed class LevelPlayTests : IDisposable
{
    private readonly HouseAdNetwork _adverts = new(AdSettings.BuiltIn);
    private readonly TestHost _game;

    public LevelPlayTests()
    {
        // The order matters: the content is installed into the new host first, then the tap spot
        // is put in place, all before the test loads the first scene.
        _game = new TestHost(seed: 3, adNetwork: _adverts);
        GameContent.Install(_game.Host);
        TapSpots.Use();
    }

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Null until a level runs whose current task holds a tap spot, so a step must wait for it
    /// before using Spot with a null-forgiving mark.
    /// </summary>
    private static TapSpot? Spot => LevelManager.CurrentLevel?.CurrentTask is TaskWithSpot { Spot: TapSpot spot } ? spot : null;

    /// <summary>
    /// Finds the panel whether or not it is on screen, so callers have to check its visibility
    /// themselves.
    /// </summary>
    private static CompleteView? EndPanel => ViewLookup.TryFindPanel<CompleteView>(UICategoryName.EndSection, UIViewName.LevelComplete, out var panel) ? panel : null;

    /// <summary>
    /// Only queues the tap; the game reacts in later frames, which is why an Until step follows
    /// each tap.
    /// </summary>
    private void Tap(Vector2 screenPoint) => _game.Input.EnqueueTap(screenPoint);

    /// <summary>Where a point of the scene is on the screen, through the main camera.</summary>
    private static Vector2 OnScreen(Vector3 world)
    {
        // The third component is dropped, as a tap needs only the two screen coordinates.
        var point = Camera.Main!.WorldToScreenPoint(world);
        return new Vector2(point.X, point.Y);
    }

    /// <summary>The middle of a UI element's rectangle on the screen.</summary>
    private static Vector2 OnScreen(Component element)
    {
        // The element needs a RectTransform under a canvas; otherwise this throws.
        var rect = element.SceneObject.GetComponent<RectTransform>()!;
        return rect.Canvas!.CanvasToScreen(rect.Rect.Center);
    }

    [Fact]
    public void A_new_player_treats_the_first_patient_without_an_advert_takes_the_pay_and_is_back_on_the_map()
    {
        // Both locals are filled in by steps and read by later ones, so the steps that set them
        // must stay ahead of the steps that compare the money.
        var moneyBefore = 0UL;
        var pay = 0UL;
        new PlaySteps(_game, defaultFrameLimit: 900)
            .Do("start the game", () => SceneManager.LoadScene(GameContent.FirstScene))
            .Until("the first patient's level starts", () => SceneManager.ActiveScene.Name == Consts.MAIN_SCENE && Spot is not null)
            .Do("note the money", () => moneyBefore = GameDataManager.PlayerInfo.Money)
            .Until("the marker shows over the patient", () => Spot!.Marker.ActiveInHierarchy)
            .Check("the instruction asks for a tap", () => Assert.Contains(TapSpot.Instruction, Texts()))
            .Until("the hand points at the marker once the player has been idle", () => TutorialManager().IsFollowing, maxFrames: 260)
            .Check("the patient waits at half satisfaction", () => Assert.Equal(50f, SatisfactionManager.instance!.GetSatisfaction()))
            .Do("tap the marker", () => Tap(OnScreen(Spot!.Marker.Transform.Position)))
            .Until("the patient is pleased", () => SatisfactionManager.instance!.GetSatisfaction() > 50f, maxFrames: 30)
            .Check("the tap was worth 0.8 of the only task", () => Assert.Equal(90f, SatisfactionManager.instance!.GetSatisfaction(), 3))
            // The built-in network fills no advert on a newcomer's first day: the end panel follows the treatment.
            .Until("the end panel shows", () => EndPanel!.View!.IsVisible && EndPanel.View.Visibility == PanelVisibility.Visible, maxFrames: 400)
            .Check("no advert came on the first day", () => Assert.DoesNotContain(_game.LogCapture.Entries, e => e.Message.Contains("is starting!", StringComparison.Ordinal)))
            .Check("it is a win paying for 90 % satisfaction", () =>
            {
                var panel = EndPanel!;
                // The satisfaction started at 50 and the tap added 0.8 of the remaining 50, giving
                // 90, hence the ratio 0.9. The literal 630 below pins the amount, so a change in
                // the income formula fails here even if the panel follows it. The button must then
                // read $630.
                pay = LevelManager.CalculateTaskIncome(0.9f);
                Assert.True(panel.winStatus!.ActiveInHierarchy);
                Assert.False(panel.failStatus!.ActiveInHierarchy);
                Assert.Equal(630UL, pay);
                Assert.Equal($"${pay:#,0}", panel._finishButtonText!.Value);
                Assert.Equal("Level 1 Complete", panel.viewWinTitleText!.Value);
            })
            .Do("tap Finish", () => Tap(OnScreen(EndPanel!._finishButton!)))
            .Until("the pay is added", () => GameDataManager.PlayerInfo.Money == moneyBefore + pay, maxFrames: 30)
            .Until("the map loads", () => SceneManager.ActiveScene.Name == Consts.MAP_SCENE, maxFrames: 400)
            .Check("the pay and the next patient are saved", () =>
            {
                // These values are read from the store and not from the running game, so progress
                // that was changed only in memory would fail. The level is 2 because the first
                // patient is done.
                Assert.Equal((moneyBefore + pay).ToString(), _game.Store.GetString("PlayerInfo_money"));
                Assert.Equal(2, _game.Store.GetInt("playerCurrentLevel"));
                Assert.Equal(1, _game.Store.GetInt(TapSpot.Trigger));
                Assert.Equal(1, _game.Store.GetInt(nameof(IntramuscularInjectionTask)));
                Assert.False(Prefs.IsFirstOpen);
            })
            .Run();

        // First and Second are the day and the level, both still 1: the event describes the visit
        // just finished, not the next patient saved above.
        Assert.Contains(_game.Analytics.Events, e => e is { Kind: "progression", What: "Complete", First: "1", Second: "1", Score: 90 });
    }

    /// <summary>
    /// The method has the same name as the type, so the type is written with its namespace here.
    /// </summary>
    private static Game.Treatment.TutorialManager TutorialManager() => Game.Treatment.TutorialManager.instance!;

    private static List<string> Texts()
    {
        // Collects whole strings, and the caller's Contains compares whole entries: the
        // instruction must be the complete text of one element, not a part of a longer one.
        var texts = new List<string>();
        foreach (var text in SceneObject.FindObjectsOfType<Text>()) texts.Add(text.Value);
        return texts;
    }
}
