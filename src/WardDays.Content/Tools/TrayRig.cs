using WardDays.Game.Vocabulary;
using WardDays.Platform;

namespace WardDays.Content.Tools;

/// <summary>
/// The tool trolley's rig, found by name on the template or a copy (<see cref="Of"/>). The root stands on the floor;
/// <see cref="Surface"/> is the middle of the steel tray, +y up, +x along its long side — the tools' placement. Under
/// it there is one place per tool set (each set lies at its place's origin, its tools spread over its own part of the
/// tray so that the sets of one level never overlap). <see cref="Hand"/> is the doctor's gloved hand (off until a
/// treatment needs it) and <see cref="DecorativeSet"/> the odds and ends on the lower shelf.
/// </summary>
public sealed record TrayRig(
    Transform Root,
    Transform Surface,
    IReadOnlyDictionary<TaskType, Transform> Places,
    IReadOnlyDictionary<TaskType, SceneObject> Sets,
    SceneObject Hand,
    SceneObject DecorativeSet)
{
    public const string SurfaceName = "ToolsPlacement";
    public const string HandName = "Hand";
    public const string DecorativeSetName = "DecorativeSet";

    /// <summary>The tool set object of each task kind, by name.</summary>
    public static readonly IReadOnlyDictionary<TaskType, string> SetNames = new Dictionary<TaskType, string>
    {
        [TaskType.IntramuscularInjection] = "ImInjectionSet",
        [TaskType.IntravenousInjection] = "IvInjectionToolSet",
        [TaskType.BloodTest] = "BloodTestSet",
        [TaskType.CutWoundTreatment] = "CutWoundSet",
        [TaskType.BurnWoundTreatment] = "BurnedSet",
        [TaskType.Dentistry] = "DentalSet",
    };

    public static string PlaceName(TaskType type) => $"Place {SetNames[type]}";

    public static TrayRig Of(SceneObject tray)
    {
        var root = tray.Transform;
        Transform Find(string name) => root.FindDeep(name) ?? throw new InvalidOperationException($"The tray \"{tray.Name}\" has no \"{name}\".");
        var places = SetNames.Keys.ToDictionary(type => type, type => Find(PlaceName(type)));
        var sets = SetNames.ToDictionary(pair => pair.Key, pair => Find(pair.Value).SceneObject);
        return new TrayRig(root, Find(SurfaceName), places, sets, Find(HandName).SceneObject, Find(DecorativeSetName).SceneObject);
    }
}
