/*
 * Builds one scene object with a mesh renderer per call: the helpers pick a mesh and the shared
 * material of a colour, then hand both to Add. Dimensions go into the mesh itself, so a box of any
 * size keeps its transform's scale untouched.
 */
using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Look;

/// <summary>Short-hands for placing coloured primitives while authoring scenes and templates.</summary>
public static class Shapes
{
    /// <summary>
    /// Position, angles and scale are local to the parent, and a null angle or scale leaves the new
    /// transform's own value. Objects are movable by default here, while the coloured helpers
    /// default to static, so pass false to those for anything that will move.
    /// </summary>
    public static MeshRenderer Add(Transform parent, string name, Mesh mesh, Material material, Vector3 position, Vector3? euler = null, Vector3? scale = null, bool isStatic = false)
    {
        var o = new SceneObject(name, parent) { IsStatic = isStatic };
        o.Transform.LocalPosition = position;
        if (euler is { } e) o.Transform.LocalEulerAngles = e;
        if (scale is { } s) o.Transform.LocalScale = s;
        var renderer = o.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material;
        return renderer;
    }

    public static MeshRenderer Box(Transform parent, string name, Color color, Vector3 position, Vector3 size, bool isStatic = true) =>
        Add(parent, name, Primitives.Box(size), MaterialLibrary.Solid(color), position, isStatic: isStatic);

    public static MeshRenderer Rounded(Transform parent, string name, Color color, Vector3 position, Vector3 size, float radius, bool isStatic = true) =>
        Add(parent, name, Primitives.RoundedBox(size, radius), MaterialLibrary.Solid(color), position, isStatic: isStatic);

    public static MeshRenderer Cylinder(Transform parent, string name, Color color, Vector3 position, float radius, float height, Vector3? euler = null, bool isStatic = true) =>
        Add(parent, name, Primitives.Cylinder(radius, height), MaterialLibrary.Solid(color), position, euler, isStatic: isStatic);

    /// <summary>
    /// The scale stretches the finished sphere into an ellipsoid: radius 0.5 with scale (1, 2, 1)
    /// reaches 0.5 sideways and 1 upwards.
    /// </summary>
    public static MeshRenderer Sphere(Transform parent, string name, Color color, Vector3 position, float radius, Vector3? scale = null, bool isStatic = true) =>
        Add(parent, name, Primitives.Sphere(radius), MaterialLibrary.Solid(color), position, scale: scale, isStatic: isStatic);
}
