/*
 * Exercises DynamicBatch, which copies each accepted mesh, already moved into world space, into
 * shared chunks. One test inspects the merged vertices, colours and triangle order of a plain and
 * a mirrored cube. The other looks at what opens a new chunk, what Add turns down by returning
 * false, and how Clear lets the same batch be filled again.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Rendering;

public class DynamicBatchTests
{
    /// <summary>
    /// A unit box has 24 vertices, four for each face, so the first cube added to a chunk fills 0
    /// to 23 and the second 24 to 47.
    /// </summary>
    private static readonly Mesh Cube = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("cube");

    [Fact]
    public void MeshesLandInWorldSpaceWithTheirColourAndFrontsKeptClockwise()
    {
        var batch = new DynamicBatch();
        var red = new Material(new ColorF(1, 0, 0));
        Assert.True(batch.Add(Cube, red, Matrix4x4.CreateTranslation(10, 0, 0)));
        // A mirrored placement (a left limb made from a right one).
        Assert.True(batch.Add(Cube, red, Matrix4x4.CreateScale(-2, 1, 1) * Matrix4x4.CreateTranslation(0, 5, 0)));
        var chunk = Assert.Single(batch.Chunks.Take(batch.ChunkCount));
        Assert.Equal(48, chunk.VertexCount);
        Assert.Equal(new Vector3(10, 0, 0), Bounds.Of(chunk.Positions.AsSpan(0, 24)).Center);
        // The scale of −2 turns the half width of 0.5 into 1, while Y and Z keep 0.5.
        Assert.Equal(new Vector3(1, 0.5f, 0.5f), Bounds.Of(chunk.Positions.AsSpan(24, 24)).Extents);
        // Vertex 30 belongs to the mirrored cube. Opaque red packs as alpha in the top byte and
        // red in the lowest.
        Assert.Equal(0xFF0000FFu, chunk.Colors[30]);
        for (int t = 0; t < chunk.IndexCount; t += 3)
        {
            var (a, b, c) = (chunk.Positions[chunk.Indices[t]], chunk.Positions[chunk.Indices[t + 1]], chunk.Positions[chunk.Indices[t + 2]]);
            // Mirroring reverses the turn of a triangle's corners, so this cross product opposes
            // the normal unless the batch also swaps the index order.
            var face = Vector3.Cross(b - a, c - a);
            Assert.True(Vector3.Dot(face, chunk.Normals[chunk.Indices[t]]) > 0f, $"triangle {t / 3} turned round");
        }
    }

    [Fact]
    public void MaterialStatesSplitChunksAndBlendedOrBigMeshesAreRefused()
    {
        var batch = new DynamicBatch();
        var plain = new Material(new ColorF(0.5f, 0.5f, 0.5f));
        var glowing = new Material(new ColorF(1, 1, 1)) { Emission = new ColorF(1, 0.5f, 0) };
        var glass = new Material(new ColorF(1, 1, 1, 0.5f));
        var big = new MeshBuilder().AddSphere(Vector3.Zero, 1f, 30, 30).Build("big");
        Assert.True(batch.Add(Cube, plain, Matrix4x4.Identity));
        Assert.True(batch.Add(Cube, glowing, Matrix4x4.Identity));
        Assert.True(batch.Add(Cube, new Material(new ColorF(0, 0, 1)), Matrix4x4.Identity));
        Assert.False(batch.Add(Cube, glass, Matrix4x4.Identity));
        Assert.False(batch.Add(big, plain, Matrix4x4.Identity));
        Assert.Equal(2, batch.ChunkCount);
        // The blue cube shares the plain chunk because colour is stored per vertex, while emission
        // needs a chunk of its own.
        Assert.Equal(new[] { 2, 1 }, batch.Chunks.Take(2).Select(c => c.MeshCount));

        batch.Clear();
        Assert.Equal(0, batch.ChunkCount);
        for (int i = 0; i < 3000; i++) batch.Add(Cube, plain, Matrix4x4.CreateTranslation(i, 0, 0));
        Assert.Equal(2, batch.ChunkCount);
        // The 72,000 vertices spread over two chunks, and the sum proves that no cube was lost at
        // the split.
        Assert.Equal(3000 * 24, batch.Chunks.Take(2).Sum(c => c.VertexCount));
    }
}
