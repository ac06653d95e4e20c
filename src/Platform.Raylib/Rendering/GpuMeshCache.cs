/*
 * Draw code calls Get for a mesh and receives a GPU copy that the cache keeps owning, so callers
 * must not unload it. A changed Version makes Get replace the copy, while EndFrame advances the
 * frame counter that ages entries and periodically sweeps them. Dispose unloads whatever is left.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using RlMesh = Raylib_cs.Mesh;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// GPU copies of our meshes: each is uploaded on first draw and again when it changes; released meshes and
/// meshes unused for a while are freed.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private const int UnusedFramesBeforeFree = 600;
    /// <summary>
    /// Keyed by object identity, so two meshes with equal contents still get separate copies.
    /// </summary>
    private readonly Dictionary<ZephMissions.Platform.Rendering.Mesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<ZephMissions.Platform.Rendering.Mesh> doomed = [];
    private long frame;

    public int Count => entries.Count;

    public RlMesh Get(ZephMissions.Platform.Rendering.Mesh mesh)
    {
        if (entries.TryGetValue(mesh, out var e))
        {
            if (e.Version == mesh.Version)
            {
                e.LastUsed = frame;
                return e.Gpu;
            }

            // The old buffers go first, because the entry holding their only handle is overwritten
            // below.
            UnloadMesh(e.Gpu);
        }

        var gpu = Upload(mesh);
        entries[mesh] = new Entry { Gpu = gpu, Version = mesh.Version, LastUsed = frame };
        return gpu;
    }

    /// <summary>Called once per frame: frees what was released or has not been drawn for a while.</summary>
    public void EndFrame()
    {
        frame++;
        if (frame % 120 != 0) return;
        doomed.Clear();
        foreach (var (mesh, e) in entries)
        {
            // Sweeps run every 120 frames, so freeing lags: a mesh last drawn at frame 120
            // survives frame 720 (600 is not over 600) and goes at 840.
            if (mesh.IsReleased || frame - e.LastUsed > UnusedFramesBeforeFree) doomed.Add(mesh);
        }

        foreach (var m in doomed)
        {
            UnloadMesh(entries[m].Gpu);
            entries.Remove(m);
        }
    }

    private static unsafe RlMesh Upload(ZephMissions.Platform.Rendering.Mesh src)
    {
        var m = new RlMesh(src.VertexCount, src.TriangleCount);
        m.AllocVertices();
        m.AllocNormals();
        m.AllocTexCoords();
        m.AllocColors();
        m.AllocIndices();
        src.Positions.AsSpan().CopyTo(m.VerticesAs<Vector3>());
        src.Normals.AsSpan().CopyTo(m.NormalsAs<Vector3>());
        src.Uvs.AsSpan().CopyTo(m.TexCoordsAs<Vector2>());
        var colors = m.ColorsAs<Color>();
        for (int i = 0; i < src.VertexCount; i++) colors[i] = src.Colors[i].ToRl();
        var idx = m.IndicesAs<ushort>();
        // Indices narrow to 16 bits, so each must lie within 0 to 65535.
        for (int i = 0; i < src.Indices.Length; i++) idx[i] = (ushort)src.Indices[i];
        // False requests static buffers; changed meshes are uploaded anew, not updated in place.
        UploadMesh(ref m, false);
        return m;
    }

    public void Dispose()
    {
        foreach (var e in entries.Values) UnloadMesh(e.Gpu);
        entries.Clear();
    }

    private sealed class Entry
    {
        public RlMesh Gpu;
        public int Version;
        public long LastUsed;
    }
}
