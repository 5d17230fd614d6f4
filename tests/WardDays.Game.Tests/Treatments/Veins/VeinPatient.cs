using System.Numerics;
using WardDays.Content;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Veins;

/// <summary>
/// The "Dev" catalogue's cannula patient, played by the game itself (start-up, level scene, patient, tray) with its
/// cannula on the body part a test asks for, and ways to move it on: tap the screen, finish the disinfection, wait for
/// the cannula to arrive, turn it and press Inject.
/// </summary>
internal sealed class VeinPatient : IDisposable
{
    private const int MaxSeeds = 40;

    /// <summary>The seed found for each body part, so each part's search runs once per test run.</summary>
    private static readonly Dictionary<string, int> Seeds = [];

    public VeinPatient(string organ)
    {
        int first;
        lock (Seeds) first = Seeds.GetValueOrDefault(organ, 1);
        for (var seed = first; seed <= MaxSeeds; seed++)
        {
            var game = new TestHost(seed: seed);
            GameContent.Install(game.Host);
            GameContent.StartLevel(IntravenousInjectionModule.Module);
            game.StepUntil(() => Playing() is not null, 60 * 30, "the cannula spot to start");
            var spot = Playing()!;
            if (spot.Transform.Parent!.Parent!.Name == $"{organ} organ")
            {
                Game = game;
                Spot = spot;
                lock (Seeds) Seeds[organ] = seed;
                return;
            }
            game.Dispose();
        }
        throw new InvalidOperationException($"No seed up to {MaxSeeds} puts the cannula on the {organ}.");
    }

    public TestHost Game { get; } = null!;
    public IntravenousInjectionSpot Spot { get; } = null!;

    public static GamePhase Phase =>
        PhaseManager.Instance is { } phases && phases.IsAlive() && phases.SceneObject.Host == GameHost.Current ? phases.currentPhase : GamePhase.None;

    public static float Satisfaction => SatisfactionManager.instance!.GetSatisfaction();

    public AngiocatheterTool Cannula => Spot.Set!.angiocatheterTool!;

    public void Dispose() => Game.Dispose();

    /// <summary>Waits until the taps are heard (the doctor's hand has arrived over the patient's).</summary>
    public void WaitForTaps() => Game.StepUntil(() => Spot.selectableCollider!.Enabled, 60 * 8, "the doctor's hand to be ready for taps");

    /// <summary>Taps the screen where <paramref name="world"/> shows, and waits for the pat to end.</summary>
    public void TapAt(Vector3 world) => TapAt(Game, world);

    /// <summary>Taps <paramref name="game"/>'s screen where <paramref name="world"/> shows, and waits for the pat to end.</summary>
    public static void TapAt(TestHost game, Vector3 world)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        var point = new Vector2(screen.X, screen.Y);
        game.Input.MoveTo(point);
        game.Step();
        game.Input.Press(point);
        game.Step(3);
        game.Input.Release();
        game.Step(30);
    }

    /// <summary>The vein found and the skin clean, then the cannula's arrival.</summary>
    public void BringCannula()
    {
        Game.StepUntil(() => Phase == GamePhase.FindingVeins, 60 * 8, "the vein finding");
        WaitForTaps();
        for (var i = 0; i < Spot.tapsForAppear; i++) TapAt(VeinMiddle);
        Game.StepUntil(() => Phase == GamePhase.Disinfecting, 60, "the disinfection");
        Spot.OnDisinfecting(1f);
        Game.StepUntil(() => Phase == GamePhase.Cannulation, 60, "the aim");
        Game.StepUntil(() => Cannula.Transform.Parent == Spot.angioSpotFixedRotation, 120, "the cannula to arrive");
        Game.Step();
    }

    /// <summary>The middle of the vein's tap area.</summary>
    public Vector3 VeinMiddle => Spot.veinSelectableCollider!.Transform.Position;

    /// <summary>Presses and drags sideways by <paramref name="pixels"/> over 20 frames, then lets go.</summary>
    public void Turn(float pixels)
    {
        var from = new Vector2(270f, 400f);
        Game.Input.MoveTo(from);
        Game.Step();
        Game.Input.Press(from);
        Game.Step();
        for (var i = 1; i <= 20; i++)
        {
            Game.Input.MoveTo(from + new Vector2(pixels * i / 20f, 0f));
            Game.Step();
        }
        Game.Input.Release();
        Game.Step(2);
    }

    /// <summary>Turns the cannula to <paramref name="yaw"/> as a player would drag it, then presses Inject and waits out the push and any withdrawal.</summary>
    public void InjectAt(float yaw)
    {
        Cannula.Transform.LocalEulerAngles = VeinGeometry.Rotation(yaw);
        Touch();
        PressInject();
        Game.Advance(InjectTool.PushTime * 2f + 0.2f);
    }

    /// <summary>A touch of the screen that does not move.</summary>
    public void Touch()
    {
        var at = new Vector2(270f, 400f);
        Game.Input.Press(at);
        Game.Step();
        Game.Input.Release();
        Game.Step();
    }

    public void PressInject()
    {
        var button = Spot.Set is not null ? SceneObjectButton() : null;
        Assert.True(button is not null && button.SceneObject.ActiveInHierarchy, "the inject button is up");
        button!.Click();
        Game.Step();
    }

    private static Platform.UI.Button? SceneObjectButton()
    {
        foreach (var button in SceneObject.FindObjectsOfType<Platform.UI.Button>())
            if (button.SceneObject.Name == "Inject button") return button;
        return null;
    }

    private static IntravenousInjectionSpot? Playing()
    {
        foreach (var spot in SceneObject.FindObjectsOfType<IntravenousInjectionSpot>())
            if (spot.IsActiveAndEnabled && spot.Set is not null) return spot;
        return null;
    }
}
