using WardDays.Platform;

namespace WardDays.Content.Tools;

/// <summary>
/// A tool's rig, found by name on its template or a copy (<see cref="Of"/>): the grip, the working tip and the moving
/// parts its kind documents (<see cref="ToolTemplates.MovingParts"/>). The root is the tool's object — what flies from
/// the tray to the spot — and the tool lies on the tray in its root's rest frame.
/// </summary>
public sealed record ToolRig(ToolKind Kind, Transform Root, Transform Grip, Transform Tip, IReadOnlyDictionary<string, Transform> Parts)
{
    public static ToolRig Of(SceneObject tool, ToolKind kind)
    {
        var root = tool.Transform;
        Transform Find(string name) => root.FindDeep(name) ?? throw new InvalidOperationException($"The {kind} \"{tool.Name}\" has no \"{name}\".");
        return new ToolRig(kind, root, Find(ToolParts.Grip), Find(ToolParts.Tip), ToolTemplates.MovingParts(kind).ToDictionary(name => name, Find));
    }

    public Transform Part(string name) => Parts.TryGetValue(name, out var part) ? part : throw new ArgumentException($"A {Kind} has no part \"{name}\".", nameof(name));
}
