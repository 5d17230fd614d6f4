/*
 * Starts a game whose first level is replaced by a burn and steps it until the phase a test asks
 * for. The module and the level data are changed after the content is installed and before the
 * first scene loads, so the game starts with them. The test then drives Game and Spot itself and
 * disposes the patient.
 */
using System.Numerics;
using WardDays.Content;
using WardDays.Content.Modules;
using WardDays.Content.Treatments.BurnWoundTreatment;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Wounds;

/// <summary>A new game whose first patient has a burn (with or without blisters), played by the test up to the sub-step it asks for.</summary>
internal sealed class BurnPatient : IDisposable
{
    public BurnPatient(bool blisters, GamePhase until, int seed = 7, bool withoutBlisterPlaces = false)
    {
        Game = new TestHost(seed: seed);
        GameContent.Install(Game.Host);
        // Swaps in a copy of the module that fills the spots as usual and then empties their
        // blister lists, while the level may still ask for blisters.
        if (withoutBlisterPlaces) InstalledModules.Current.Use(BurnWoundTreatmentModule.Module with { PatientSpots = static patient => BurnSpotTemplate.Fill(patient).ForEach(static s => s.blistersList.Clear()) });
        var days = Game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName);
        days.chapters[0].levels[0] = new BurnedLevel { hasBlisters = blisters, levelTasks = [new BurnWoundTreatmentTask()] };
        SceneManager.LoadScene(GameContent.FirstScene);
        // Allows 1200 frames, about 20 seconds of play, to reach the phase.
        Game.StepUntil(() => Phase == until, 60 * 20, $"the burn's {until}");
        Spot = SceneObject.FindFirstObjectOfType<BurnWoundSpot>() ?? throw new InvalidOperationException("The first patient has no burn.");
    }

    public TestHost Game { get; }
    public BurnWoundSpot Spot { get; }

    public static GamePhase Phase => CutPatient.Phase;

    public void Dispose() => Game.Dispose();

    /// <summary>Taps <paramref name="world"/> where the camera shows it.</summary>
    public void Tap(Vector3 world)
    {
        var point = Camera.Main!.WorldToScreenPoint(world);
        Game.Input.EnqueueTap(new Vector2(point.X, point.Y));
        Game.Step(6);
    }
}
