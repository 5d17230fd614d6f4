using System.Numerics;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Map;

/// <summary>
/// Composes one mesh out of many coloured primitives, the colour riding in the vertices. A whole room of furniture
/// built this way is one mesh for the shared painted material, so it costs one draw instead of one per piece.
/// Pieces are authored in a local frame (<see cref="At(Vector3, float)"/>): a bed is modelled once around its own
/// origin and then placed and turned wherever it stands. What glows (screens, lamps) and the soft contact shadows go
/// to meshes of their own, drawn with <see cref="MapMaterials.Glowing"/> and <see cref="MapMaterials.Shadow"/>.
/// </summary>
public sealed class PaintedMesh
{
    // The sun comes from the south-east and high: shadows fall a little to the north-west of what casts them.
    private static readonly Vector3 ShadowOffset = new(-0.06f, 0.012f, 0.08f);

    private readonly MeshBuilder[] _layers = [new(), new(), new()];
    private MeshBuilder _builder;
    private Matrix4x4 _frame = Matrix4x4.Identity;

    public PaintedMesh() => _builder = _layers[(int)PaintLayer.Solid];

    public int VertexCount => _layers[0].VertexCount + _layers[1].VertexCount + _layers[2].VertexCount;

    /// <summary>The box around everything solid painted so far.</summary>
    public Bounds Bounds => _layers[(int)PaintLayer.Solid].Bounds;

    /// <summary>What is added inside the scope glows: it ignores the light.</summary>
    public LayerScope Glowing()
    {
        var previous = _builder;
        _builder = _layers[(int)PaintLayer.Glow];
        return new LayerScope(this, previous);
    }

    /// <summary>A soft shadow on the floor under something: dark in the middle, fading out over <paramref name="feather"/> at the edges.</summary>
    public void Shadow(Vector3 center, Vector2 size, float yaw = 0f, float feather = 0.18f)
    {
        var shadow = _layers[(int)PaintLayer.Shadow];
        shadow.Transform = Matrix4x4.CreateRotationY(yaw * GameMath.Deg2Rad) * Matrix4x4.CreateTranslation(center + ShadowOffset) * _frame;
        float x = size.X / 2, z = size.Y / 2;
        float ox = x + feather, oz = z + feather;
        Vector3[] inner = [new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z)];
        Vector3[] outer = [new(-ox, 0, -oz), new(-ox, 0, oz), new(ox, 0, oz), new(ox, 0, -oz)];
        var ids = new int[8];
        for (var i = 0; i < 4; i++)
        {
            shadow.VertexColor = Color.White;
            ids[i] = shadow.AddVertex(inner[i], Vector3.UnitY, Vector2.Zero);
            shadow.VertexColor = Color.White.WithAlpha(0f);
            ids[i + 4] = shadow.AddVertex(outer[i], Vector3.UnitY, Vector2.Zero);
        }
        shadow.AddTriangle(ids[0], ids[1], ids[2]);
        shadow.AddTriangle(ids[0], ids[2], ids[3]);
        for (var i = 0; i < 4; i++)
        {
            var next = (i + 1) % 4;
            shadow.AddTriangle(ids[i + 4], ids[next + 4], ids[next]);
            shadow.AddTriangle(ids[i + 4], ids[next], ids[i]);
        }
    }

    /// <summary>A round soft shadow (under trees, people, stools).</summary>
    public void ShadowDisc(Vector3 center, float radius, int segments = 12)
    {
        var shadow = _layers[(int)PaintLayer.Shadow];
        shadow.Transform = Matrix4x4.CreateTranslation(center + ShadowOffset) * _frame;
        shadow.VertexColor = Color.White;
        var middle = shadow.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        shadow.VertexColor = Color.White.WithAlpha(0f);
        var first = shadow.VertexCount;
        for (var i = 0; i < segments; i++) shadow.AddVertex(Polar(radius, i * MathF.Tau / segments), Vector3.UnitY, Vector2.Zero);
        for (var i = 0; i < segments; i++) shadow.AddTriangle(middle, first + (i + 1) % segments, first + i);
    }

    /// <summary>Moves the frame by <paramref name="position"/> and turns it by <paramref name="yaw"/> degrees about y until the scope is disposed.</summary>
    public FrameScope At(Vector3 position, float yaw = 0f) => At(position, new Vector3(0f, yaw, 0f));

    /// <summary>Moves, turns (Euler degrees, applied z, x, y) and optionally scales the frame until the scope is disposed.</summary>
    public FrameScope At(Vector3 position, Vector3 euler, float scale = 1f)
    {
        var previous = _frame;
        _frame = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(GameMath.Euler(euler)) * Matrix4x4.CreateTranslation(position) * _frame;
        return new FrameScope(this, previous);
    }

    public void Box(Color color, Vector3 center, Vector3 size, float yaw = 0f)
    {
        Begin(color, center, new Vector3(0f, yaw, 0f));
        Primitives.AddBox(_builder, Vector3.Zero, size);
    }

    /// <summary>A box with bevelled edges; one segment keeps it cheap and still catches the light on its edges.</summary>
    public void Rounded(Color color, Vector3 center, Vector3 size, float radius, float yaw = 0f, int segments = 1)
    {
        Begin(color, center, new Vector3(0f, yaw, 0f));
        Primitives.AddRoundedBox(_builder, size, radius, segments);
    }

    /// <summary>A cylinder standing on y (turn it with <paramref name="euler"/>), centred on <paramref name="center"/>.</summary>
    public void Cylinder(Color color, Vector3 center, float radius, float height, Vector3? euler = null, int segments = 10)
    {
        Begin(color, center, euler ?? Vector3.Zero);
        Primitives.AddCylinder(_builder, radius, radius, height, segments, caps: true);
    }

    public void Cone(Color color, Vector3 center, float bottomRadius, float topRadius, float height, Vector3? euler = null, int segments = 10)
    {
        Begin(color, center, euler ?? Vector3.Zero);
        Primitives.AddCylinder(_builder, bottomRadius, topRadius, height, segments, caps: true);
    }

    public void Sphere(Color color, Vector3 center, float radius, int segments = 10, int rings = 6)
    {
        Begin(color, center, Vector3.Zero);
        Primitives.AddSphere(_builder, Vector3.Zero, radius, segments, rings);
    }

    /// <summary>A squashed or stretched sphere (heads, cushions, crowns of trees).</summary>
    public void Ellipsoid(Color color, Vector3 center, Vector3 radii, int segments = 10, int rings = 6)
    {
        Begin(color, center, Vector3.Zero);
        var start = _builder.VertexCount;
        for (var ring = 0; ring <= rings; ring++)
        {
            var phi = ring / (float)rings * MathF.PI;
            for (var seg = 0; seg <= segments; seg++)
            {
                var theta = seg / (float)segments * MathF.Tau;
                var unit = new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), MathF.Sin(phi) * MathF.Sin(theta));
                // A stretched sphere's normal shrinks along the stretch, so divide rather than multiply by the radii.
                _builder.AddVertex(unit * radii, GameMath.NormalizeSafe(unit / radii), new Vector2(seg / (float)segments, ring / (float)rings));
            }
        }
        var row = segments + 1;
        for (var ring = 0; ring < rings; ring++)
        for (var seg = 0; seg < segments; seg++)
        {
            var a = start + ring * row + seg;
            var c = a + row;
            if (ring != 0) _builder.AddTriangle(a, a + 1, c);
            if (ring != rings - 1) _builder.AddTriangle(a + 1, c + 1, c);
        }
    }

    /// <summary>A capsule of total <paramref name="height"/> standing on y (turn it with <paramref name="euler"/>).</summary>
    public void Capsule(Color color, Vector3 center, float radius, float height, Vector3? euler = null, int segments = 10, int rings = 2)
    {
        Begin(color, center, euler ?? Vector3.Zero);
        Primitives.AddCapsule(_builder, radius, height, segments, rings);
    }

    /// <summary>A flat, upward-facing rectangle lying at <paramref name="center"/> (floor markings, rugs, tiles).</summary>
    public void Patch(Color color, Vector3 center, Vector2 size, float yaw = 0f)
    {
        Begin(color, center, new Vector3(0f, yaw, 0f));
        float x = size.X / 2, z = size.Y / 2;
        _builder.AddQuad(new(-x, 0, -z), new(-x, 0, z), new(x, 0, z), new(x, 0, -z));
    }

    /// <summary>
    /// A standing rectangle facing −z, turned by <paramref name="yaw"/>: one face only, for surfaces seen from one side
    /// (the outside of a hoarding), at a sixth of a box's vertices.
    /// </summary>
    public void Panel(Color color, Vector3 center, Vector2 size, float yaw = 0f)
    {
        Begin(color, center, new Vector3(0f, yaw, 0f));
        float x = size.X / 2, y = size.Y / 2;
        _builder.AddQuad(new(-x, -y, 0), new(-x, y, 0), new(x, y, 0), new(x, -y, 0));
    }

    /// <summary>A flat, upward-facing disc.</summary>
    public void Disc(Color color, Vector3 center, float radius, int segments = 16)
    {
        Begin(color, center, Vector3.Zero);
        var middle = _builder.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f));
        var first = _builder.VertexCount;
        for (var i = 0; i < segments; i++) _builder.AddVertex(Polar(radius, i * MathF.Tau / segments), Vector3.UnitY, Vector2.Zero);
        for (var i = 0; i < segments; i++) _builder.AddTriangle(middle, first + (i + 1) % segments, first + i);
    }

    /// <summary>
    /// A flat band between two radii from <paramref name="fromDegrees"/> to <paramref name="toDegrees"/> (0° along +x,
    /// turning towards +z), lying face up; with <paramref name="euler"/> it stands up (coin rims, the dollar sign).
    /// </summary>
    public void Arc(Color color, Vector3 center, float innerRadius, float outerRadius, float fromDegrees, float toDegrees, int segments = 16, Vector3? euler = null)
    {
        if (toDegrees < fromDegrees) (fromDegrees, toDegrees) = (toDegrees, fromDegrees);
        Begin(color, center, euler ?? Vector3.Zero);
        for (var i = 0; i < segments; i++)
        {
            var a0 = GameMath.LerpUnclamped(fromDegrees, toDegrees, i / (float)segments) * GameMath.Deg2Rad;
            var a1 = GameMath.LerpUnclamped(fromDegrees, toDegrees, (i + 1) / (float)segments) * GameMath.Deg2Rad;
            _builder.AddQuad(Polar(innerRadius, a0), Polar(innerRadius, a1), Polar(outerRadius, a1), Polar(outerRadius, a0));
        }
    }

    /// <summary>A thick ring band with top, bottom, inner and outer faces, from one angle to another (a torus seen low-poly).</summary>
    public void Band(Color color, Vector3 center, float innerRadius, float outerRadius, float thickness, float fromDegrees, float toDegrees, int segments = 16, Vector3? euler = null)
    {
        if (toDegrees < fromDegrees) (fromDegrees, toDegrees) = (toDegrees, fromDegrees);
        Begin(color, center, euler ?? Vector3.Zero);
        var up = new Vector3(0f, thickness / 2, 0f);
        for (var i = 0; i < segments; i++)
        {
            var a0 = GameMath.LerpUnclamped(fromDegrees, toDegrees, i / (float)segments) * GameMath.Deg2Rad;
            var a1 = GameMath.LerpUnclamped(fromDegrees, toDegrees, (i + 1) / (float)segments) * GameMath.Deg2Rad;
            Vector3 i0 = Polar(innerRadius, a0), i1 = Polar(innerRadius, a1), o0 = Polar(outerRadius, a0), o1 = Polar(outerRadius, a1);
            _builder.AddQuad(i0 + up, i1 + up, o1 + up, o0 + up);
            _builder.AddQuad(o0 - up, o1 - up, i1 - up, i0 - up);
            _builder.AddQuad(o0 + up, o1 + up, o1 - up, o0 - up);
            _builder.AddQuad(i1 + up, i0 + up, i0 - up, i1 - up);
        }
        if (MathF.Abs(toDegrees - fromDegrees) >= 360f) return;
        // The ends are closed so a half ring (the curls of the dollar sign) reads as solid.
        var start = fromDegrees * GameMath.Deg2Rad;
        var end = toDegrees * GameMath.Deg2Rad;
        Cap(Polar(innerRadius, start), Polar(outerRadius, start), up);
        Cap(Polar(outerRadius, end), Polar(innerRadius, end), up);
    }

    /// <summary>
    /// Builds the mesh into a new object under <paramref name="parent"/>: the lit colour on the object itself, the glowing
    /// colour and the shadows on children of their own, so each layer batches with the same layer of other objects.
    /// </summary>
    public SceneObject Render(Transform parent, string name, Vector3 position = default, bool isStatic = false)
    {
        var o = new SceneObject(name, parent) { IsStatic = isStatic };
        o.Transform.LocalPosition = position;
        var first = true;
        foreach (var layer in Enum.GetValues<PaintLayer>())
        {
            var builder = _layers[(int)layer];
            if (builder.VertexCount == 0) continue;
            var holder = first ? o : new SceneObject($"{name} ({layer})", o.Transform) { IsStatic = isStatic };
            first = false;
            var renderer = holder.AddComponent<MeshRenderer>();
            renderer.Mesh = builder.Build($"{name} ({layer})");
            renderer.SharedMaterial = MaterialFor(layer);
        }
        return o;
    }

    /// <summary>Restores the frame that was current before <see cref="At(Vector3, float)"/>.</summary>
    public readonly struct FrameScope : IDisposable
    {
        private readonly PaintedMesh _owner;
        private readonly Matrix4x4 _previous;

        internal FrameScope(PaintedMesh owner, Matrix4x4 previous)
        {
            _owner = owner;
            _previous = previous;
        }

        public void Dispose() => _owner._frame = _previous;
    }

    /// <summary>Restores the layer that was current before <see cref="Glowing"/>.</summary>
    public readonly struct LayerScope : IDisposable
    {
        private readonly PaintedMesh _owner;
        private readonly MeshBuilder _previous;

        internal LayerScope(PaintedMesh owner, MeshBuilder previous)
        {
            _owner = owner;
            _previous = previous;
        }

        public void Dispose() => _owner._builder = _previous;
    }

    private static Material MaterialFor(PaintLayer layer) => layer switch
    {
        PaintLayer.Glow => MapMaterials.Glowing,
        PaintLayer.Shadow => MapMaterials.Shadow,
        _ => MapMaterials.Painted,
    };

    private void Begin(Color color, Vector3 center, Vector3 euler)
    {
        // Opaque layers are drawn with blending on: a colour darkened by multiplying must not turn see-through.
        _builder.VertexColor = color with { A = 1f };
        _builder.Transform = Matrix4x4.CreateFromQuaternion(GameMath.Euler(euler)) * Matrix4x4.CreateTranslation(center) * _frame;
    }

    private void Cap(Vector3 first, Vector3 second, Vector3 up) => _builder.AddQuad(first - up, first + up, second + up, second - up);

    private static Vector3 Polar(float radius, float angle) => new(MathF.Cos(angle) * radius, 0f, MathF.Sin(angle) * radius);
}
