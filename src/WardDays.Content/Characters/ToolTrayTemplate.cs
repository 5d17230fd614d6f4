using System.Numerics;
using WardDays.Content.Modules;
using WardDays.Content.Tools;
using WardDays.Game.Treatment;
using WardDays.Game.Vocabulary;
using WardDays.Platform;
using WardDays.Platform.Input;

namespace WardDays.Content.Characters;

/// <summary>
/// The tool trolley as the game plays it: a <see cref="Tray"/> carrying a tool set per task kind on its place, the
/// doctor's hand and the shelf decoration, and the tools that fly to the patient. Each installed treatment makes the set
/// of its kind on that set's art (its module's ToolSet); the art of a kind no module plays stays off the tray.
/// </summary>
public static class ToolTrayTemplate
{
    /// <summary>How quickly a chasing tool closes the gap to the finger; snappy enough to feel held, soft enough to glide.</summary>
    public const float ChaseDamping = 14f;

    /// <summary>The alcohol pad turns a little in the doctor's fingers while it rubs.</summary>
    public static readonly Vector3 PadInUseRotation = new(0, 25f, 0);

    /// <summary>A trolley of its own (outside every scene), with the game's components on it.</summary>
    public static Tray Build() => Attach(ToolTray.Build());

    /// <summary>Puts the tray, its sets and their tools' components on a trolley built by <see cref="ToolTray"/> (in a room, say).</summary>
    public static Tray Attach(SceneObject trolley)
    {
        var rig = TrayRig.Of(trolley);
        var tray = trolley.AddComponent<Tray>();
        tray.hand = rig.Hand;
        tray.decorativeSet = rig.DecorativeSet;
        foreach (var (type, setObject) in rig.Sets)
        {
            if (AddSet(type, setObject) is { } set) tray.Sets.Add(set);
            // A set whose treatment is not made yet stays off the tray, as the level leaves every set it does not use.
            else setObject.SetActive(false);
        }
        return tray;
    }

    /// <summary>The set of <paramref name="type"/> as the installed module of that kind makes it; none when no module plays it.</summary>
    private static ToolSet? AddSet(TaskType type, SceneObject setObject)
    {
        if (InstalledModules.Current.Find(type)?.ToolSet is not { } make) return null;
        var set = make(setObject);
        set.ownerType = type;
        return set;
    }

    /// <summary>The set's alcohol pad, following the finger on the plane its spot gives it.</summary>
    public static AlcoholicPadTool Pad(SceneObject setObject)
    {
        var pad = Child(setObject, "AlcoholPad").SceneObject;
        var projection = pad.AddComponent<FingerToWorld>();
        var chase = pad.AddComponent<Chase>();
        chase.fingerToWorld = projection;
        chase.damping = ChaseDamping;
        chase.Enabled = false;
        var tool = pad.AddComponent<AlcoholicPadTool>();
        tool.chase = chase;
        tool.fingerToWorld = projection;
        tool.inUseRotation = PadInUseRotation;
        return tool;
    }

    /// <summary>The part of a set's art called <paramref name="name"/>.</summary>
    public static Transform Child(SceneObject setObject, string name) =>
        setObject.Transform.Find(name) ?? throw new InvalidOperationException($"The tool set \"{setObject.Name}\" has no \"{name}\".");
}
