/*
 * Checks how static props are merged into batches and when those batches are rebuilt. Prop places
 * a cube in the world, and Batches refreshes the world's batcher before reading its result, so
 * each call reflects the changes made since the last one. The tests cover baked colours and
 * per-member index runs, what separates groups, how few rebuilds a change costs, and the vertex
 * limit.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Rendering;

public class StaticBatcherTests
{
    /// <summary>
    /// Each cube adds 24 vertices and 36 indices, the figures behind the slot arithmetic below.
    /// </summary>
    private static readonly Mesh Cube = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("cube");

    private static MeshRenderer Prop(World world, Vector3 at, Material material, bool isStatic = true)
    {
        var obj = world.CreateObject("Prop", at);
        return MeshRenderer.Attach(obj, Cube, material, isStatic);
    }

    /// <summary>
    /// Refresh must run first: it is what brings the batches up to date with hidden, moved,
    /// recoloured or destroyed props.
    /// </summary>
    private static IReadOnlyList<StaticBatch> Batches(World world)
    {
        var b = RenderRegistry.Of(world).StaticBatches;
        b.Refresh();
        return b.Batches;
    }

    [Fact]
    public void PropsOfManyColoursInOneCellBecomeOneMeshWithTheirColoursBaked()
    {
        using var world = new World();
        RenderRegistry.Of(world).StaticBatches.CellSize = 64f;
        var colours = new[] { new ColorF(1, 0, 0), new ColorF(0, 1, 0), new ColorF(0, 0, 1) };
        var mats = colours.Select(c => new Material(c)).ToArray();
        // The props stand on a grid of 25 by 20, within one 64-unit cell. Their 12,000 vertices
        // fit into a single mesh.
        var props = Enumerable.Range(0, 500).Select(i => Prop(world, new Vector3(i % 25, 0, i / 25), mats[i % 3])).ToList();
        // It shares its place and material with a static prop, so only the static flag can keep it
        // out.
        var dynamicProp = Prop(world, Vector3.Zero, mats[0], isStatic: false);

        var batches = Batches(world);
        var batch = Assert.Single(batches);
        Assert.Equal(500 * 24, batch.Mesh.VertexCount);
        Assert.Equal(500, batch.Members.Count);
        Assert.All(props, p => Assert.True(p.IsBatched));
        Assert.False(dynamicProp.IsBatched);
        // Vertices sit where their props stand, in their props' colours.
        int i = props.IndexOf(props.First(p => p.Transform.Position == new Vector3(7, 0, 3)));
        // Members need not follow creation order, so the prop's slot is looked up. Slot n then
        // owns vertices 24n to 24n + 23.
        int slot = batch.Members.ToList().IndexOf(props[i]);
        var part = batch.Mesh.Positions.AsSpan(slot * 24, 24);
        Assert.Equal(new Vector3(7, 0, 3), Bounds.Of(part).Center);
        // The prop at (7, 0, 3) is number 3 × 25 + 7 = 82, and 82 % 3 = 1 makes it green.
        Assert.Equal(colours[i % 3], batch.Mesh.Colors[slot * 24]);
        // The shared material must be white, or it would tint the colours already baked into the
        // vertices.
        Assert.Equal(ColorF.White, batch.Material.Color);
        // Each member's index run holds exactly its own triangles, so members can be culled one by one.
        var run = batch.Parts[slot];
        Assert.Equal(36, run.IndexCount);
        Assert.All(batch.Mesh.Indices.Skip(run.FirstIndex).Take(run.IndexCount), ix => Assert.InRange(ix, slot * 24, slot * 24 + 23));
        Assert.Equal(new Vector3(7, 0, 3), run.Bounds.Center);
    }

    [Fact]
    public void CellsTexturesAndSeeThroughMaterialsSplitTheBatches()
    {
        using var world = new World();
        var plain = new Material(new ColorF(0.5f, 0.5f, 0.5f));
        var treads = new Material { MainTexture = Texture.Solid("tread", ColorF.Black) };
        var glass = new Material(new ColorF(1, 1, 1, 0.4f));
        Prop(world, new Vector3(1, 0, 1), plain);
        Prop(world, new Vector3(2, 0, 1), plain);
        Prop(world, new Vector3(200, 0, 1), plain);
        Prop(world, new Vector3(3, 0, 1), treads);
        var window = Prop(world, new Vector3(4, 0, 1), glass);

        var batches = Batches(world);
        // The two near plain props form one batch, the one at x = 200 another for its distant
        // cell, and the textured one a third. The glass joins none.
        Assert.Equal(3, batches.Count);
        Assert.Contains(batches, b => b.Members.Count == 2);
        Assert.Contains(batches, b => b.Material.MainTexture == treads.MainTexture);
        Assert.False(window.IsBatched);
    }

    [Fact]
    public void HidingMovingOrRecolouringAPropRebuildsOnlyItsGroup()
    {
        using var world = new World();
        var mat = new Material(new ColorF(1, 1, 1));
        var near = Enumerable.Range(0, 10).Select(i => Prop(world, new Vector3(i, 0, 0), mat)).ToList();
        var far = Prop(world, new Vector3(500, 0, 0), new Material(new ColorF(0.2f, 0.2f, 0.2f)));
        Assert.Equal(2, Batches(world).Count);
        var batcher = RenderRegistry.Of(world).StaticBatches;
        // Taken after the first build, so later differences count only the rebuilds caused by each
        // change.
        int rebuilt = batcher.RebuildCount;

        Batches(world);
        // A refresh with nothing changed must cost no rebuild.
        Assert.Equal(rebuilt, batcher.RebuildCount);

        near[3].SceneObject.SetActive(false);
        Assert.Equal(9, Batches(world).Single(b => b.Members.Contains(near[0])).Members.Count);
        Assert.False(near[3].IsBatched);
        // Exactly one more rebuild shows that the distant group was left alone.
        Assert.Equal(rebuilt + 1, batcher.RebuildCount);

        // The colour is changed on the material itself, not on the renderer. Since it is baked
        // into vertices, the batcher has to notice this and rebuild.
        far.Material!.Color = new ColorF(0.9f, 0.1f, 0.1f);
        var farBatch = Batches(world).Single(b => b.Members.Contains(far));
        Assert.Equal(new ColorF(0.9f, 0.1f, 0.1f), farBatch.Mesh.Colors[0]);

        near[0].Transform.Position = new Vector3(0, 5, 0);
        var moved = Batches(world).Single(b => b.Members.Contains(near[0]));
        // An unmoved cube would reach only 0.5 in height; at y = 5 its top is at 5.5.
        Assert.True(moved.Mesh.Bounds.Max.Y >= 5f);

        world.DestroyImmediate(far.SceneObject);
        // Destroying the only member of the far group must remove that batch as well.
        Assert.Single(Batches(world));
    }

    [Fact]
    public void BatchesSplitBeforeTheVertexLimit()
    {
        using var world = new World();
        RenderRegistry.Of(world).StaticBatches.CellSize = 64f;
        // The grid below repeats after 1,600 cubes, which keeps them all in one cell. Only the
        // 72,000 vertices can then cause a split.
        var mat = new Material(new ColorF(1, 1, 1));
        // 3000 cubes of 24 vertices need more than one 16-bit-indexed mesh.
        for (int i = 0; i < 3000; i++) Prop(world, new Vector3(i % 40, 0, i / 40 % 40), mat);
        var batches = Batches(world);
        Assert.Equal(2, batches.Count);
        Assert.All(batches, b => Assert.True(b.Mesh.VertexCount <= Mesh.MaxVertices));
        // The member total shows that no prop was dropped or batched twice at the split.
        Assert.Equal(3000, batches.Sum(b => b.Members.Count));
    }
}
