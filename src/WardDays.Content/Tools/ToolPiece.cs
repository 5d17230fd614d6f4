using System.Numerics;
using WardDays.Content.Patients;
using WardDays.Platform;
using WardDays.Platform.Rendering;

namespace WardDays.Content.Tools;

/// <summary>
/// Collects the shapes of one rigid piece of a tool, grouped by material, and makes it one renderer with one submesh
/// per material: a syringe's plunger is one object however many parts it has, so it costs a draw per colour at most.
/// </summary>
public sealed class ToolPiece
{
    private readonly List<(Material Material, List<Action<MeshBuilder>> Shapes)> _groups = [];

    public ToolPiece Box(Material material, Vector3 centre, Vector3 size) =>
        Add(material, b => Primitives.AddBox(b, centre, size));

    public ToolPiece Rounded(Material material, Vector3 centre, Vector3 size, float radius, Vector3? euler = null) =>
        Add(material, b =>
        {
            b.Transform = Rotation(euler) * Matrix4x4.CreateTranslation(centre);
            Primitives.AddRoundedBox(b, size, radius, 2);
        });

    /// <summary>A cylinder (or cone) along z from <paramref name="centre"/> − length/2 (radius <paramref name="back"/>) to + length/2 (radius <paramref name="front"/>).</summary>
    public ToolPiece AlongZ(Material material, Vector3 centre, float back, float front, float length, int segments = 12) =>
        Add(material, b =>
        {
            b.Transform = Matrix4x4.CreateRotationX(MathF.PI / 2f) * Matrix4x4.CreateTranslation(centre);
            Primitives.AddCylinder(b, back, front, length, segments, caps: true);
        });

    /// <summary>A cylinder (or cone) along y, bottom radius <paramref name="bottom"/>, top radius <paramref name="top"/>.</summary>
    public ToolPiece AlongY(Material material, Vector3 centre, float bottom, float top, float height, int segments = 12, Vector3? euler = null) =>
        Add(material, b =>
        {
            b.Transform = Rotation(euler) * Matrix4x4.CreateTranslation(centre);
            Primitives.AddCylinder(b, bottom, top, height, segments, caps: true);
        });

    public ToolPiece Ball(Material material, Vector3 centre, Vector3 radii, Vector3? euler = null) =>
        Add(material, b =>
        {
            b.Transform = Rotation(euler) * Matrix4x4.CreateTranslation(centre);
            BodyShapes.AddEllipsoid(b, Vector3.Zero, radii, 10, 7);
        });

    /// <summary>A lofted tube (see <see cref="BodyShapes.AddTube"/>), turned and moved into place.</summary>
    public ToolPiece Tube(Material material, IReadOnlyList<TubeRing> rings, Matrix4x4 placement, int segments = 14, float roundness = 2f, bool capBottom = true, bool capTop = true) =>
        Add(material, b =>
        {
            b.Transform = placement;
            BodyShapes.AddTube(b, rings, segments, roundness, capBottom, capTop);
        });

    public ToolPiece Add(Material material, Action<MeshBuilder> shape)
    {
        var group = _groups.FindIndex(g => ReferenceEquals(g.Material, material));
        if (group < 0) _groups.Add((material, [shape]));
        else _groups[group].Shapes.Add(shape);
        return this;
    }

    /// <summary>The piece as a child object of <paramref name="parent"/> at <paramref name="position"/>.</summary>
    public MeshRenderer Build(Transform parent, string name, Vector3 position = default, Vector3? euler = null)
    {
        var b = new MeshBuilder();
        foreach (var (_, shapes) in _groups)
        {
            foreach (var shape in shapes)
            {
                b.Transform = Matrix4x4.Identity;
                shape(b);
            }
            b.EndSubMesh();
        }
        var piece = new SceneObject(name, parent);
        piece.Transform.LocalPosition = position;
        if (euler is { } e) piece.Transform.LocalEulerAngles = e;
        var renderer = piece.AddComponent<MeshRenderer>();
        renderer.Mesh = b.Build(name);
        renderer.SetMaterials([.. _groups.Select(g => g.Material)]);
        return renderer;
    }

    private static Matrix4x4 Rotation(Vector3? euler) => euler is { } e ? Matrix4x4.CreateFromQuaternion(GameMath.Euler(e)) : Matrix4x4.Identity;
}
