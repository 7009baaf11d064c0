using Raylib_cs;
using Mesh = Reefbite.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Reefbite.Desktop;

/// <summary>
/// GPU copies of engine meshes, uploaded on first draw and again when the mesh's version changes. Meshes not
/// drawn for a while (their scene is gone) are unloaded.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int UnusedFramesBeforeUnload = 600;

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public int LastUsedFrame;
    }

    private readonly Dictionary<Mesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _stale = new();
    private int _frame;

    public int Count => _entries.Count;

    /// <summary>The uploaded mesh, or false when it has no triangles to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            _entries[mesh] = entry;
        }
        entry.LastUsedFrame = _frame;
        if (entry.Version != mesh.Version)
        {
            Unload(entry);
            entry.Gpu = Upload(MeshData.From(mesh));
            entry.Version = mesh.Version;
        }
        gpu = entry.Gpu;
        return gpu.VertexCount > 0 && gpu.TriangleCount > 0;
    }

    public void EndFrame()
    {
        _frame++;
        if (_frame % UnusedFramesBeforeUnload != 0) return;
        foreach (var (mesh, entry) in _entries)
            if (_frame - entry.LastUsedFrame > UnusedFramesBeforeUnload) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Unload(_entries[mesh]);
            _entries.Remove(mesh);
        }
        _stale.Clear();
    }

    private static RlMesh Upload(MeshData data)
    {
        var gpu = new RlMesh { VertexCount = data.VertexCount, TriangleCount = data.TriangleCount };
        if (gpu.VertexCount == 0 || gpu.TriangleCount == 0) return default;
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        data.Positions.CopyTo(gpu.VerticesAs<float>());
        data.Normals.CopyTo(gpu.NormalsAs<float>());
        data.TexCoords.CopyTo(gpu.TexCoordsAs<float>());
        data.Colors.CopyTo(gpu.ColorsAs<byte>());
        if (data.Indices != null)
        {
            gpu.AllocIndices();
            data.Indices.CopyTo(gpu.IndicesAs<ushort>());
        }
        Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Unload(Entry entry)
    {
        if (entry.Gpu.VaoId != 0 || entry.Gpu.Vertices != null) Raylib.UnloadMesh(entry.Gpu);
        entry.Gpu = default;
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Unload(entry);
        _entries.Clear();
    }
}
