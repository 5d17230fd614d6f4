using System.Numerics;
using WardDays.Content;
using WardDays.Content.Modules;
using WardDays.Content.Treatments.Dentistry;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Dentistry;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Dentistry;

/// <summary>
/// A new game whose first patient sits in the dentist's chair (with or without fillings), played by the test up to the
/// phase it asks for: the game's own start-up, level scene, room, camera rig and close-up mouth. It can steer a tool's
/// tip over a point as a finger would, and reads the teeth the grid made.
/// </summary>
internal sealed class DentalPatient : IDisposable
{
    /// <summary>
    /// A dentistry patient, played up to <paramref name="until"/> (<see cref="GamePhase.None"/>: as soon as the mouth is
    /// there). With <paramref name="teeth"/>, the mouth is the first the game would draw that the test wants: the room is
    /// built just before the level draws its teeth, so the test seeds the game's random numbers there.
    /// </summary>
    public DentalPatient(bool fillings, GamePhase until, Func<MessType[,], bool>? teeth = null, Func<DentistryInGameRoom, DentistryInGameRoom>? room = null)
    {
        Game = new TestHost(seed: 7);
        GameContent.Install(Game.Host);
        var gridSeed = teeth is null ? (int?)null : SeedFor(fillings, teeth);
        if (room is not null || gridSeed is not null)
            InstalledModules.Current.Use(DentistryModule.Module with { Room = (RoomTitle.Dentistry, () => Room(room, gridSeed)) });
        var days = Game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName);
        days.chapters[0].levels[0] = new DentistryLevel { hasDentalFilling = fillings, levelTasks = [new DentistryTask()] };
        SceneManager.LoadScene(GameContent.FirstScene);
        Game.StepUntil(() => SceneObject.FindFirstObjectOfType<Mouth>() is { IsActiveAndEnabled: true }, 60 * 20, "the dentist's room");
        Mouth = SceneObject.FindFirstObjectOfType<Mouth>()!;
        Level = (DentistryLevel)LevelManager.CurrentLevel!;
        if (teeth is not null) Assert.True(teeth(Level.ToothList), "the mouth drawn is the one the test asked for");
        if (until != GamePhase.None) WaitFor(until);
    }

    /// <summary>The first seed from which the game draws a mouth that <paramref name="teeth"/> wants.</summary>
    public static int SeedFor(bool fillings, Func<MessType[,], bool> teeth)
    {
        for (var seed = 1; seed < 100000; seed++)
        {
            GameRandom.Reseed(seed);
            if (teeth(DentistryLevel.DrawToothGrid(fillings))) return seed;
        }
        throw new InvalidOperationException("No seed draws the mouth the test asks for.");
    }

    /// <summary>How many cells of the grid are of <paramref name="kind"/>.</summary>
    public static int Count(MessType[,] grid, MessType kind)
    {
        var count = 0;
        foreach (var cell in grid)
            if (cell == kind) count++;
        return count;
    }

    private static DentistryInGameRoom Room(Func<DentistryInGameRoom, DentistryInGameRoom>? change, int? gridSeed)
    {
        var room = DentistRoomTemplate.Build();
        if (change is not null) room = change(room);
        if (gridSeed is { } seed) GameRandom.Reseed(seed);
        return room;
    }

    public TestHost Game { get; }
    public Mouth Mouth { get; }
    public DentistryLevel Level { get; }

    public static GamePhase Phase =>
        PhaseManager.Instance is { } phases && phases.IsAlive() && phases.SceneObject.Host == GameHost.Current ? phases.currentPhase : GamePhase.None;

    public static float Satisfaction => SatisfactionManager.instance!.GetSatisfaction();

    /// <summary>What the whole task is worth in satisfaction (the only task of the level).</summary>
    public static float Quota => SatisfactionManager.instance!.taskQuota;

    public void Dispose() => Game.Dispose();

    public void WaitFor(GamePhase phase, int frames = 60 * 20) => Game.StepUntil(() => Phase == phase, frames, $"the mouth's {phase}");

    public IEnumerable<T> Teeth<T>() where T : Tooth => Mouth.TeethToRepair.OfType<T>();

    /// <summary>Holds the tool's tip over <paramref name="world"/> (as seen by the main camera), as a steering finger would, for <paramref name="frames"/> frames.</summary>
    public void HoldTip(DentalTool tool, Vector3 world, int frames)
    {
        var chase = tool.GetComponent<WardDays.Platform.Input.Chase>()!;
        var tip = tool.GetCenterPoint();
        for (var i = 0; i < frames; i++)
        {
            chase.SetDestination(tool.Transform.Position + (OnToolPlane(tool, world) - tip.Position));
            Game.Step();
        }
    }

    /// <summary>The point of the tool's plane (in front of the teeth) that lies over <paramref name="world"/> from the camera.</summary>
    private static Vector3 OnToolPlane(DentalTool tool, Vector3 world)
    {
        var camera = Camera.Main!;
        var screen = camera.WorldToScreenPoint(world);
        var ray = camera.ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var depth = Vector3.Dot(tool.GetCenterPoint().Position - ray.Origin, camera.Transform.Forward) / Vector3.Dot(ray.Direction, camera.Transform.Forward);
        return ray.Origin + ray.Direction * depth;
    }
}
