using System.Numerics;
using WardDays.Platform.Assets;

namespace WardDays.Platform.Rendering;

/// <summary>
/// Triangles with normals, texture coordinates and optional vertex colours. Each submesh is drawn with the material of
/// the same slot. Call <see cref="MarkChanged"/> after editing the arrays so the frontend uploads them again. A mesh
/// made to follow bones carries a weight per vertex and, per bone, its bind pose.
/// </summary>
public sealed class Mesh : Asset
{
    public Vector3[] Vertices = [];
    public Vector3[] Normals = [];
    public Vector2[] Uvs = [];
    public Color[]? Colors;
    public int[] Indices = [];
    public SubMesh[] SubMeshes = [];

    /// <summary>For a mesh that follows bones: the bones moving each vertex, one entry per vertex.</summary>
    public BoneWeight[]? BoneWeights;

    /// <summary>
    /// For a mesh that follows bones: per bone, the matrix from the mesh's space into that bone's space as the bones
    /// stood when the mesh was made (the inverse of the bone's place relative to the mesh then).
    /// </summary>
    public Matrix4x4[] BindPoses = [];

    /// <summary>Bumped by every change; the frontend re-uploads when it differs from what it has.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped only when the triangles or the vertex count change; otherwise the frontend updates positions and normals in place.</summary>
    public int TopologyVersion { get; private set; }

    public Bounds Bounds { get; private set; }

    public int VertexCount => Vertices.Length;
    public int TriangleCount => Indices.Length / 3;

    public void MarkChanged()
    {
        if (SubMeshes.Length == 0) SubMeshes = [new SubMesh(0, Indices.Length)];
        RecalculateBounds();
        Version++;
        TopologyVersion++;
    }

    /// <summary>After moving vertices or bending normals without touching the triangles (blend shapes, deformers).</summary>
    public void MarkVerticesChanged()
    {
        RecalculateBounds();
        Version++;
    }

    public void RecalculateBounds() => Bounds = Bounds.Enclosing(Vertices);

    /// <summary>Smooth normals from the triangles (area weighted).</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        for (var i = 0; i + 2 < Indices.Length; i += 3)
        {
            int a = Indices[i], b = Indices[i + 1], c = Indices[i + 2];
            var n = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (var i = 0; i < normals.Length; i++) normals[i] = GameMath.NormalizeSafe(normals[i]);
        Normals = normals;
    }
}
