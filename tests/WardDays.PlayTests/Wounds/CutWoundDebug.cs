/*
 * Plays the careful bot through a first patient whose cut holds a foreign body, and writes the
 * state of the scene to the test output after every 30 frames. The level is swapped into the
 * game's data before the first scene loads, so the bot reaches it by the normal way in. It asserts
 * nothing itself, so it fails only if something throws or if disposing the host finds unexpected
 * logged errors.
 */
using WardDays.Content;
using WardDays.Content.Bots;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Wounds;
using WardDays.Platform;
using WardDays.Platform.Scenes;
using WardDays.Testing;
using Xunit.Abstractions;

namespace WardDays.PlayTests.Wounds;

public sealed class CutWoundDebug(ITestOutputHelper output)
{
    [Fact]
    public void Debug()
    {
        using var game = new TestHost(seed: 11);
        GameContent.Install(game.Host);
        var days = game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName);
        days.chapters[0].levels[0] = new EmergencyLevel { hasForeignBody = true, levelTasks = [new CutWoundTreatmentTask()] };
        Bot.Start(game.Input, BotStyle.Careful);
        SceneManager.LoadScene(GameContent.FirstScene);
        for (var i = 0; i < 80; i++)
        {
            game.Step(30); if (i > 30) break;
            var spot = SceneObject.FindFirstObjectOfType<CutWoundSpot>();
            var forceps = spot?.Set?.forcepsTool;
            // FindIndex gives -1 for the list that lacks the spot, so the larger index is its
            // place in the list that holds it: the third left spot gives max(2, -1) and prints L2.
            var st = spot?.stitchingController; var sel = st is null ? "" : string.Join(",", st.SelectedSpots.Select(t => (st.leftStitchSpotsList.Exists(d => d.Transform == t) ? "L" : "R") + Math.Max(st.leftStitchSpotsList.FindIndex(d => d.Transform == t), st.rightStitchSpotsList.FindIndex(d => d.Transform == t))));
            var bs = spot is null ? "" : string.Join(";", spot.ForeignBodies.Select(b => b.IsDestroyed ? "gone" : $"{b.Transform.Position} {b.SceneObject.GetComponent<WardDays.Platform.Physics.Rigidbody>()?.Velocity}"));
            output.WriteLine($"bs={bs} tray={spot?.Set?.kidneyTray?.Transform.Position} {i}s {SceneManager.ActiveScene.Name} phase={(PhaseManager.Instance.IsAlive() ? PhaseManager.Instance.currentPhase : default)} sat={SatisfactionManager.instance?.GetSatisfaction()} holding={forceps?.IsHoldingObject} chase={forceps?.chase?.Enabled} tips={forceps?.graspTransform?.Position} bodies={spot?.ForeignBodies.Count(b => !b.IsRemoved)} finger={game.Input.PositionOf(0)} down={game.Input.IsDown(0)}");
        }
    }
}
