using System.Numerics;
using WardDays.Platform;

namespace WardDays.Content.Tools;

/// <summary>Small helpers shared by the tool builders: the root of a tool and the empty transforms of its rig.</summary>
public static class ToolNodes
{
    /// <summary>The root of a tool: a template when there is no parent, else a child of it.</summary>
    public static SceneObject Root(string name, Transform? parent) => parent is null ? SceneObject.CreateTemplate(name) : new SceneObject(name, parent);

    public static Transform Node(Transform parent, string name, Vector3 position, Vector3? euler = null)
    {
        var node = new SceneObject(name, parent).Transform;
        node.LocalPosition = position;
        if (euler is { } e) node.LocalEulerAngles = e;
        return node;
    }
}
