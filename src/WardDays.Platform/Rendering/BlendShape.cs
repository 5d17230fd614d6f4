using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// A named way a mesh can deform: for every vertex of the base mesh, how far it moves (and how its normal turns) at
/// full weight. Content makes them (clothes that slide aside, tweezers' jaws that close); copies of a template share
/// them, like the mesh they belong to.
/// </summary>
public sealed class BlendShape(string name, Vector3[] positionDeltas, Vector3[]? normalDeltas = null)
{
    public string Name { get; } = name;
    public Vector3[] PositionDeltas { get; } = positionDeltas;
    public Vector3[]? NormalDeltas { get; } = normalDeltas;

    /// <summary>A blend shape whose vertices move by <paramref name="offsetOf"/> of their base position (and normal).</summary>
    public static BlendShape FromFunction(string name, Mesh mesh, Func<Vector3, Vector3, Vector3> offsetOf)
    {
        var deltas = new Vector3[mesh.VertexCount];
        for (var i = 0; i < deltas.Length; i++) deltas[i] = offsetOf(mesh.Vertices[i], i < mesh.Normals.Length ? mesh.Normals[i] : Vector3.UnitY);
        return new BlendShape(name, deltas);
    }
}
