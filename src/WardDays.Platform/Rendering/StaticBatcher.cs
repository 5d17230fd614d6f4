using System.Numerics;

namespace WardDays.Platform.Rendering;

/// <summary>
/// Merges the meshes of static objects under a root into one mesh per material, so a room costs tens of draws rather
/// than hundreds. It works on a scene being built, on a live one (a course generated when the level starts) and on a
/// template, whose copies then share the merged meshes; batching a root again merges only what is new. Batch each
/// piece of a long scene on its own, so that what is out of view can still be left out. The originals keep their objects (and colliders) but stop drawing. Meshes that deform, outlined
/// renderers and those whose stroke content can switch on keep drawing on their own.
/// </summary>
public static class StaticBatcher
{
    /// <summary>Most vertices in one merged mesh; the frontend indexes with 16-bit numbers.</summary>
    public const int MaxVerticesPerBatch = 65000;

    /// <summary>Merges every enabled renderer under <paramref name="root"/> whose object is static (whether or not the root itself is switched on). Returns the number of batches made.</summary>
    public static int Combine(SceneObject root)
    {
        // Scenes batch while they are being built, before anything is active, so judge activity by the objects' own flags.
        var renderers = root.GetComponentsInChildren<MeshRenderer>(includeInactive: true);
        var toRoot = root.Transform.WorldToLocalMatrix;
        var groups = new Dictionary<Material, List<(Mesh Mesh, int SubMesh, Matrix4x4 Matrix, MeshRenderer Source)>>(ReferenceEqualityComparer.Instance);
        foreach (var renderer in renderers)
        {
            if (!renderer.SceneObject.IsStatic || renderer is SkinnedMeshRenderer || renderer.GetComponent<StaticBatch>() is not null || !renderer.Enabled || renderer.Mesh is null || renderer.Outline || CanBeStroked(renderer) || !ActiveUnder(renderer.Transform, root.Transform)) continue;
            var mesh = renderer.Mesh;
            var matrix = renderer.Transform.LocalToWorldMatrix * toRoot;
            for (var slot = 0; slot < mesh.SubMeshes.Length; slot++)
            {
                if (slot >= renderer.sharedMaterials.Length || renderer.sharedMaterials[slot] is not { } material) continue;
                if (!groups.TryGetValue(material, out var list)) groups[material] = list = [];
                list.Add((mesh, slot, matrix, renderer));
            }
        }

        var batches = 0;
        int[] remap = [];
        foreach (var (material, parts) in groups)
        {
            if (parts.Count < 2) continue;
            var builder = SizedBuilder(parts, 0);
            for (var i = 0; i < parts.Count; i++)
            {
                var (mesh, slot, matrix, source) = parts[i];
                if (builder.VertexCount + mesh.VertexCount > MaxVerticesPerBatch)
                {
                    Emit(root, material, builder, ref batches);
                    builder = SizedBuilder(parts, i);
                }
                AppendSubMesh(builder, mesh, mesh.SubMeshes[slot], matrix, ref remap);
                StopDrawingSlot(source, slot);
            }
            Emit(root, material, builder, ref batches);
        }
        return batches;
    }

    /// <summary>A builder with room for the parts from <paramref name="first"/> on, as many as one batch holds, so its lists never grow.</summary>
    private static MeshBuilder SizedBuilder(List<(Mesh Mesh, int SubMesh, Matrix4x4 Matrix, MeshRenderer Source)> parts, int first)
    {
        int vertices = 0, indices = 0;
        for (var i = first; i < parts.Count && vertices + parts[i].Mesh.VertexCount <= MaxVerticesPerBatch; i++)
        {
            vertices += parts[i].Mesh.VertexCount;
            indices += parts[i].Mesh.SubMeshes[parts[i].SubMesh].IndexCount;
        }
        var builder = new MeshBuilder();
        builder.Reserve(vertices, indices);
        return builder;
    }

    /// <summary>
    /// The merged slot no longer draws from the original; a renderer stops only when none of its slots is left, so a
    /// material that was not merged keeps drawing.
    /// </summary>
    private static void StopDrawingSlot(MeshRenderer renderer, int slot)
    {
        var materials = (Material?[])renderer.sharedMaterials.Clone();
        materials[slot] = null;
        renderer.SetMaterials(materials);
        foreach (var material in materials)
            if (material is not null) return;
        renderer.Enabled = false;
    }

    private static bool CanBeStroked(MeshRenderer renderer)
    {
        foreach (var material in renderer.sharedMaterials)
            if (material is not null && material.HasProperty(Material.StrokeProperty)) return true;
        return false;
    }

    private static bool ActiveUnder(Transform transform, Transform root)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t == root) return true;
            if (!t.SceneObject.ActiveSelf) return false;
        }
        return true;
    }

    /// <param name="remap">Where each of the mesh's vertices went in the builder (-1: not yet added); grown to the mesh's size.</param>
    private static void AppendSubMesh(MeshBuilder builder, Mesh mesh, SubMesh subMesh, Matrix4x4 matrix, ref int[] remap)
    {
        builder.Transform = matrix;
        if (remap.Length < mesh.VertexCount) remap = new int[mesh.VertexCount];
        Array.Fill(remap, -1, 0, mesh.VertexCount);
        for (var i = subMesh.IndexStart; i < subMesh.IndexStart + subMesh.IndexCount; i++)
        {
            var index = mesh.Indices[i];
            if (remap[index] < 0)
            {
                builder.VertexColor = mesh.Colors is { } colors ? colors[index] : Color.White;
                remap[index] = builder.AddVertex(mesh.Vertices[index], index < mesh.Normals.Length ? mesh.Normals[index] : Vector3.UnitY, index < mesh.Uvs.Length ? mesh.Uvs[index] : Vector2.Zero);
            }
        }
        for (var i = subMesh.IndexStart; i + 2 < subMesh.IndexStart + subMesh.IndexCount; i += 3)
            builder.AddTriangle(remap[mesh.Indices[i]], remap[mesh.Indices[i + 1]], remap[mesh.Indices[i + 2]]);
        builder.Transform = Matrix4x4.Identity;
        builder.VertexColor = Color.White;
    }

    private static void Emit(SceneObject root, Material material, MeshBuilder builder, ref int batches)
    {
        if (builder.VertexCount == 0) return;
        var batch = new SceneObject($"Static batch {batches} ({material.Name})", root.Transform) { IsStatic = true };
        batch.AddComponent<StaticBatch>();
        var renderer = batch.AddComponent<MeshRenderer>();
        renderer.Mesh = builder.Build(batch.Name);
        renderer.SharedMaterial = material;
        batches++;
    }
}
