using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;
using OurMaterial = ZephMissions.Platform.Rendering.Material;
using OurMesh = ZephMissions.Platform.Rendering.Mesh;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// Shadows laid flat on the ground along the sun: every moving thing (soldiers, vehicles, aircraft, pickups) is
/// squashed onto the ground each frame, merged into a few buffers; the level's own geometry is squashed once per
/// sun direction. These are the shadows of low quality, where only the props of the level (pieces up to
/// <see cref="PropHeight"/> tall and <see cref="PropWidth"/> wide) keep theirs; high quality has the sun's own
/// shadows instead (and these, buildings and walls included, only where OpenGL cannot draw the sun's map). A pixel
/// is darkened once however many shadows cover it.
/// </summary>
public sealed partial class SceneRenderer
{
    public const float PropHeight = 3f;

    public const float PropWidth = 4f;

    /// <summary>Moving things farther than this from the eye cast no shadow (too small to see, and not free).</summary>
    public const float ShadowDistance = 45f;

    /// <summary>Pieces of the level reaching no higher than this above the ground cast no shadow (the ground itself).</summary>
    private const float MinCasterHeight = 0.1f;

    /// <summary>Shadows sit this far above the ground so the two never flicker through each other.</summary>
    private const float Lift = 0.02f;

    /// <summary>The sun is taken no lower than this (its y), so evening shadows do not run off to the horizon.</summary>
    private const float LowestSun = -0.35f;

    private readonly DynamicBatch shadowBatch = new();
    private readonly OurMaterial shadowMaterial = new(ColorF.Black, "Shadow") { Unlit = true };
    private readonly List<(OurMesh Mesh, Matrix4x4 Model)> largeCasters = [];
    private LevelShadow? levelShadow;
    private bool shadowsDrawn;

    /// <summary>The level squashed onto the ground: all of it, and its props alone.</summary>
    private sealed record LevelShadow(Vector3 Sun, long Signature, IReadOnlyList<OurMesh> All, IReadOnlyList<OurMesh> Props);

    /// <summary>Draw shadows at all (benchmarks compare with and without).</summary>
    public bool Shadows { get; set; } = true;

    private void DrawShadows(RenderRegistry reg, Frustum frustum, Vector3 eye)
    {
        float strength = reg.Settings.ShadowStrength;
        // The sun's own shadows cover all of it.
        if (!Shadows || shadowsDrawn || strength <= 0f || sunShadowDrawn) return;
        shadowsDrawn = true;
        var sun = SunForShadows(reg);
        float groundY = reg.Settings.ShadowGroundY + Lift;
        var flatten = Flatten(sun, groundY);

        shadowBatch.Clear();
        largeCasters.Clear();
        foreach (var r in reg.Renderers)
        {
            if (r.IsStatic || r.Mesh is not { } mesh || r.Material is not { } mat || mat.IsBlended || mat.Unlit) continue;
            var model = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(model);
            if (bounds.Max.Y <= groundY || Vector3.DistanceSquared(bounds.Center, eye) > ShadowDistance * ShadowDistance ||
                !frustum.Intersects(bounds.Transformed(flatten))) continue;
            var squashed = model * flatten;
            if (!shadowBatch.Add(mesh, shadowMaterial, squashed)) largeCasters.Add((mesh, squashed));
        }

        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        GlStencil.BeginOncePerPixel();
        var tint = new ColorF(1f, 1f, 1f, strength);
        int slot = dynamicBatch.ChunkCount;
        for (int i = 0; i < shadowBatch.ChunkCount; i++)
            Submit(streams.Fill(slot + i, shadowBatch.Chunks[i]), tint, null, ColorF.Clear, true, Matrix4x4.Identity, false);
        foreach (var (mesh, model) in largeCasters)
            Submit(meshes.Get(mesh), tint, null, ColorF.Clear, true, model, HasLargeFaces(mesh, model));
        DrawLevelShadows(reg, sun, groundY, tint);
        GlStencil.End();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private void DrawLevelShadows(RenderRegistry reg, Vector3 sun, float groundY, ColorF tint)
    {
        var batches = reg.StaticBatches.Batches;
        long signature = Signature(batches);
        if (levelShadow is null || levelShadow.Sun != sun || levelShadow.Signature != signature)
            levelShadow = Squash(batches, sun, groundY, signature);
        var squashed = Quality == GraphicsQuality.High ? levelShadow.All : levelShadow.Props;
        foreach (var mesh in squashed) Submit(meshes.Get(mesh), tint, null, ColorF.Clear, true, Matrix4x4.Identity, true);
    }

    /// <summary>Changes whenever the level's static batches do (rebuilt, or one of their meshes changed).</summary>
    private static long Signature(IReadOnlyList<StaticBatch> batches)
    {
        long signature = 17;
        foreach (var b in batches) signature = signature * 31 + b.GetHashCode() * 7 + b.Mesh.Version;
        return signature;
    }

    /// <summary>
    /// The level's static geometry squashed onto the ground, in as few meshes as fit: only the faces turned to the
    /// sun (on a closed piece they cover its whole shadow), and none of the ground or what lies flat on it.
    /// </summary>
    private static LevelShadow Squash(IReadOnlyList<StaticBatch> batches, Vector3 sun, float groundY, long signature)
    {
        var all = new ShadowMeshes("level shadows");
        var props = new ShadowMeshes("prop shadows");
        foreach (var batch in batches)
        {
            if (batch.Material.IsBlended || batch.Material.Unlit) continue;
            var src = batch.Mesh;
            foreach (var part in batch.Parts)
            {
                if (part.Bounds.Max.Y <= groundY + MinCasterHeight) continue;
                var size = part.Bounds.Size;
                bool prop = size.Y <= PropHeight && MathF.Max(size.X, size.Z) <= PropWidth;
                for (int i = 0; i + 2 < part.IndexCount; i += 3)
                {
                    int a = src.Indices[part.FirstIndex + i], b = src.Indices[part.FirstIndex + i + 1],
                        c = src.Indices[part.FirstIndex + i + 2];
                    if (Vector3.Dot(src.Normals[a] + src.Normals[b] + src.Normals[c], sun) >= 0f) continue;
                    Vector3 pa = OnGround(src.Positions[a], sun, groundY), pb = OnGround(src.Positions[b], sun, groundY),
                        pc = OnGround(src.Positions[c], sun, groundY);
                    all.Add(pa, pb, pc);
                    if (prop) props.Add(pa, pb, pc);
                }
            }
        }

        return new LevelShadow(sun, signature, all.Build(), props.Build());
    }

    /// <summary>Squashed triangles gathered into meshes of at most <see cref="OurMesh.MaxVertices"/> corners.</summary>
    private sealed class ShadowMeshes(string name)
    {
        private readonly List<OurMesh> done = [];
        private readonly List<Vector3> corners = [];

        public void Add(Vector3 a, Vector3 b, Vector3 c)
        {
            if (corners.Count + 3 > OurMesh.MaxVertices) Flush();
            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
        }

        public IReadOnlyList<OurMesh> Build()
        {
            Flush();
            return done;
        }

        private void Flush()
        {
            if (corners.Count == 0) return;
            int n = corners.Count;
            done.Add(new OurMesh($"{name} {done.Count}", [.. corners], Enumerable.Repeat(Vector3.UnitY, n).ToArray(),
                new Vector2[n], Enumerable.Repeat(ColorF.Black, n).ToArray(), Enumerable.Range(0, n).ToArray()));
            corners.Clear();
        }
    }

    private static Vector3 SunForShadows(RenderRegistry reg)
    {
        var d = Vector3.Normalize(reg.Sun?.Direction ?? reg.Settings.DefaultLightDirection);
        if (d.Y > LowestSun)
        {
            var flat = new Vector2(d.X, d.Z);
            flat = flat.LengthSquared() > 1e-6f ? Vector2.Normalize(flat) : Vector2.UnitX;
            float across = MathF.Sqrt(1f - LowestSun * LowestSun);
            d = new Vector3(flat.X * across, LowestSun, flat.Y * across);
        }

        return d;
    }

    private static Vector3 OnGround(Vector3 p, Vector3 sun, float groundY) => p - sun * ((p.Y - groundY) / sun.Y);

    /// <summary>The (row-vector) matrix that moves a point along the sun onto the ground plane.</summary>
    private static Matrix4x4 Flatten(Vector3 sun, float groundY)
    {
        float kx = -sun.X / sun.Y, kz = -sun.Z / sun.Y;
        return new Matrix4x4(
            1f, 0f, 0f, 0f,
            kx, 0f, kz, 0f,
            0f, 0f, 1f, 0f,
            -kx * groundY, groundY, -kz * groundY, 1f);
    }
}
