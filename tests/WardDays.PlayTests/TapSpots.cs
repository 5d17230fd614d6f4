using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Modules;
using WardDays.Game.Treatment;
using WardDays.Game.Treatments.Injections;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Physics;

namespace WardDays.PlayTests;

/// <summary>
/// The tap spot as the module of intramuscular injections, for the play tests: its spot class, its branch of the phase
/// graph, a tap spot on each hip of the patient templates with a bright marker to tap, and the bot's skill of tapping
/// it. The tray's set is a stand-in.
/// </summary>
public static class TapSpots
{
    public const float MarkerRadius = 0.07f;

    private static readonly Color MarkerColor = Color.FromHex("#FF5C8A");

    public static readonly GameModule Module = new()
    {
        Name = "Tap spot",
        Task = TaskType.IntramuscularInjection,
        NewTask = static () => new IntramuscularInjectionTask(),
        Spot = typeof(TapSpot),
        PatientSpots = static patient => AddTo(patient, TapSpot.Instruction),
        Phases = TapSpotBranch.Instance,
        ToolSet = static setObject => setObject.AddComponent<StandInSet>(),
        BotSkill = static _ => new TapSkill(),
    };

    /// <summary>Plays the tap spot in place of the injection in the running host.</summary>
    public static void Use() => InstalledModules.Current.Use(Module);

    /// <summary>Plays the tap spot, asking for the tap in the words of <paramref name="instruction"/>; the tap is worth <paramref name="weight"/>.</summary>
    public static void Use(string instruction, float weight = TapSpot.DefaultWeight) =>
        InstalledModules.Current.Use(Module with { PatientSpots = patient => AddTo(patient, instruction, weight) });

    private static void AddTo(Character patient, string instruction, float weight = TapSpot.DefaultWeight)
    {
        foreach (var organ in patient.organs)
        {
            if (organ.Transform.Find(PatientOrgans.SpotPlaceName(TaskType.IntramuscularInjection)) is not { } place) continue;
            var spotObject = new SceneObject("Tap spot", place);
            var spot = spotObject.AddComponent<TapSpot>();
            spot.instruction = instruction;
            spot.weight = weight;
            var marker = Shapes.Sphere(spotObject.Transform, "Marker", MarkerColor, System.Numerics.Vector3.Zero, MarkerRadius, isStatic: false).SceneObject;
            marker.Layer = TapSpot.MarkerLayer;
            marker.AddComponent<SphereCollider>().radius = MarkerRadius;
            marker.SetActive(false);
            spot.contentsObject = marker;
            organ.taskSpots.Add(spot);
        }
    }

    private sealed class StandInSet : ToolSet;
}
