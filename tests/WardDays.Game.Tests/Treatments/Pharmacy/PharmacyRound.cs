using System.Numerics;
using WardDays.Content;
using WardDays.Content.Catalogue;
using WardDays.Content.Scenes;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.PharmacyLab.Pharmacy;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Persistence;
using WardDays.Platform.Rendering;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Pharmacy;

/// <summary>
/// A pharmacy round opened straight in the level scene, as the developers' --level opens it: the round's task has
/// started and both molecules stand on their stands, with ways to drag between atoms where the player sees them.
/// </summary>
internal sealed class PharmacyRound : IDisposable
{
    public PharmacyRound(Difficulty difficulty = Difficulty.easy, int seed = 7, IKeyValueStore? store = null)
    {
        Game = new TestHost(seed: seed, store: store);
        GameContent.Install(Game.Host);
        Level = DataAssetLoader.Parse<Chapter>("round", System.Text.Encoding.UTF8.GetBytes(
            $$"""{ "levels": [ { "$kind": "PharmacologyLevel", "_difficulty": "{{difficulty}}", "levelTasks": [ { "$kind": "PharmacologyTask" } ] } ] }""")).levels[0];
        DirectStart.Begin(MainScene.Name, Level);
        // Looked for in this game's scene: the level's task manager is still shared with games played before this one.
        Game.StepUntil(() => Molecules().Player is not null, 60 * 10, "the pharmacy round to start");
        var (player, model) = Molecules();
        Player = player!;
        Model = model!;
    }

    public TestHost Game { get; }
    public Level Level { get; }
    public Drug Player { get; }
    public Drug Model { get; }

    public static PharmacologyTask? Task => LevelManager.CurrentLevel?.CurrentTask as PharmacologyTask;

    public void Dispose() => Game.Dispose();

    /// <summary>Lets the camera go to the stands and settle.</summary>
    public void Settle() => Game.Advance(2.5f);

    public static Vector2 OnScreen(Atom atom)
    {
        var screen = Camera.Main!.WorldToScreenPoint(atom.Transform.Position);
        return new Vector2(screen.X, screen.Y);
    }

    /// <summary>Presses on the first atom, drags over the others in turn and lifts the finger.</summary>
    public void Drag(params Atom[] atoms) => Drag(6, atoms);

    /// <summary>The same, the finger going from one atom to the next in <paramref name="steps"/> frames (one: it jumps there, passing over nothing).</summary>
    public void Drag(int steps, params Atom[] atoms)
    {
        var input = Game.Input;
        input.MoveTo(OnScreen(atoms[0]));
        Game.Step();
        input.Press(OnScreen(atoms[0]));
        Game.Step();
        for (var i = 1; i < atoms.Length; i++)
        {
            var from = OnScreen(atoms[i - 1]);
            var to = OnScreen(atoms[i]);
            for (var s = 1; s <= steps; s++)
            {
                input.MoveTo(Vector2.Lerp(from, to, s / (float)steps));
                Game.Step();
            }
        }
        input.Release();
        Game.Step();
    }

    /// <summary>The player's molecule (its atoms can be picked) and the model, in this game's scene.</summary>
    private static (Drug? Player, Drug? Model) Molecules()
    {
        Drug? player = null, model = null;
        foreach (var drug in SceneObject.FindObjectsOfType<Drug>())
        {
            if (drug.atoms.Count == 0) continue;
            if (drug.atoms[0].Selectable is { Enabled: true }) player = drug;
            else model = drug;
        }
        return model is null ? (null, null) : (player, model);
    }
}
