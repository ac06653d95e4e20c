/*
 * Checks the geometry that MeshBuilder produces: closed outward-facing solids, shared vertices,
 * planes, and models composed from transformed parts. Shape builds a named solid, optionally under
 * a transform, and the theories run over those names. Triangle direction is judged by the cross
 * product of two edges, which must point to the visible side, and the closed-surface test matches
 * edges through welded positions.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Rendering;

public class MeshBuilderTests
{
    /// <summary>
    /// Each name must have a case in Shape, which throws on an unknown one.
    /// </summary>
    public static TheoryData<string> ClosedShapes => ["box", "sphere", "sphere7", "capsule", "cylinder", "cone", "frustum"];

    private static Mesh Shape(string name, Matrix4x4? place = null)
    {
        var b = new MeshBuilder();
        // The transform has to be pushed before the shape is added, because it acts on what is
        // added after it.
        if (place is { } m) b.PushTransform(m);
        switch (name)
        {
            case "box": b.AddBox(new Vector3(1, 2, 3), new Vector3(2, 1, 0.5f)); break;
            case "sphere": b.AddSphere(Vector3.Zero, 1.5f, 8, 12); break;
            case "sphere7": b.AddSphere(Vector3.One, 1f, 7, 9); break;
            case "capsule": b.AddCapsule(Vector3.Zero, 0.4f, 1.8f, 10, 3); break;
            case "cylinder": b.AddCylinder(Vector3.Zero, 0.5f, 2f, 10); break;
            case "cone": b.AddCone(Vector3.Zero, 0.5f, 1.2f, 8); break;
            case "frustum": b.AddFrustum(Vector3.Zero, 0.6f, 0.3f, 1f, 8); break;
            default: throw new ArgumentException(name);
        }

        return b.Build(name);
    }

    // Positions closer than this are the same point of the surface (seams, poles, split box corners).
    private static (int, int, int) Weld(Vector3 p) =>
        ((int)MathF.Round(p.X * 1e4f), (int)MathF.Round(p.Y * 1e4f), (int)MathF.Round(p.Z * 1e4f));

    [Theory]
    [MemberData(nameof(ClosedShapes))]
    public void ClosedShapesAreWatertightAndFaceOutward(string name)
    {
        // The second placement mirrors X, which reverses the winding unless the builder corrects
        // it, and stretches Y, which bends normals that are transformed carelessly.
        foreach (var place in new[] { Matrix4x4.Identity, Matrix4x4.CreateScale(-1, 2, 1) * Matrix4x4.CreateTranslation(5, 0, 0) })
        {
            var mesh = Shape(name, place);
            // Counts directed edges: the key keeps the order of its two ends, so p to q and q to p
            // are separate entries.
            var edges = new Dictionary<((int, int, int), (int, int, int)), int>();
            var centre = mesh.Bounds.Center;
            var ix = mesh.Indices;
            for (int t = 0; t < ix.Length; t += 3)
            {
                var (a, b, c) = (mesh.Positions[ix[t]], mesh.Positions[ix[t + 1]], mesh.Positions[ix[t + 2]]);
                var face = Vector3.Cross(b - a, c - a);
                // The cross product's length is twice the triangle's area. Near zero it has no
                // usable direction, and the two facing checks below would mean nothing.
                Assert.True(face.LengthSquared() > 1e-12f, $"{name}: degenerate triangle {t / 3}");
                var mid = (a + b + c) / 3f;
                // Convex shapes: the clockwise-front side looks away from the middle.
                Assert.True(Vector3.Dot(face, mid - centre) > 0f, $"{name}: triangle {t / 3} faces inward");
                Assert.True(Vector3.Dot(face, mesh.Normals[ix[t]]) > 0f, $"{name}: triangle {t / 3} disagrees with its normal");
                foreach (var (p, q) in new[] { (a, b), (b, c), (c, a) })
                {
                    // Welding is needed because faces with different normals keep separate
                    // vertices at the same corner. Comparing indices would report open edges
                    // there.
                    var key = (Weld(p), Weld(q));
                    edges[key] = edges.GetValueOrDefault(key) + 1;
                }
            }

            // Every edge is used once in each direction: closed and consistently wound.
            foreach (var ((p, q), n) in edges)
            {
                // A count of 2 means two triangles run along the edge in the same direction, so
                // one of them is turned round. A missing reverse edge is a hole.
                Assert.Equal(1, n);
                Assert.True(edges.ContainsKey((q, p)), $"{name}: open edge");
            }
        }
    }

    [Theory]
    [InlineData("sphere", 60)]
    [InlineData("capsule", 60)]
    [InlineData("cylinder", 40)]
    public void RoundShapesShareTheirVertices(string name, int maxPercent)
    {
        // Unindexed meshes need three vertices per triangle; ours need far fewer.
        var mesh = Shape(name);
        // The index count is what an unindexed mesh would need in vertices. For 100 triangles that
        // is 300, so a limit of 60 percent demands fewer than 180.
        Assert.True(mesh.VertexCount * 100 < mesh.Indices.Length * maxPercent,
            $"{name}: {mesh.VertexCount} vertices for {mesh.TriangleCount} triangles");
    }

    [Fact]
    public void PlaneFacesUpAndSpansItsSize()
    {
        var mesh = new MeshBuilder().AddPlane(new Vector3(0, 1, 0), new Vector2(10, 4), 3).Build("ground");
        Assert.Equal(new Vector3(0, 1, 0), mesh.Bounds.Center);
        // Extents are half sizes: a plane of 10 by 4 gives 5 and 2, with no height.
        Assert.Equal(new Vector3(5, 0, 2), mesh.Bounds.Extents);
        for (int t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Y > 0f);
        }
    }

    [Fact]
    public void CompositeModelsPlacePartsAndKeepTheirColours()
    {
        var red = new ColorF(1, 0, 0);
        // The colour is set before AddBox, so the red is already in the arm's vertices when the
        // arm is placed in another model.
        var arm = new MeshBuilder { Color = red }.AddBox(Vector3.Zero, new Vector3(0.2f, 1, 0.2f)).Build("arm");
        var b = new MeshBuilder { Color = ColorF.White };
        b.AddBox(Vector3.Zero, Vector3.One);
        b.With(Matrix4x4.CreateTranslation(0, 2, 0), inner =>
        {
            // With row vectors the left matrix acts first: the arm turns, moves 3 along X, and is
            // then lifted 2 by the enclosing With.
            inner.AddMesh(arm, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(3, 0, 0),
                new ColorF(1, 1, 1, 0.5f));
        });
        var mesh = b.Build("figure");

        Assert.Equal(48, mesh.VertexCount);
        // The body's box fills vertices 0 to 23, so the arm starts at 24.
        var armPart = Bounds.Of(mesh.Positions.AsSpan(24));
        // Turned on its side, then moved by both transforms.
        Assert.Equal(3f, armPart.Center.X, 4);
        Assert.Equal(2f, armPart.Center.Y, 4);
        // The quarter turn swaps the arm's half sizes: 0.1 by 0.5 becomes 0.5 by 0.1.
        Assert.Equal(0.5f, armPart.Extents.X, 4);
        Assert.Equal(0.1f, armPart.Extents.Y, 4);
        Assert.All(mesh.Colors.Take(24), c => Assert.Equal(ColorF.White, c));
        // The tint multiplies the arm's own colour: red times white at half alpha gives red at
        // half alpha.
        Assert.All(mesh.Colors.Skip(24), c => Assert.Equal(new ColorF(1, 0, 0, 0.5f), c));
        // Normals turn with the part: the arm's top face now points along −X or +X.
        Assert.Contains(mesh.Normals.Skip(24), n => MathF.Abs(n.X + 1f) < 1e-4f);
    }

    [Fact]
    public void TooManyVerticesForOneMeshIsRefused()
    {
        var b = new MeshBuilder();
        for (int i = 0; i < 2800; i++) b.AddBox(new Vector3(i, 0, 0), Vector3.One);
        // 2,800 boxes make 67,200 vertices, more than 16-bit indices can address. The boxes are
        // added outside this check, so the refusal has to come from Build.
        Assert.Throws<ArgumentException>(() => b.Build("too big"));
    }
}
