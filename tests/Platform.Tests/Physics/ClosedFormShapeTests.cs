/*
 * Compares ExactShapeTests and ColliderShape with the answers of the Jitter2 library over
 * thousands of random cases. Rays go through Agree, which checks the outcome, distance and normal
 * and counts hits; sphere overlaps are compared directly. Cases within a thousandth of a surface
 * are let off, as rounding may tip them either way. The counts are checked at the end, so that a
 * run in which hardly anything touched cannot pass.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using ZephMissions.Platform.Physics;

namespace ZephMissions.Platform.Tests.Physics;

/// <summary>The closed-form box and sphere tests agree with Jitter's general support-point answers.</summary>
public sealed class ClosedFormShapeTests
{
    /// <summary>
    /// Full edge lengths, as BoxShape takes them. The closed-form tests take half extents, hence
    /// the Size * 0.5 below.
    /// </summary>
    private static readonly Vector3 Size = new(1f, 2f, 3f);

    [Fact]
    public void Rays_against_boxes_and_spheres_match_the_general_test()
    {
        var box = new BoxShape(Size.X, Size.Y, Size.Z);
        var ball = new SphereShape(1.5f);
        // A turned, offset box inside a body against the same placement cast by support points.
        var turn = Quaternion.CreateFromYawPitchRoll(0.7f, 0.3f, -0.4f);
        var placed = new ColliderShape(new BoxShape(Size.X, Size.Y, Size.Z), null!);
        placed.Place(new Vector3(0.5f, -0.3f, 0.2f), turn);
        // Takes its placement from the collider shape itself, so both sides test the very same
        // pose.
        var general = new TransformedShape(new BoxShape(Size.X, Size.Y, Size.Z), placed.Translation, placed.Transformation);
        // A fixed seed repeats the same rays on each run, so a failure can be reproduced.
        var random = new Random(3);
        int hits = 0, inside = 0;
        for (int i = 0; i < 2000; i++)
        {
            var origin = RandomVector(random, 4f).ToJitter();
            var dir = RandomVector(random, 1f).ToJitter();
            // The direction is not normalised, so distances count in lengths of it. A very short
            // one would magnify rounding beyond the fixed tolerance.
            if (dir.Length() < 0.1f) continue;
            bool a = ExactShapeTests.RayBox(in origin, in dir, Size * 0.5f, out var na, out float la);
            bool b = box.LocalRayCast(in origin, in dir, out var nb, out float lb);
            Agree(a, na, la, b, nb, lb, ref hits, ref inside);
            a = ExactShapeTests.RaySphere(in origin, in dir, 1.5f, out na, out la);
            b = ball.LocalRayCast(in origin, in dir, out nb, out lb);
            Agree(a, na, la, b, nb, lb, ref hits, ref inside);
            a = placed.LocalRayCast(in origin, in dir, out na, out la);
            b = general.LocalRayCast(in origin, in dir, out nb, out lb);
            Agree(a, na, la, b, nb, lb, ref hits, ref inside);
        }

        // Up to 2000 rays go through three comparisons each, which gives the upper bound of 6000.
        Assert.InRange(hits, 300, 6000);
        Assert.InRange(inside, 30, 6000);
    }

    [Fact]
    public void Sphere_overlaps_with_boxes_match_the_general_test()
    {
        var box = new BoxShape(Size.X, Size.Y, Size.Z);
        var random = new Random(5);
        var identity = JQuaternion.Identity;
        var zero = JVector.Zero;
        int touching = 0;
        for (int i = 0; i < 2000; i++)
        {
            var centre = RandomVector(random, 4f);
            float radius = 0.1f + (float)random.NextDouble() * 2f;
            var sphere = SupportPrimitives.CreateSphere(radius);
            var c = centre.ToJitter();
            bool general = NarrowPhase.Overlap(in sphere, box, in identity, in identity, in c, in zero);
            // Clamping the centre to the box gives the box's nearest point. For centre (2, 0, 0)
            // and radius 1 that is (0.5, 0, 0), so the gap is 1.5 - 1 = 0.5 and they do not touch.
            var gap = Vector3.Distance(centre, Vector3.Clamp(centre, -Size * 0.5f, Size * 0.5f)) - radius;
            if (MathF.Abs(gap) < 1e-3f) continue; // grazing: either answer is right
            Assert.Equal(general, ExactShapeTests.SphereTouchesBox(centre, radius, Size * 0.5f));
            if (general) touching++;
        }

        // Bounded on both sides, so that touching and missing spheres are both well represented.
        Assert.InRange(touching, 200, 1800);
    }

    /// <summary>
    /// Takes the closed-form answer first and the general one second, and adds to the caller's
    /// counters when both report a hit.
    /// </summary>
    private static void Agree(bool a, JVector na, float la, bool b, JVector nb, float lb, ref int hits, ref int inside)
    {
        if (a != b && (MathF.Abs(la) < 1e-3f || MathF.Abs(lb) < 1e-3f)) return; // starts on the surface
        Assert.Equal(b, a);
        if (!a) return;
        Assert.Equal(lb, la, 2e-3f);
        // A distance of exactly zero means the ray began inside the shape, where no surface was
        // crossed, so the normals are not compared.
        if (la == 0f) inside++;
        else
        {
            hits++;
            // The general normal is normalised here but the closed-form one is not, so the latter
            // must already have unit length.
            Assert.True(Vector3.Distance(na.ToNumerics(), Vector3.Normalize(nb.ToNumerics())) < 1e-2f, $"normal {na} vs {nb}");
        }
    }

    /// <summary>
    /// Spreads each component evenly from -extent up to extent: with extent 4, a draw of 0.25
    /// becomes -2.
    /// </summary>
    private static Vector3 RandomVector(Random r, float extent) =>
        new((float)(r.NextDouble() * 2 - 1) * extent, (float)(r.NextDouble() * 2 - 1) * extent,
            (float)(r.NextDouble() * 2 - 1) * extent);
}
