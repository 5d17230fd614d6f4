using System.Numerics;
using WardDays.Content;
using WardDays.Content.Treatments.BloodTest;
using WardDays.Content.Treatments.IntravenousInjection;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Veins;

/// <summary>
/// The "Dev" catalogue's first blood test (three tubes), played by the game itself up to the filling of the tubes: the
/// vein found by taps, the skin cleaned, the holder pushed into a vein. Then the finger holds and lets go as a test asks.
/// </summary>
internal sealed class BloodTestPatient : IDisposable
{
    public BloodTestPatient()
    {
        Game = new TestHost(seed: 3);
        GameContent.Install(Game.Host);
        GameContent.StartLevel(BloodTestModule.Module);
        Game.StepUntil(() => Playing() is not null, 60 * 30, "the blood test to start");
        Spot = Playing()!;
        Game.StepUntil(() => VeinPatient.Phase == GamePhase.FindingVeins, 60 * 8, "the vein finding");
        Game.StepUntil(() => Spot.selectableCollider!.Enabled, 60 * 8, "the doctor's hand");
        for (var i = 0; i < Spot.tapsForAppear; i++) VeinPatient.TapAt(Game, Spot.veinSelectableCollider!.Transform.Position);
        Game.StepUntil(() => VeinPatient.Phase == GamePhase.Disinfecting, 60, "the disinfection");
        Spot.OnDisinfecting(1f);
        Game.StepUntil(() => Holder.Transform.Parent == Spot.angioSpotFixedRotation, 60 * 3, "the holder to arrive");
        Holder.Transform.LocalEulerAngles = VeinGeometry.Rotation(Spot.isLeftArm ? VeinGeometry.VeinYaw : -VeinGeometry.VeinYaw);
        Press();
        Release();
        foreach (var button in SceneObject.FindObjectsOfType<Platform.UI.Button>())
            if (button.SceneObject.Name == "Inject button") button.Click();
        Game.StepUntil(() => VeinPatient.Phase == GamePhase.InsertGlass, 60 * 4, "the tubes");
    }

    public TestHost Game { get; }
    public BloodTestSpot Spot { get; }
    public BloodTestTool Holder => Spot.Set!.bloodTestTool!;
    public TestTubeTool Tube => Spot.TubesToFill[0];

    public void Dispose() => Game.Dispose();

    /// <summary>Waits for the current tube to stand at the holder's cup, presses and waits for it to be pushed on.</summary>
    public void PlugTube()
    {
        var tube = Tube;
        Game.StepUntil(() => Vector3.Distance(tube.Transform.Position, Holder.glassReadyPlacement!.Position) < 1e-4f, 60 * 4, "the tube at the cup");
        Game.Step(2);
        Press();
        Game.StepUntil(() => tube.Fill > 0f, 60, "the tube to start filling");
    }

    /// <summary>Sets the current tube's fill as it stands and lets go in the same frame.</summary>
    public void LetGoAt(float fill)
    {
        Tube.blood!.Transform.LocalScale = new Vector3(1f, fill, 1f);
        Release();
    }

    public void Press()
    {
        Game.Input.Press(new Vector2(270f, 600f));
        Game.Step();
    }

    public void Release()
    {
        Game.Input.Release();
        Game.Step();
    }

    private static BloodTestSpot? Playing()
    {
        foreach (var spot in SceneObject.FindObjectsOfType<BloodTestSpot>())
            if (spot.IsActiveAndEnabled && spot.Set is not null) return spot;
        return null;
    }
}
