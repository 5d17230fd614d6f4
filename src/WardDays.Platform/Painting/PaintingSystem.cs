/*
 * Keeps, for each host, the list of paintable textures that are enabled, and finds the point on
 * them that a ray meets or that lies nearest to a position. A paintable adds itself when enabled
 * and removes itself when disabled, so both searches see only what is in the list at that moment.
 * Each search filters by layer and mesh, rejects by world box, and only then asks MeshSurface for
 * the exact point. Every accepted hit lowers the distance limit, so later surfaces must do at
 * least as well to replace it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using WardDays.Platform.Physics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Painting;

/// <summary>The enabled paintable textures of a host, and the ways painters find a point on them.</summary>
public sealed class PaintingSystem
{
    /// <summary>
    /// The table holds its hosts weakly, so an entry does not keep a host alive even though its
    /// paintables refer back to it.
    /// </summary>
    private static readonly ConditionalWeakTable<GameHost, PaintingSystem> Systems = new();

    private readonly List<PaintableTexture> _paintables = [];

    public static PaintingSystem For(GameHost host) => Systems.GetValue(host, static _ => new PaintingSystem());

    /// <summary>The nearest paintable surface (on <paramref name="layerMask"/>) that the ray meets.</summary>
    public bool Raycast(Ray ray, int layerMask, out SurfaceHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        // With a unit direction, the box test's ray parameters are world distances comparable with
        // best; a direction of length 2 would halve them.
        ray = new Ray(ray.Origin, GameMath.NormalizeSafe(ray.Direction));
        var best = maxDistance;
        var found = false;
        for (var i = 0; i < _paintables.Count; i++)
        {
            var paintable = _paintables[i];
            if (!Candidate(paintable, layerMask, out var mesh, out var renderer)) continue;
            if (!RayMeetsBox(ray, renderer.WorldBounds, best)) continue;
            if (!MeshSurface.Raycast(mesh, renderer.Transform.LocalToWorldMatrix, ray, best, out var point, out var uv, out var density)) continue;
            var distance = Vector3.Distance(ray.Origin, point);
            if (distance > best) continue;
            best = distance;
            hit = new SurfaceHit(paintable, point, uv, distance, density);
            found = true;
        }
        return found;
    }

    /// <summary>The paintable surface point (on <paramref name="layerMask"/>) nearest to <paramref name="point"/>, within <paramref name="reach"/>.</summary>
    public bool Nearest(Vector3 point, float reach, int layerMask, out SurfaceHit hit)
    {
        hit = default;
        var best = reach;
        var found = false;
        for (var i = 0; i < _paintables.Count; i++)
        {
            var paintable = _paintables[i];
            if (!Candidate(paintable, layerMask, out var mesh, out var renderer)) continue;
            var box = renderer.WorldBounds;
            // Growing the box by best on every side keeps any surface within reach: with best 0.5,
            // a side from 0 to 1 accepts -0.5 to 1.5.
            box.Extents += new Vector3(best);
            if (!box.Contains(point)) continue;
            if (!MeshSurface.ClosestPoint(mesh, renderer.Transform.LocalToWorldMatrix, point, best, out var nearest, out var uv, out var density, out var distance)) continue;
            best = distance;
            hit = new SurfaceHit(paintable, nearest, uv, distance, density);
            found = true;
        }
        return found;
    }

    internal void Add(PaintableTexture paintable)
    {
        // One entry per paintable, because Remove takes out only one.
        if (!_paintables.Contains(paintable)) _paintables.Add(paintable);
    }

    internal void Remove(PaintableTexture paintable) => _paintables.Remove(paintable);

    /// <summary>
    /// The out values are usable only when this returns true; otherwise they are null despite their
    /// types.
    /// </summary>
    private static bool Candidate(PaintableTexture paintable, int layerMask, out Mesh mesh, out MeshRenderer renderer)
    {
        mesh = null!;
        renderer = null!;
        if (!PhysicsLayers.Contains(layerMask, paintable.SceneObject.Layer)) return false;
        if (paintable.Renderer is not { Mesh: { } found } owner) return false;
        mesh = found;
        renderer = owner;
        return true;
    }

    /// <summary>Slab test: whether the ray enters the box within <paramref name="maxDistance"/>.</summary>
    private static bool RayMeetsBox(Ray ray, Bounds box, float maxDistance)
    {
        var min = box.Min;
        var max = box.Max;
        // Starting at 0 rejects boxes behind the origin and accepts a ray that starts inside one.
        var near = 0f;
        var far = maxDistance;
        for (var axis = 0; axis < 3; axis++)
        {
            var origin = ray.Origin[axis];
            var direction = ray.Direction[axis];
            // A ray parallel to this pair of faces never crosses them, and dividing could give
            // NaN, so only the origin's position decides.
            if (MathF.Abs(direction) < 1e-9f)
            {
                if (origin < min[axis] || origin > max[axis]) return false;
                continue;
            }
            var t1 = (min[axis] - origin) / direction;
            var t2 = (max[axis] - origin) / direction;
            // A negative direction meets the max face first: origin 5, direction -1 and faces 0
            // and 2 give 5 and 3, swapped to 3 and 5.
            if (t1 > t2) (t1, t2) = (t2, t1);
            near = MathF.Max(near, t1);
            far = MathF.Min(far, t2);
            if (near > far) return false;
        }
        return true;
    }
}
