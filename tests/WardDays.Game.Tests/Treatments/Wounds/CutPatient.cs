using System.Numerics;
using WardDays.Content;
using WardDays.Content.Modules;
using WardDays.Content.Treatments.CutWoundTreatment;
using WardDays.Game.Economy;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatments.Wounds;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;
using WardDays.Platform.Scenes;
using WardDays.Testing;

namespace WardDays.Game.Tests.Treatments.Wounds;

/// <summary>
/// A new game whose first patient has a cut (with or without a foreign body), played by the test up to the sub-step
/// it asks for: the game's own start-up, level scene, patient, tray and tools. It can wipe exact amounts of blood and
/// put the tweezers' tips over a point, as a finger would steer them.
/// </summary>
internal sealed class CutPatient : IDisposable
{
    public CutPatient(bool foreignBody, GamePhase until, int seed = 7, bool alternativeColours = true, bool withoutGroups = false)
    {
        Game = new TestHost(seed: seed);
        GameContent.Install(Game.Host);
        if (withoutGroups) InstalledModules.Current.Use(CutWoundTreatmentModule.Module with { PatientSpots = static patient => CutWoundSpotTemplate.Fill(patient).ForEach(static s => s.foreignBodiesGroupsList.Clear()) });
        var days = Game.Host.Resources.LoadRequired<LevelData>(LevelManager.NonSurgicalLevelsDataName);
        days.chapters[0].levels[0] = new EmergencyLevel { hasForeignBody = foreignBody, levelTasks = [new CutWoundTreatmentTask()] };
        SceneManager.LoadScene(GameContent.FirstScene);
        Game.StepUntil(() => GameDataManager.HasPlayerInfo, 60, "the player's record");
        GameDataManager.PlayerInfo.SetAlternativeColorActivity(alternativeColours);
        Game.StepUntil(() => Phase == until, 60 * 20, $"the cut wound's {until}");
        Spot = SceneObject.FindFirstObjectOfType<CutWoundSpot>() ?? throw new InvalidOperationException("The first patient has no cut.");
    }

    public TestHost Game { get; }
    public CutWoundSpot Spot { get; }

    public static GamePhase Phase =>
        PhaseManager.Instance is { } phases && phases.IsAlive() && phases.SceneObject.Host == GameHost.Current ? phases.currentPhase : GamePhase.None;

    public static float Satisfaction => SatisfactionManager.instance!.GetSatisfaction();

    /// <summary>What one whole task is worth in satisfaction (the only task of the level).</summary>
    public static float Quota => SatisfactionManager.instance!.taskQuota;

    public ForcepsTool Forceps => Spot.Set!.forcepsTool!;

    public PaintableTexture Blood => Spot.bloodRenderer!.GetComponent<PaintableTexture>()!;

    public void Dispose() => Game.Dispose();

    /// <summary>Waits until the tool has flown in and follows the finger.</summary>
    public void WaitForTool(Game.Treatment.Tool tool) => Game.StepUntil(() => tool.IsActive, 120, $"the {tool.Name} to arrive");

    /// <summary>Brings the tweezers' tips over <paramref name="world"/> as the camera sees it, as a steering finger would.</summary>
    public void TipsOver(Vector3 world)
    {
        var camera = Camera.Main!;
        var tips = Forceps.graspTransform!;
        for (var i = 0; i < 40 && Forceps.chase!.Enabled; i++)
        {
            var goal = camera.WorldToScreenPoint(world);
            var now = camera.WorldToScreenPoint(tips.Position);
            var gap = new Vector2(goal.X - now.X, goal.Y - now.Y);
            if (gap.Length() < 1f) break;
            // Move the tool on its plane by what the gap is worth there.
            var plane = new Plane(Vector3.UnitY, -Forceps.Transform.Position.Y);
            var from = camera.ScreenPointToRay(new Vector2(now.X, now.Y));
            var to = camera.ScreenPointToRay(new Vector2(goal.X, goal.Y));
            var shift = OnPlane(to, plane) - OnPlane(from, plane);
            Forceps.chase.SetDestination(Forceps.Transform.Position + shift);
            Game.Step(8);
        }
    }

    /// <summary>Wipes the blood off dab by dab, row after row, until no more than <paramref name="ratio"/> of it is left.</summary>
    public void WipeTo(float ratio)
    {
        var counter = Spot.bloodMaskToPaint!;
        // The counter has counted once the cleaning began.
        Game.Step();
        var texture = Blood.Texture!;
        var wipe = new BrushSettings(Color.Clear, erase: true, hardness: 1f, opacity: 1f);
        for (var y = 0; y < texture.Height && counter.Ratio > ratio; y++)
        for (var x = 0; x < texture.Width && counter.Ratio > ratio; x++)
        {
            if (texture.Pixels[(y * texture.Width + x) * 4 + 3] == 0) continue;
            Blood.Paint(new Vector2((x + 0.5f) / texture.Width, (y + 0.5f) / texture.Height), 0.5f / texture.Width, wipe);
            Game.Step();
        }
    }

    private static Vector3 OnPlane(Ray ray, Plane plane)
    {
        var t = -(Vector3.Dot(plane.Normal, ray.Origin) + plane.D) / Vector3.Dot(plane.Normal, ray.Direction);
        return ray.Origin + ray.Direction * t;
    }
}
