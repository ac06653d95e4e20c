using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Rendering;
using static Raylib_cs.Raylib;
using OurMaterial = ZephMissions.Platform.Rendering.Material;
using OurMesh = ZephMissions.Platform.Rendering.Mesh;

namespace ZephMissions.Platform.Raylib.Rendering;

public sealed partial class SceneRenderer
{
    private readonly List<Item> solids = [];
    private readonly List<Item> blended = [];

    private readonly record struct Item(float Distance, OurMesh Mesh, OurMaterial Material, Matrix4x4 Model);

    private void DrawSolids(RenderRegistry reg, Frustum frustum, Vector3 eye)
    {
        if (MergeStatic)
        {
            foreach (var b in reg.StaticBatches.Batches)
            {
                if (frustum.Intersects(b.Bounds)) DrawOne(b.Mesh, b.Material, Matrix4x4.Identity);
            }
        }

        solids.Clear();
        blended.Clear();
        foreach (var r in reg.Renderers)
        {
            if (r.Mesh is not { } mesh || r.Material is not { } mat || (MergeStatic && r.IsBatched)) continue;
            var model = r.Transform.LocalToWorldMatrix;
            var bounds = mesh.Bounds.Transformed(model);
            if (!frustum.Intersects(bounds)) continue;
            var item = new Item(Vector3.DistanceSquared(bounds.Center, eye), mesh, mat, model);
            (mat.IsBlended ? blended : solids).Add(item);
        }

        // Near to far lets the depth test skip hidden pixels early.
        solids.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var it in solids) DrawOne(it.Mesh, it.Material, it.Model);
    }

    private void DrawBlended(Vector3 eye)
    {
        if (blended.Count == 0) return;
        blended.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var it in blended) DrawOne(it.Mesh, it.Material, it.Model);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    private unsafe void DrawOne(OurMesh mesh, OurMaterial mat, Matrix4x4 model)
    {
        if (mesh.TriangleCount == 0) return;
        var gpu = meshes.Get(mesh);
        var map = &shader.Material.Maps[(int)MaterialMapIndex.Albedo];
        map->Color = mat.Color.ToRl();
        map->Texture = mat.MainTexture is { } t ? textures.Get(t) : whiteTexture;
        shader.SetSurface(mat.Emission.Rgb(), mat.Unlit);
        DrawMesh(gpu, shader.Material, model.ToRl());
        DrawCalls++;
    }
}
