using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// Merges the solid static renderers of a world into a few meshes: one group per texture, lighting and emission
/// and per ground cell (so the camera can still skip far cells), the material colour baked into the vertex
/// colours. A group is rebuilt when one of its renderers is switched, moved, or has its mesh or material changed.
/// </summary>
public sealed class StaticBatcher
{
    private readonly Dictionary<MeshRenderer, MemberState> members = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<BatchKey, Group> groups = [];
    private readonly HashSet<BatchKey> dirty = [];
    private readonly List<StaticBatch> batches = [];
    private bool listDirty;

    /// <summary>Side of the square ground cells in metres.</summary>
    public float CellSize { get; set; } = 24f;

    /// <summary>Count of rebuilt groups since creation (lets tests see that nothing rebuilt needlessly).</summary>
    public int RebuildCount { get; private set; }

    /// <summary>The current batches; call <see cref="Refresh"/> first in a frame.</summary>
    public IReadOnlyList<StaticBatch> Batches => batches;

    internal void Add(MeshRenderer r)
    {
        if (members.ContainsKey(r)) return;
        var state = new MemberState();
        members[r] = state;
        Place(r, state);
    }

    internal void Remove(MeshRenderer r)
    {
        if (!members.Remove(r, out var state)) return;
        Unplace(r, state);
        r.IsBatched = false;
    }

    internal void Changed(MeshRenderer r)
    {
        if (!members.TryGetValue(r, out var state)) return;
        Unplace(r, state);
        Place(r, state);
    }

    /// <summary>Notices moved or restyled members and rebuilds the groups that changed.</summary>
    public void Refresh()
    {
        foreach (var (r, state) in members)
        {
            if (state.TransformVersion != r.Transform.Version || state.MaterialVersion != (r.Material?.Version ?? -1) ||
                state.MeshVersion != (r.Mesh?.Version ?? -1))
            {
                // Only the state object changes, so the loop over the members stays valid.
                Unplace(r, state);
                Place(r, state);
            }
        }

        if (dirty.Count == 0 && !listDirty) return;
        foreach (var key in dirty)
        {
            if (groups.TryGetValue(key, out var g)) Rebuild(key, g);
        }

        dirty.Clear();
        listDirty = false;
        batches.Clear();
        foreach (var g in groups.Values) batches.AddRange(g.Batches);
    }

    private void Place(MeshRenderer r, MemberState state)
    {
        state.TransformVersion = r.Transform.Version;
        state.MaterialVersion = r.Material?.Version ?? -1;
        state.MeshVersion = r.Mesh?.Version ?? -1;
        if (r.Mesh is null || r.Material is not { IsBlended: false } m)
        {
            // Blended or empty renderers draw on their own.
            state.Key = null;
            r.IsBatched = false;
            return;
        }

        var c = r.WorldBounds.Center;
        var key = new BatchKey(m.MainTexture, m.Unlit, m.Emission,
            (int)MathF.Floor(c.X / CellSize), (int)MathF.Floor(c.Z / CellSize));
        state.Key = key;
        if (!groups.TryGetValue(key, out var g)) groups[key] = g = new Group();
        g.Members.Add(r);
        dirty.Add(key);
        r.IsBatched = true;
    }

    private void Unplace(MeshRenderer r, MemberState state)
    {
        if (state.Key is not { } key) return;
        if (groups.TryGetValue(key, out var g))
        {
            g.Members.Remove(r);
            dirty.Add(key);
            if (g.Members.Count == 0)
            {
                foreach (var b in g.Batches) b.Mesh.Release();
                groups.Remove(key);
                listDirty = true;
            }
        }

        state.Key = null;
    }

    private void Rebuild(BatchKey key, Group g)
    {
        RebuildCount++;
        foreach (var b in g.Batches) b.Mesh.Release();
        g.Batches.Clear();
        var material = new Material("Static batch")
        {
            MainTexture = key.Texture, Unlit = key.Unlit, Emission = key.Emission,
        };
        var builder = new MeshBuilder();
        var inBatch = new List<MeshRenderer>();
        var parts = new List<StaticBatch.Part>();
        void Close()
        {
            g.Batches.Add(new StaticBatch(builder.Build($"Static batch {g.Batches.Count}"), material, [.. inBatch], [.. parts]));
            builder.Clear();
            inBatch.Clear();
            parts.Clear();
        }

        foreach (var r in g.Members)
        {
            var mesh = r.Mesh!;
            if (builder.VertexCount + mesh.VertexCount > Mesh.MaxVertices && inBatch.Count > 0) Close();
            int first = builder.TriangleCount * 3;
            var model = r.Transform.LocalToWorldMatrix;
            builder.AddMesh(mesh, model, r.Material!.Color.WithAlpha(1f));
            parts.Add(new StaticBatch.Part(first, builder.TriangleCount * 3 - first, mesh.Bounds.Transformed(model)));
            inBatch.Add(r);
        }

        if (inBatch.Count > 0) Close();
        listDirty = true;
    }

    private sealed class MemberState
    {
        public BatchKey? Key;
        public int TransformVersion;
        public int MaterialVersion;
        public int MeshVersion;
    }

    private sealed class Group
    {
        public readonly List<MeshRenderer> Members = [];
        public readonly List<StaticBatch> Batches = [];
    }

    private readonly record struct BatchKey(Texture? Texture, bool Unlit, ColorF Emission, int CellX, int CellZ);
}

/// <summary>
/// One merged mesh of static geometry, drawn with one material at the world origin. Each member's triangles are
/// a run of the index list (<see cref="Parts"/>), so a renderer can skip members out of view and order the rest.
/// </summary>
public sealed class StaticBatch(Mesh mesh, Material material, IReadOnlyList<MeshRenderer> members,
    IReadOnlyList<StaticBatch.Part> parts)
{
    /// <summary>A member's run of indices and its box in world space.</summary>
    public readonly record struct Part(int FirstIndex, int IndexCount, Bounds Bounds);

    public Mesh Mesh { get; } = mesh;

    public Material Material { get; } = material;

    public IReadOnlyList<MeshRenderer> Members { get; } = members;

    /// <summary>Index runs in the order of <see cref="Members"/>.</summary>
    public IReadOnlyList<Part> Parts { get; } = parts;

    public Bounds Bounds => Mesh.Bounds;
}
