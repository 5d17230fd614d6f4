using System.Numerics;
using RlMesh = Raylib_cs.Mesh;
using Raylib_cs;
using Mesh = WardDays.Platform.Rendering.Mesh;

namespace WardDays.Desktop.Rendering;

/// <summary>
/// Uploads each mesh once (again only when its triangles change; moved vertices are rewritten in place) and frees what has not been drawn for a while.
/// A submesh becomes one or more GPU meshes: raylib indexes with 16 bits, so big ones are cut into chunks.
/// </summary>
internal sealed unsafe class GpuMeshCache : IDisposable
{
    private const int MaxChunkVertices = 65535;
    private const int PositionBuffer = 0;
    private const int NormalBuffer = 2;
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _evict = new(64);
    private float[] _scratch = new float[3 * 1024];
    private int[] _remap = new int[1024];
    private readonly List<int> _order = new(1024);
    private readonly List<ushort> _indices = new(3 * 1024);
    private readonly List<RlMesh> _chunks = new(1);
    private readonly List<int[]> _orders = new(1);
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>The GPU chunks of one submesh of <paramref name="mesh"/>.</summary>
    public RlMesh[] Get(Mesh mesh, int subMesh)
    {
        if (!_entries.TryGetValue(mesh, out var entry) || entry.Topology != mesh.TopologyVersion)
        {
            if (entry is not null) Unload(entry);
            entry = Upload(mesh);
            _entries[mesh] = entry;
        }
        else if (entry.Version != mesh.Version) UpdateVertices(mesh, entry);
        entry.LastUsed = _frame;
        return subMesh < entry.SubMeshes.Length ? entry.SubMeshes[subMesh] : [];
    }

    /// <summary>Called once per frame: frees meshes nobody drew recently.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsed > EvictAfterFrames) _evict.Add(mesh);
        foreach (var mesh in _evict)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _evict.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }

    private Entry Upload(Mesh mesh)
    {
        var subMeshes = new RlMesh[mesh.SubMeshes.Length][];
        var sources = new int[mesh.SubMeshes.Length][][];
        if (_remap.Length < mesh.VertexCount) _remap = new int[Math.Max(mesh.VertexCount, _remap.Length * 2)];
        for (var s = 0; s < subMeshes.Length; s++)
        {
            var range = mesh.SubMeshes[s];
            var start = range.IndexStart;
            var end = range.IndexStart + range.IndexCount;
            while (start + 2 < end) start = UploadChunk(mesh, start, end);
            subMeshes[s] = [.. _chunks];
            sources[s] = [.. _orders];
            _chunks.Clear();
            _orders.Clear();
        }
        return new Entry { Version = mesh.Version, Topology = mesh.TopologyVersion, SubMeshes = subMeshes, Sources = sources };
    }

    /// <summary>Moved vertices (a blend shape at work): rewrite positions and normals in the buffers that exist.</summary>
    private void UpdateVertices(Mesh mesh, Entry entry)
    {
        for (var s = 0; s < entry.SubMeshes.Length; s++)
        for (var c = 0; c < entry.SubMeshes[s].Length; c++)
        {
            var order = entry.Sources[s][c];
            var chunk = entry.SubMeshes[s][c];
            if (_scratch.Length < order.Length * 3) _scratch = new float[order.Length * 3];
            for (var v = 0; v < order.Length; v++)
            {
                var p = mesh.Vertices[order[v]];
                _scratch[v * 3] = p.X;
                _scratch[v * 3 + 1] = p.Y;
                _scratch[v * 3 + 2] = p.Z;
            }
            fixed (float* data = _scratch) Raylib.UpdateMeshBuffer(chunk, PositionBuffer, data, order.Length * 3 * sizeof(float), 0);
            for (var v = 0; v < order.Length; v++)
            {
                var n = order[v] < mesh.Normals.Length ? mesh.Normals[order[v]] : Vector3.UnitY;
                _scratch[v * 3] = n.X;
                _scratch[v * 3 + 1] = n.Y;
                _scratch[v * 3 + 2] = n.Z;
            }
            fixed (float* data = _scratch) Raylib.UpdateMeshBuffer(chunk, NormalBuffer, data, order.Length * 3 * sizeof(float), 0);
        }
        entry.Version = mesh.Version;
    }

    /// <summary>Uploads triangles from <paramref name="start"/> until the chunk is full; returns where it stopped.</summary>
    private int UploadChunk(Mesh mesh, int start, int end)
    {
        // _remap holds, for each source vertex, its place in this chunk plus one (0: not in it yet); it is cleared
        // again for the vertices used, so the buffers are reused from chunk to chunk and mesh to mesh.
        var order = _order;
        var indices = _indices;
        order.Clear();
        indices.Clear();
        var i = start;
        for (; i + 2 < end; i += 3)
        {
            var fresh = 0;
            for (var k = 0; k < 3; k++)
                if (_remap[mesh.Indices[i + k]] == 0) fresh++;
            if (order.Count + fresh > MaxChunkVertices) break;
            for (var k = 0; k < 3; k++)
            {
                var index = mesh.Indices[i + k];
                var mapped = _remap[index] - 1;
                if (mapped < 0)
                {
                    mapped = order.Count;
                    _remap[index] = mapped + 1;
                    order.Add(index);
                }
                indices.Add((ushort)mapped);
            }
        }
        foreach (var source in order) _remap[source] = 0;

        var gpu = new RlMesh { VertexCount = order.Count, TriangleCount = indices.Count / 3 };
        gpu.Vertices = (float*)Raylib.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
        gpu.Normals = (float*)Raylib.MemAlloc((uint)(order.Count * 3 * sizeof(float)));
        gpu.TexCoords = (float*)Raylib.MemAlloc((uint)(order.Count * 2 * sizeof(float)));
        gpu.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Count * sizeof(ushort)));
        if (mesh.Colors is not null) gpu.Colors = (byte*)Raylib.MemAlloc((uint)(order.Count * 4));
        for (var v = 0; v < order.Count; v++)
        {
            var source = order[v];
            var p = mesh.Vertices[source];
            var n = source < mesh.Normals.Length ? mesh.Normals[source] : Vector3.UnitY;
            var uv = source < mesh.Uvs.Length ? mesh.Uvs[source] : Vector2.Zero;
            gpu.Vertices[v * 3] = p.X;
            gpu.Vertices[v * 3 + 1] = p.Y;
            gpu.Vertices[v * 3 + 2] = p.Z;
            gpu.Normals[v * 3] = n.X;
            gpu.Normals[v * 3 + 1] = n.Y;
            gpu.Normals[v * 3 + 2] = n.Z;
            gpu.TexCoords[v * 2] = uv.X;
            gpu.TexCoords[v * 2 + 1] = uv.Y;
            if (mesh.Colors is { } colors)
            {
                var c = colors[source];
                gpu.Colors[v * 4] = c.RByte;
                gpu.Colors[v * 4 + 1] = c.GByte;
                gpu.Colors[v * 4 + 2] = c.BByte;
                gpu.Colors[v * 4 + 3] = c.AByte;
            }
        }
        for (var k = 0; k < indices.Count; k++) gpu.Indices[k] = indices[k];
        // Meshes whose vertices move later (blend shapes) are updated in place, so upload them as dynamic buffers.
        Raylib.UploadMesh(ref gpu, true);
        _chunks.Add(gpu);
        _orders.Add([.. order]);
        return i;
    }

    private static void Unload(Entry entry)
    {
        foreach (var chunks in entry.SubMeshes)
        foreach (var chunk in chunks)
            Raylib.UnloadMesh(chunk);
    }

    private sealed class Entry
    {
        public int Version;
        public int Topology;
        public int[][][] Sources = [];
        public int LastUsed;
        public RlMesh[][] SubMeshes = [];
    }
}
