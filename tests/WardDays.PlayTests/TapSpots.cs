using System.Collections;
using WardDays.Content.Bots;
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
/// graph, and a tap spot on each hip of the patient templates with a bright marker to tap. The tray's set and the bot's
/// skill are stand-ins: the tests tap the marker themselves.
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
        PatientSpots = AddTo,
        Phases = TapSpotBranch.Instance,
        ToolSet = static setObject => setObject.AddComponent<StandInSet>(),
        BotSkill = static _ => new StandInSkill(),
    };

    /// <summary>Plays the tap spot in place of the injection in the running host.</summary>
    public static void Use() => InstalledModules.Current.Use(Module);

    private static void AddTo(Character patient)
    {
        foreach (var organ in patient.organs)
        {
            if (organ.Transform.Find(PatientOrgans.SpotPlaceName(TaskType.IntramuscularInjection)) is not { } place) continue;
            var spotObject = new SceneObject("Tap spot", place);
            var spot = spotObject.AddComponent<TapSpot>();
            var marker = Shapes.Sphere(spotObject.Transform, "Marker", MarkerColor, System.Numerics.Vector3.Zero, MarkerRadius, isStatic: false).SceneObject;
            marker.Layer = TapSpot.MarkerLayer;
            marker.AddComponent<SphereCollider>().radius = MarkerRadius;
            marker.SetActive(false);
            spot.contentsObject = marker;
            organ.taskSpots.Add(spot);
        }
    }

    private sealed class StandInSet : ToolSet;

    private sealed class StandInSkill : TreatmentSkill
    {
        public override bool Follows(string instruction) => false;

        public override IEnumerator Follow(Bot bot, string instruction)
        {
            yield break;
        }
    }
}
