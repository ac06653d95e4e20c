using System.Numerics;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// Gathers the small moving meshes of one frame (soldiers' limbs, grenades, pickups) into a few vertex buffers in
/// world space, their material colours baked in, so software GL draws them in a handful of calls instead of one
/// each. Filled anew every frame, in the order the meshes are added (near to far draws best).
/// </summary>
public sealed class DynamicBatch
{
    /// <summary>Meshes larger than this are drawn on their own.</summary>
    public const int MaxMeshVertices = 600;

    private readonly List<Chunk> chunks = [];
    private int used;

    /// <summary>Chunks filled this frame (the first <see cref="ChunkCount"/> of <see cref="Chunks"/>).</summary>
    public IReadOnlyList<Chunk> Chunks => chunks;

    public int ChunkCount => used;

    public static bool Accepts(Mesh mesh, Material material) =>
        mesh.VertexCount <= MaxMeshVertices && !material.IsBlended && mesh.TriangleCount > 0;

    public void Clear()
    {
        for (int i = 0; i < used; i++) chunks[i].Reset();
        used = 0;
    }

    /// <summary>Adds a mesh placed by a row-vector world matrix; false when it does not qualify.</summary>
    public bool Add(Mesh mesh, Material material, in Matrix4x4 model)
    {
        if (!Accepts(mesh, material)) return false;
        var key = new Key(material.MainTexture, material.Unlit, material.Emission);
        var chunk = Find(key, mesh);
        chunk.Append(mesh, material.Color.WithAlpha(1f), model);
        return true;
    }

    private Chunk Find(Key key, Mesh mesh)
    {
        for (int i = 0; i < used; i++)
        {
            if (chunks[i].Key == key && chunks[i].Fits(mesh)) return chunks[i];
        }

        if (used == chunks.Count) chunks.Add(new Chunk());
        var c = chunks[used++];
        c.Start(key);
        return c;
    }

    internal readonly record struct Key(Texture? Texture, bool Unlit, ColorF Emission);

    /// <summary>One buffer of world-space vertices with one material state.</summary>
    public sealed class Chunk
    {
        public const int Capacity = Mesh.MaxVertices;

        public const int IndexCapacity = Capacity * 3;

        private Key key;

        public Vector3[] Positions { get; } = new Vector3[Capacity];

        public Vector3[] Normals { get; } = new Vector3[Capacity];

        public Vector2[] Uvs { get; } = new Vector2[Capacity];

        /// <summary>R, G, B, A bytes per vertex.</summary>
        public uint[] Colors { get; } = new uint[Capacity];

        public ushort[] Indices { get; } = new ushort[IndexCapacity];

        public int VertexCount { get; private set; }

        public int IndexCount { get; private set; }

        public int MeshCount { get; private set; }

        public Texture? Texture => key.Texture;

        public bool Unlit => key.Unlit;

        public ColorF Emission => key.Emission;

        /// <summary>Box around this frame's vertices.</summary>
        public Bounds Bounds => Bounds.Of(Positions.AsSpan(0, VertexCount));

        internal Key Key => key;

        internal void Start(Key k)
        {
            key = k;
            Reset();
        }

        internal void Reset()
        {
            VertexCount = 0;
            IndexCount = 0;
            MeshCount = 0;
        }

        internal bool Fits(Mesh mesh) =>
            VertexCount + mesh.VertexCount <= Capacity && IndexCount + mesh.Indices.Length <= IndexCapacity;

        internal void Append(Mesh mesh, ColorF tint, in Matrix4x4 model)
        {
            int start = VertexCount;
            var normalMatrix = Matrix4x4.Invert(model, out var inv) ? Matrix4x4.Transpose(inv) : model;
            var pos = mesh.Positions;
            var nor = mesh.Normals;
            var col = mesh.Colors;
            for (int i = 0; i < pos.Length; i++)
            {
                int v = start + i;
                Positions[v] = Vector3.Transform(pos[i], model);
                Normals[v] = Vector3.Normalize(Vector3.TransformNormal(nor[i], normalMatrix));
                Uvs[v] = mesh.Uvs[i];
                Colors[v] = Pack(col[i].Times(tint));
            }

            var src = mesh.Indices;
            // A mirroring placement turns the winding round; keep fronts clockwise.
            bool mirrored = model.GetDeterminant() < 0f;
            for (int i = 0; i < src.Length; i += 3)
            {
                Indices[IndexCount++] = (ushort)(start + src[i]);
                Indices[IndexCount++] = (ushort)(start + (mirrored ? src[i + 2] : src[i + 1]));
                Indices[IndexCount++] = (ushort)(start + (mirrored ? src[i + 1] : src[i + 2]));
            }

            VertexCount += pos.Length;
            MeshCount++;
        }

        private static uint Pack(ColorF c) =>
            B(c.R) | (uint)B(c.G) << 8 | (uint)B(c.B) << 16 | (uint)B(c.A) << 24;

        private static byte B(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
    }
}
