/*
 * Draws the scene's meshes, solid ones first and blended ones in a later step. DrawSolids culls
 * the renderers against the frustum and sorts them into two lists, then draws the merged movers,
 * the static batches and the remaining single meshes. DrawBlended uses the list DrawSolids left
 * behind, so it must come after it in the same frame. All these paths end in Submit, which picks
 * the shader, fills its material and keeps the counts.
 */
using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;
using static Raylib_cs.Raylib;
using OurMaterial = ZephMissions.Platform.Rendering.Material;
using OurMesh = ZephMissions.Platform.Rendering.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace ZephMissions.Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private readonly List<Item> solids = [];
    private readonly List<Item> blended = [];
    private readonly DynamicBatch dynamicBatch = new();
    private readonly StreamMeshes streams = new();

    private readonly List<(float Distance, StaticBatch Batch)> visibleBatches = [];
    private readonly List<(float Distance, StaticBatch.Part Part)> visibleParts = [];
    /// <summary>
    /// Scratch space for 16-bit indices that grows and never shrinks. DrawCasterParts fills it too,
    /// so its contents hold only until the upload that follows each fill.
    /// </summary>
    private ushort[] partIndices = new ushort[4096];

    /// <summary>
    /// Distance is squared and serves for sorting alone. Model keeps the row-vector layout until
    /// Submit transposes it.
    /// </summary>
    private readonly record struct Item(float Distance, OurMesh Mesh, OurMaterial Material, Matrix4x4 Model, bool Batchable);

    /// <summary>Merge small moving meshes into a few draws per frame.</summary>
    public bool DynamicBatching { get; set; } = true;

    private void DrawSolids(RenderRegistry reg, Frustum frustum, Vector3 eye)
    {
        solids.Clear();
        blended.Clear();
        visibleBatches.Clear();
        if (MergeStatic)
        {
            foreach (var b in reg.StaticBatches.Batches)
            {
                if (frustum.Intersects(b.Bounds)) visibleBatches.Add((Vector3.DistanceSquared(b.Bounds.Center, eye), b));
            }
        }

        foreach (var r in reg.Renderers)
        {
            // Members of a static batch are skipped while merging is on, since DrawStaticBatch
            // draws them; with merging off they go through here one by one.
            if (r.Mesh is not { } mesh || r.Material is not { } mat || (MergeStatic && r.IsBatched)) continue;
            var model = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(model);
            if (!frustum.Intersects(bounds)) continue;
            // Props drawn unmerged for comparison keep one draw each.
            bool batchable = DynamicBatching && !r.IsStatic && DynamicBatch.Accepts(mesh, mat);
            var item = new Item(Vector3.DistanceSquared(bounds.Center, eye), mesh, mat, model, batchable);
            (mat.IsBlended ? blended : solids).Add(item);
        }

        // Near to far lets the depth test skip hidden pixels early.
        solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // DrawShadows later reads this batch's chunk count to place its own stream meshes after
        // these, so the chunks must stay as they are until then.
        dynamicBatch.Clear();
        foreach (var it in solids)
        {
            if (it.Batchable) dynamicBatch.Add(it.Mesh, it.Material, it.Model);
        }

        DrawDynamicChunks();
        visibleBatches.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, b) in visibleBatches) DrawStaticBatch(b, frustum, eye);
        foreach (var it in solids)
        {
            // Batchable items have already gone out with the chunks, and drawing them here would
            // double them.
            if (!it.Batchable) DrawOne(it.Mesh, it.Material, it.Model);
        }
    }

    /// <summary>Draws the batch's members in view, nearest first, with one call.</summary>
    private unsafe void DrawStaticBatch(StaticBatch batch, Frustum frustum, Vector3 eye)
    {
        visibleParts.Clear();
        int count = 0;
        foreach (var p in batch.Parts)
        {
            if (!frustum.Intersects(p.Bounds)) continue;
            visibleParts.Add((Vector3.DistanceSquared(p.Bounds.Center, eye), p));
            count += p.IndexCount;
        }

        if (count == 0) return;
        visibleParts.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        // Grows to at least double, so a slowly rising count does not reallocate each time: from
        // 4096, a need of 5000 gives 8192 and a need of 10000 gives 10000.
        if (partIndices.Length < count) partIndices = new ushort[Math.Max(count, partIndices.Length * 2)];
        var src = batch.Mesh.Indices;
        int at = 0;
        foreach (var (_, p) in visibleParts)
        {
            for (int i = 0; i < p.IndexCount; i++) partIndices[at++] = (ushort)src[p.FirstIndex + i];
        }

        var gpu = meshes.Get(batch.Mesh);
        // Overwrites the front of the mesh's index buffer at two bytes an index; 300 indices are
        // 600 bytes and 100 triangles. Older indices beyond them stay in the buffer.
        fixed (ushort* ix = partIndices) UpdateMeshBuffer(gpu, RlMesh.VboIdIndexIndices, ix, count * 2, 0);
        // Keeps the draw to the indices just written. The mesh is a struct, so this changes the
        // local copy and not the cached one.
        gpu.TriangleCount = count / 3;
        // Batch vertices are already in world space, hence the identity matrix.
        Submit(gpu, batch.Material, Matrix4x4.Identity, HasLargeFaces(batch.Mesh, Matrix4x4.Identity));
    }

    private void DrawDynamicChunks()
    {
        for (int i = 0; i < dynamicBatch.ChunkCount; i++)
        {
            var chunk = dynamicBatch.Chunks[i];
            // Merged small movers: no face large enough to need its fog per pixel.
            Submit(streams.Fill(i, chunk), ColorF.White, chunk.Texture, chunk.Emission, chunk.Unlit, Matrix4x4.Identity,
                largeFaces: false);
        }
    }

    private void DrawBlended(Vector3 eye)
    {
        if (blended.Count == 0) return;
        // Far to near, the reverse of the solids, because each blended surface mixes with what is
        // already on screen.
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        // Depth is still tested, so solids hide what lies behind them, but blended surfaces do not
        // cut each other out.
        Rlgl.DisableDepthMask();
        foreach (var it in blended) DrawOne(it.Mesh, it.Material, it.Model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private void DrawOne(OurMesh mesh, OurMaterial mat, Matrix4x4 model)
    {
        // Leaves before the mesh cache is asked, so an empty mesh costs no lookup and is not
        // counted as a draw.
        if (mesh.TriangleCount == 0) return;
        Submit(meshes.Get(mesh), mat, model, HasLargeFaces(mesh, model));
    }

    private void Submit(RlMesh gpu, OurMaterial mat, in Matrix4x4 model, bool largeFaces) =>
        Submit(gpu, mat.Color, mat.MainTexture, mat.Emission, mat.Unlit, model, largeFaces);

    private unsafe void Submit(RlMesh gpu, ColorF color, Texture? texture, ColorF emission, bool unlit, in Matrix4x4 model,
        bool largeFaces)
    {
        var sh = ShaderFor(texture is not null, largeFaces);
        var map = &sh.Material.Maps[(int)MaterialMapIndex.Albedo];
        // The material belongs to the shader and is shared by its draws, so colour and texture are
        // both set each time; otherwise the previous draw's values would carry over.
        map->Color = color.ToRl();
        map->Texture = texture is null ? whiteTexture : textures.Get(texture);
        sh.SetSurface(emission.Rgb(), unlit);
        DrawMesh(gpu, sh.Material, model.ToRl());
        // The recording gets the untransposed matrix, unlike DrawMesh.
        Recording?.AddDraw(gpu, pass, color, texture is not null, unlit, model);
        DrawCalls++;
        Triangles += gpu.TriangleCount;
    }
}
