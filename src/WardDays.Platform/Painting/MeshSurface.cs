/*
 * Searches a mesh's triangles one by one, keeping no state, so the cost grows with the triangle
 * count. Raycast takes the ray into the mesh's local space, while ClosestPoint takes each triangle
 * into the world. Both remember the best triangle by the position of its first index, with the
 * weights of its second and third corners, and only after the loop turn these into a texture
 * coordinate and a density. The out values are meaningful only when the result is true.
 */
using System.Numerics;
using WardDays.Platform.Rendering;

namespace WardDays.Platform.Painting;

/// <summary>Finds points on a mesh's triangles in the world: where a ray meets them and the nearest one to a point.</summary>
public static class MeshSurface
{
    /// <summary>The nearest triangle (either face) that the world ray meets within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Mesh mesh, Matrix4x4 localToWorld, Ray ray, float maxDistance, out Vector3 point, out Vector2 uv, out float uvPerWorldUnit)
    {
        point = default;
        uv = default;
        uvPerWorldUnit = 0f;
        // A matrix with no inverse, such as one with a zero scale, cannot take the ray into local
        // space and counts as a miss.
        if (!Matrix4x4.Invert(localToWorld, out var worldToLocal)) return false;
        var origin = Vector3.Transform(ray.Origin, worldToLocal);
        // The direction is left unnormalised on purpose: t then means the same along the local and
        // the world ray, whatever the scale.
        var direction = Vector3.TransformNormal(ray.Direction, worldToLocal);
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var best = float.PositiveInfinity;
        var bestTriangle = -1;
        var bestBarycentric = Vector2.Zero;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            if (!IntersectTriangle(origin, direction, vertices[indices[i]], vertices[indices[i + 1]], vertices[indices[i + 2]], out var t, out var u, out var v)) continue;
            // On equal t the earlier triangle stays.
            if (t >= best) continue;
            best = t;
            bestTriangle = i;
            bestBarycentric = new Vector2(u, v);
        }
        if (bestTriangle < 0) return false;
        point = Vector3.Transform(origin + direction * best, localToWorld);
        // The limit is in world units, so it is checked on the world point. Checking only the
        // nearest hit is enough, since the others lie farther along the same ray.
        if (Vector3.Distance(ray.Origin, point) > maxDistance) return false;
        uv = UvAt(mesh, bestTriangle, bestBarycentric);
        uvPerWorldUnit = UvDensity(mesh, bestTriangle, localToWorld);
        return true;
    }

    /// <summary>The point of the mesh's triangles nearest to a world point, if one lies within <paramref name="maxDistance"/>.</summary>
    public static bool ClosestPoint(Mesh mesh, Matrix4x4 localToWorld, Vector3 worldPoint, float maxDistance, out Vector3 point, out Vector2 uv, out float uvPerWorldUnit, out float distance)
    {
        point = default;
        uv = default;
        uvPerWorldUnit = 0f;
        distance = float.PositiveInfinity;
        var vertices = mesh.Vertices;
        var indices = mesh.Indices;
        var bestTriangle = -1;
        var bestBarycentric = Vector2.Zero;
        // Squared distances spare a root per triangle. The limit shrinks with each find: from a
        // reach of 0.02 it starts at 0.0004, and a point 0.01 away lowers it to 0.0001.
        var limit = maxDistance * maxDistance;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            // Distances are compared in the world because a non-uniform scale would change which
            // local point is nearest.
            var a = Vector3.Transform(vertices[indices[i]], localToWorld);
            var b = Vector3.Transform(vertices[indices[i + 1]], localToWorld);
            var c = Vector3.Transform(vertices[indices[i + 2]], localToWorld);
            var nearest = ClosestOnTriangle(worldPoint, a, b, c, out var u, out var v);
            var squared = Vector3.DistanceSquared(worldPoint, nearest);
            if (squared > limit) continue;
            limit = squared;
            point = nearest;
            bestTriangle = i;
            bestBarycentric = new Vector2(u, v);
        }
        if (bestTriangle < 0) return false;
        distance = MathF.Sqrt(limit);
        uv = UvAt(mesh, bestTriangle, bestBarycentric);
        uvPerWorldUnit = UvDensity(mesh, bestTriangle, localToWorld);
        return true;
    }

    /// <summary>
    /// Blends the corner coordinates, the first corner weighing 1 - u - v. A mesh with fewer
    /// coordinates than vertices gives zero.
    /// </summary>
    private static Vector2 UvAt(Mesh mesh, int triangle, Vector2 barycentric)
    {
        if (mesh.Uvs.Length < mesh.Vertices.Length) return Vector2.Zero;
        var indices = mesh.Indices;
        var (u, v) = (barycentric.X, barycentric.Y);
        return mesh.Uvs[indices[triangle]] * (1f - u - v) + mesh.Uvs[indices[triangle + 1]] * u + mesh.Uvs[indices[triangle + 2]] * v;
    }

    /// <summary>Texture coordinates per world unit on a triangle: the square root of its uv area over its world area.</summary>
    private static float UvDensity(Mesh mesh, int triangle, Matrix4x4 localToWorld)
    {
        if (mesh.Uvs.Length < mesh.Vertices.Length) return 0f;
        var indices = mesh.Indices;
        var a = Vector3.Transform(mesh.Vertices[indices[triangle]], localToWorld);
        var b = Vector3.Transform(mesh.Vertices[indices[triangle + 1]], localToWorld);
        var c = Vector3.Transform(mesh.Vertices[indices[triangle + 2]], localToWorld);
        // Both cross products give twice the area, so the factor cancels. A right triangle with
        // world legs of 2 and uv legs of 0.5 gives 4 and 0.25, and the root of 0.0625 is 0.25 uv
        // per unit.
        var worldArea = Vector3.Cross(b - a, c - a).Length();
        var ua = mesh.Uvs[indices[triangle]];
        var ub = mesh.Uvs[indices[triangle + 1]];
        var uc = mesh.Uvs[indices[triangle + 2]];
        var uvArea = MathF.Abs((ub.X - ua.X) * (uc.Y - ua.Y) - (uc.X - ua.X) * (ub.Y - ua.Y));
        return worldArea < 1e-12f ? 0f : MathF.Sqrt(uvArea / worldArea);
    }

    /// <summary>Möller–Trumbore, accepting both faces; u and v weigh the second and third corner.</summary>
    private static bool IntersectTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        var determinant = Vector3.Dot(ab, p);
        // A determinant near zero means a ray parallel to the plane or a triangle without area.
        // Testing its size and not its sign is what accepts both faces.
        if (MathF.Abs(determinant) < 1e-12f) return false;
        var inverse = 1f / determinant;
        var s = origin - a;
        u = Vector3.Dot(s, p) * inverse;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, ab);
        v = Vector3.Dot(direction, q) * inverse;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(ac, q) * inverse;
        // Triangles behind the ray's origin have a negative t.
        return t >= 0f;
    }

    /// <summary>The nearest point of a triangle to <paramref name="p"/>, with the weights of its second and third corner.</summary>
    private static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c, out float u, out float v)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        // The tests below go through the corners and edges in turn, and the interior is what
        // remains. These products tell how far p lies along each edge from a; when neither is
        // positive, a itself is nearest.
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f) return Corner(a, 0f, 0f, out u, out v);
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3) return Corner(b, 1f, 0f, out u, out v);
        // Unnormalised weight of c: zero or less puts p on or beyond edge ab, so the nearest point
        // lies on that edge if p also projects between its ends. With d1 = 1 and d3 = -3, w is 1 /
        // 4, a quarter of the way from a to b.
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            var w = d1 / (d1 - d3);
            return Corner(a + ab * w, w, 0f, out u, out v);
        }
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6) return Corner(c, 0f, 1f, out u, out v);
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            var w = d2 / (d2 - d6);
            return Corner(a + ac * w, 0f, w, out u, out v);
        }
        // The same test for edge bc, where a weighs nothing and b and c share 1 - w and w.
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            var w = (d4 - d3) / (d4 - d3 + (d5 - d6));
            return Corner(b + (c - b) * w, 1f - w, w, out u, out v);
        }
        // p projects inside the triangle, so dividing by the sum makes the three weights add up to
        // 1.
        var denominator = 1f / (va + vb + vc);
        u = vb * denominator;
        v = vc * denominator;
        return a + ab * u + ac * v;
    }

    /// <summary>
    /// Sets both weights along with the point, so each early return above stays a single
    /// expression.
    /// </summary>
    private static Vector3 Corner(Vector3 point, float weightB, float weightC, out float u, out float v)
    {
        u = weightB;
        v = weightC;
        return point;
    }
}
