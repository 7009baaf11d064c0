/*
 * Turns engine meshes into raylib meshes and leaves their lifetime to a GpuCache. TryGet goes
 * through the cache, which calls Upload for a new mesh and swaps the old copy for a new one after
 * a version change. EndFrame has to be called once a frame for unused copies to be released.
 */
using Raylib_cs;
using Mesh = Reefbite.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Reefbite.Desktop;

/// <summary>GPU copies of engine meshes, uploaded on first draw and again whenever the mesh's version changes.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly GpuCache<Mesh, RlMesh> _cache = new(m => m.Version, Upload, (m, old) =>
    {
        // Buffers are sized for the old vertex and triangle counts, so they are freed and built
        // anew.
        Unload(old);
        return Upload(m);
    }, Unload);

    /// <summary>The uploaded mesh, or false when it has no triangles to draw.</summary>
    public bool TryGet(Mesh mesh, out RlMesh gpu)
    {
        gpu = _cache.Get(mesh);
        return gpu.VertexCount > 0 && gpu.TriangleCount > 0;
    }

    public void EndFrame() => _cache.EndFrame();

    private static RlMesh Upload(Mesh mesh)
    {
        var data = MeshData.From(mesh);
        var gpu = new RlMesh { VertexCount = data.VertexCount, TriangleCount = data.TriangleCount };
        // The empty result is cached too, so TryGet refuses the mesh without converting it again
        // until its version changes.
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

    private static void Unload(RlMesh gpu)
    {
        // An empty mesh owns no buffers, so there is nothing to free.
        if (gpu.VaoId != 0 || gpu.Vertices != null) Raylib.UnloadMesh(gpu);
    }

    public void Dispose() => _cache.Dispose();
}
