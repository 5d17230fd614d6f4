using System.Numerics;
using WardDays.Content;
using WardDays.Content.Scenes;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.PharmacyLab.Laboratory;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Laboratory;

/// <summary>
/// A laboratory round opened straight in the level scene, as the developers' --level opens it: the round's task has
/// started and its sample lies under the microscope, with ways to tap a virus where the player sees it.
/// </summary>
internal sealed class LaboratoryRound : IDisposable
{
    public LaboratoryRound(int viruses = 5, int seed = 7, IKeyValueStore? store = null, bool expectSample = true)
    {
        Game = new TestHost(seed: seed, store: store) { ErrorsExpected = !expectSample };
        GameContent.Install(Game.Host);
        Level = new LaboratoryLevel { VirusNumbers = viruses, levelTasks = [new LaboratoryTask()] };
        DirectStart.Begin(MainScene.Name, Level);
        if (!expectSample)
        {
            Game.StepUntil(() => Game.LogCapture.Errors.Any(), 60 * 10, "the round to refuse its sample");
            Sample = null!;
            return;
        }
        // Looked for in this game's scene: the level's task manager is still shared with games played before this one.
        Game.StepUntil(() => SceneObject.FindFirstObjectOfType<FindingVirus>() is not null, 60 * 10, "the laboratory round to start");
        Sample = SceneObject.FindFirstObjectOfType<FindingVirus>()!;
    }

    public TestHost Game { get; }
    public LaboratoryLevel Level { get; }
    public FindingVirus Sample { get; }

    /// <summary>The round's task, once the round has started in this game.</summary>
    public static LaboratoryTask? Task => LevelManager.CurrentLevel?.CurrentTask as LaboratoryTask;

    public static LaboratoryView View => SceneObject.FindFirstObjectOfType<LaboratoryView>()!;

    public void Dispose() => Game.Dispose();

    /// <summary>Lets the camera zoom into the microscope and settle.</summary>
    public void Settle() => Game.Advance(2.5f);

    /// <summary>Where <paramref name="virus"/> is on the screen now.</summary>
    public static Vector2 OnScreen(Virus virus)
    {
        var screen = Camera.Main!.WorldToScreenPoint(virus.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Taps each virus left in turn, one tap each.</summary>
    public void TapEveryVirus()
    {
        var viruses = new List<Virus>(Sample.viruses);
        foreach (var virus in viruses) Tap(OnScreen(virus));
        Assert.Empty(Sample.viruses);
    }

    /// <summary>A short press and release at <paramref name="point"/>, as a finger taps.</summary>
    public void Tap(Vector2 point)
    {
        Game.Input.MoveTo(point);
        Game.Step();
        Game.Input.Press(point);
        Game.Step(3);
        Game.Input.Release();
        Game.Step(2);
    }
}
