using WardDays.Content.Characters;
using WardDays.Content.Look;
using WardDays.Content.Phases;
using WardDays.Game.GameFlow;
using WardDays.Game.Treatment;
using WardDays.Platform;
using WardDays.Platform.Physics;
using WardDays.Platform.Scenes;

namespace WardDays.PlayTests;

/// <summary>
/// Makes the tap spot the spot of intramuscular injections for one test: the spot class is registered for the task
/// kind, its branch joins the phase graph, and each time "MainScene" loads its patient templates get a tap spot on
/// each hip, with a bright marker to tap. Disposing it undoes all of that.
/// </summary>
public sealed class TapSpots : IDisposable
{
    public const float MarkerRadius = 0.07f;

    private static readonly Color MarkerColor = Color.FromHex("#FF5C8A");

    private readonly Action<Scene> _onSceneLoaded;

    public TapSpots()
    {
        SpotClasses.Register<TapSpot>(TaskType.IntramuscularInjection);
        PhaseBranches.Register(TapSpotBranch.Instance);
        _onSceneLoaded = OnSceneLoaded;
        SceneManager.SceneLoaded += _onSceneLoaded;
    }

    public void Dispose()
    {
        SceneManager.SceneLoaded -= _onSceneLoaded;
        SpotClasses.Unregister(TaskType.IntramuscularInjection);
        PhaseBranches.Unregister(TapSpotBranch.Instance);
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name != Consts.MAIN_SCENE || !CharacterManager.instance.IsAlive()) return;
        foreach (var patient in CharacterManager.instance.characters) AddTo(patient);
    }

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
}
