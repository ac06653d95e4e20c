using System.Numerics;
using ZephMissions.Platform.Rendering;
using static Raylib_cs.Raylib;
using OurCamera = ZephMissions.Platform.Rendering.Camera;
using OurMesh = ZephMissions.Platform.Rendering.Mesh;

namespace ZephMissions.Platform.Raylib.Rendering;

/// <summary>
/// At high quality the sun casts real shadows: before the view is drawn, the level and everything near the player
/// that moves are drawn from the sun into its depth map, and the lit shader darkens whatever lies behind them
/// (the ground, walls, crates, the soldiers themselves). Low quality keeps the flat ground shadows.
/// </summary>
public sealed partial class SceneRenderer
{
    /// <summary>
    /// Moving things farther than this from the eye stay out of the sun's map: a soldier is hundreds of triangles,
    /// and software GL shades every corner of them again for the map.
    /// </summary>
    public const float SunCasterDistance = 30f;

    private readonly StreamMeshes sunStreams = new();
    private SunShadowMap? sunMap;
    private LevelCasters? levelCasters;
    private bool sunMapUnavailable;

    /// <summary>Whether this frame's view darkens by the sun's map (so the flat ground shadows stay away).</summary>
    private bool sunShadowDrawn;

    private void DrawSunShadow(RenderRegistry reg, OurCamera cam)
    {
        sunShadowDrawn = false;
        float strength = reg.Settings.ShadowStrength;
        if (Quality != GraphicsQuality.High || !Shadows || strength <= 0f || !MergeStatic) return;
        if (sunMap is null && !sunMapUnavailable)
        {
            sunMap = SunShadowMap.TryCreate();
            sunMapUnavailable = sunMap is null;
        }

        if (sunMap is not { } map) return;
        var eye = cam.Transform.Position;
        var ahead = cam.Transform.Forward with { Y = 0f };
        ahead = ahead.LengthSquared() > 1e-6f ? Vector3.Normalize(ahead) : Vector3.Zero;
        // Most of the square lies ahead, where the player looks.
        var centre = (eye + ahead * (SunShadowMap.Reach * 0.5f)) with { Y = reg.Settings.ShadowGroundY };
        map.Aim(SunForShadows(reg), centre);
        var frustum = Frustum.FromViewProjection(map.ViewProjection);
        map.Begin();
        var batches = reg.StaticBatches.Batches;
        var sun = SunForShadows(reg);
        long signature = Signature(batches);
        if (levelCasters is null || levelCasters.Signature != signature || levelCasters.Sun != sun)
            levelCasters = new LevelCasters(signature, sun, CastingParts(batches, sun, reg.Settings.ShadowGroundY));
        foreach (var caster in levelCasters.Batches)
        {
            if (frustum.Intersects(caster.Bounds)) DrawCasterParts(caster, frustum);
        }

        shadowBatch.Clear();
        foreach (var r in reg.Renderers)
        {
            if (r.IsBatched || r.Mesh is not { } mesh || r.Material is not { } mat || mat.IsBlended || mat.Unlit) continue;
            var model = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(model);
            if ((!r.IsStatic && Vector3.DistanceSquared(bounds.Center, eye) > SunCasterDistance * SunCasterDistance) ||
                !frustum.Intersects(bounds)) continue;
            if (!shadowBatch.Add(mesh, shadowMaterial, model)) DrawCaster(meshes.Get(mesh), model);
        }

        for (int i = 0; i < shadowBatch.ChunkCount; i++) DrawCaster(sunStreams.Fill(i, shadowBatch.Chunks[i]), Matrix4x4.Identity);
        map.End(GetRenderWidth(), GetRenderHeight());
        sunShadowDrawn = true;
    }

    /// <summary>The level's pieces that can throw a shadow, batch by batch, for one sun direction.</summary>
    private sealed record LevelCasters(long Signature, Vector3 Sun, IReadOnlyList<CasterBatch> Batches);

    /// <summary>A static batch's casting faces as a mesh of their own, member by member.</summary>
    private sealed record CasterBatch(OurMesh Mesh, Bounds Bounds, StaticBatch.Part[] Parts);

    /// <summary>
    /// Every piece of the level standing above the ground, with only its faces turned away from the sun: those
    /// give the depth behind which the sun does not reach, and the faces the sun lights never shade themselves.
    /// The ground is left out (it would only fill the map with its own depth).
    /// </summary>
    private static List<CasterBatch> CastingParts(IReadOnlyList<StaticBatch> batches, Vector3 sun, float groundY)
    {
        var result = new List<CasterBatch>();
        var indices = new List<int>();
        var parts = new List<StaticBatch.Part>();
        foreach (var batch in batches)
        {
            if (batch.Material.IsBlended || batch.Material.Unlit) continue;
            var src = batch.Mesh;
            indices.Clear();
            parts.Clear();
            foreach (var part in batch.Parts)
            {
                if (part.Bounds.Max.Y <= groundY + MinCasterHeight) continue;
                int first = indices.Count;
                for (int i = part.FirstIndex; i + 2 < part.FirstIndex + part.IndexCount; i += 3)
                {
                    int x = src.Indices[i], y = src.Indices[i + 1], z = src.Indices[i + 2];
                    if (Vector3.Dot(src.Normals[x] + src.Normals[y] + src.Normals[z], sun) < 0f) continue;
                    indices.Add(x);
                    indices.Add(y);
                    indices.Add(z);
                }

                if (indices.Count > first) parts.Add(new StaticBatch.Part(first, indices.Count - first, part.Bounds));
            }

            if (parts.Count == 0) continue;
            var mesh = new OurMesh("sun casters", src.Positions, src.Normals, src.Uvs, src.Colors, [.. indices]);
            result.Add(new CasterBatch(mesh, batch.Bounds, [.. parts]));
        }

        return result;
    }

    /// <summary>Draws the batch's members inside the sun's square with one call.</summary>
    private unsafe void DrawCasterParts(CasterBatch caster, Frustum frustum)
    {
        int count = 0;
        var src = caster.Mesh.Indices;
        foreach (var p in caster.Parts)
        {
            if (!frustum.Intersects(p.Bounds)) continue;
            if (partIndices.Length < count + p.IndexCount) Array.Resize(ref partIndices, Math.Max(count + p.IndexCount, partIndices.Length * 2));
            for (int i = 0; i < p.IndexCount; i++) partIndices[count++] = (ushort)src[p.FirstIndex + i];
        }

        if (count == 0) return;
        var gpu = meshes.Get(caster.Mesh);
        fixed (ushort* ix = partIndices) UpdateMeshBuffer(gpu, Raylib_cs.Mesh.VboIdIndexIndices, ix, count * 2, 0);
        gpu.TriangleCount = count / 3;
        DrawCaster(gpu, Matrix4x4.Identity);
    }

    private void DrawCaster(Raylib_cs.Mesh gpu, in Matrix4x4 model)
    {
        DrawMesh(gpu, sunMap!.Material, model.ToRl());
        DrawCalls++;
        Triangles += gpu.TriangleCount;
    }
}
