/*
 * Keeps one growable GPU mesh per chunk slot and overwrites its buffers in place, so a frame
 * allocates only when it uses a higher slot than before. Fill creates missing slots, uploads the
 * chunk's arrays and returns a struct copy sharing the pooled buffers; filling a slot again
 * therefore changes what earlier copies of it draw.
 */
using ZephMissions.Platform.Rendering;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>GPU meshes refilled every frame with the chunks of the dynamic batch.</summary>
internal sealed class StreamMeshes : IDisposable
{
    private readonly List<RlMesh> pool = [];

    /// <summary>Uploads chunk <paramref name="slot"/>'s vertices and returns a mesh that draws just them.</summary>
    public unsafe RlMesh Fill(int slot, DynamicBatch.Chunk chunk)
    {
        while (pool.Count <= slot) pool.Add(Create());
        var m = pool[slot];
        int n = chunk.VertexCount;
        fixed (void* p = chunk.Positions) UpdateMeshBuffer(m, RlMesh.VboIdIndexVertices, p, n * 12, 0);
        fixed (void* p = chunk.Uvs) UpdateMeshBuffer(m, RlMesh.VboIdIndexTexCoords, p, n * 8, 0);
        fixed (void* p = chunk.Normals) UpdateMeshBuffer(m, RlMesh.VboIdIndexNormals, p, n * 12, 0);
        fixed (void* p = chunk.Colors) UpdateMeshBuffer(m, RlMesh.VboIdIndexColors, p, n * 4, 0);
        fixed (void* p = chunk.Indices) UpdateMeshBuffer(m, RlMesh.VboIdIndexIndices, p, chunk.IndexCount * 2, 0);
        // Only the returned copy gets the shorter count, so stale indices beyond it are not drawn;
        // the pooled entry keeps full capacity.
        m.TriangleCount = chunk.IndexCount / 3;
        return m;
    }

    private static RlMesh Create()
    {
        var m = new RlMesh(DynamicBatch.Chunk.Capacity, DynamicBatch.Chunk.IndexCapacity / 3);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        // Must follow the allocations: the GPU buffers take their sizes from these arrays, and
        // true marks them for frequent updates.
        UploadMesh(ref m, true);
        return m;
    }

    public void Dispose()
    {
        foreach (var m in pool) UnloadMesh(m);
        pool.Clear();
    }
}
