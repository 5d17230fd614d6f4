using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Painting;
using WardDays.Platform.Rendering;

namespace WardDays.Game.Treatments.Injections;

/// <summary>
/// Where a needle held over the patient would go in if it were pushed straight down: the first surface under its tip,
/// which way that surface faces, and whether it is bare skin (the patient's skin, with no shirt or trousers over it).
/// Only a needle over bare skin may be pushed in; the aim's dot on the skin shows where it would land.
/// </summary>
public sealed class NeedleLanding
{
    /// <summary>How far above the skin the needle's tip may be for a landing to be found.</summary>
    public const float Reach = 0.12f;

    /// <summary>The drop starts this far above the tip, so a tip already in the skin finds the skin above it and no landing.</summary>
    public const float StartAbove = 0.02f;

    /// <summary>How far apart the three drops are that find which way the skin faces under the tip.</summary>
    public const float Spread = 0.003f;

    /// <summary>A garment this little above the skin (its own thickness, pulled down) still covers it.</summary>
    public const float ClothingTolerance = 0.0015f;

    /// <summary>Clothes are looked for from this far above the tip: a needle whose tip is in the folds of the trousers is over them too.</summary>
    public const float ClothesAbove = 0.1f;

    private readonly List<MeshRenderer> _clothes = [];
    private MeshRenderer? _skin;

    /// <summary>A surface lies under the tip within reach.</summary>
    public bool Found { get; private set; }

    /// <summary>The needle would go into bare skin.</summary>
    public bool OnBareSkin { get; private set; }

    /// <summary>The point the needle would land on (valid when <see cref="Found"/>).</summary>
    public Vector3 Point { get; private set; }

    /// <summary>Which way the surface faces at <see cref="Point"/> (up when it cannot be told).</summary>
    public Vector3 Normal { get; private set; } = Vector3.UnitY;

    /// <summary>The patient's skin the needle goes into, and the clothes that may lie over it.</summary>
    public void Use(MeshRenderer? skin, params MeshRenderer?[] clothes)
    {
        _skin = skin;
        _clothes.Clear();
        foreach (var garment in clothes)
            if (garment is not null) _clothes.Add(garment);
    }

    /// <summary>
    /// Finds the landing under a needle whose tip stands at <paramref name="tip"/>: the highest of the skin and the
    /// clothes straight under it, so over the trousers the landing is on the trousers, where the needle would meet them.
    /// </summary>
    public void Update(Vector3 tip)
    {
        Found = false;
        OnBareSkin = false;
        Normal = Vector3.UnitY;
        var origin = tip + new Vector3(0f, StartAbove, 0f);
        MeshRenderer? surface = null;
        var highest = float.NegativeInfinity;
        if (Land(_skin, origin, tip.Y, ref highest, out var point)) surface = _skin;
        var above = tip + new Vector3(0f, ClothesAbove, 0f);
        foreach (var garment in _clothes)
        {
            // A garment just above the skin (its own thickness, pulled down over it) still covers it.
            var bar = surface == _skin && surface is not null ? highest - ClothingTolerance : highest;
            var before = highest;
            highest = bar;
            if (garment.IsActiveAndEnabled && Land(garment, above, above.Y, ref highest, out var cloth))
            {
                surface = garment;
                point = cloth;
            }
            else highest = before;
        }
        if (surface is null) return;
        Found = true;
        OnBareSkin = surface == _skin;
        Point = point;
        Normal = FacingAt(surface, point + new Vector3(0f, StartAbove, 0f), point);
    }

    /// <summary>
    /// Drops onto <paramref name="surface"/> from <paramref name="origin"/>: true, with the point, when it lies no higher
    /// than <paramref name="ceiling"/> and higher than <paramref name="highest"/>, which it then becomes.
    /// </summary>
    private static bool Land(MeshRenderer? surface, Vector3 origin, float ceiling, ref float highest, out Vector3 point)
    {
        point = default;
        if (!surface.IsAlive() || surface.Mesh is not { } mesh) return false;
        if (!Drop(mesh, surface.Transform.LocalToWorldMatrix, origin, ClothesAbove + Reach, out point) || point.Y > ceiling || point.Y <= highest) return false;
        highest = point.Y;
        return true;
    }

    /// <summary>Which way the surface faces at <paramref name="point"/>, from two more drops beside the first.</summary>
    private static Vector3 FacingAt(MeshRenderer surface, Vector3 origin, Vector3 point)
    {
        var mesh = surface.Mesh!;
        var toWorld = surface.Transform.LocalToWorldMatrix;
        var reach = origin.Y - point.Y + Spread * 4f;
        if (!Drop(mesh, toWorld, origin + new Vector3(Spread, 0f, 0f), reach, out var across) || !Drop(mesh, toWorld, origin + new Vector3(0f, 0f, Spread), reach, out var along)) return Vector3.UnitY;
        var n = Vector3.Cross(along - point, across - point);
        return n.LengthSquared() > 1e-12f ? Vector3.Normalize(n.Y < 0f ? -n : n) : Vector3.UnitY;
    }

    private static bool Drop(Mesh mesh, Matrix4x4 toWorld, Vector3 origin, float reach, out Vector3 point) =>
        MeshSurface.Raycast(mesh, toWorld, new Ray(origin, -Vector3.UnitY), reach, out point, out _, out _);
}
