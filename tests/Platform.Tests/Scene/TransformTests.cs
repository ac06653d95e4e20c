/*
 * Checks a transform's axes, parenting, space conversions and version counter, and the Euler angle
 * maths beneath them, with fixed cases and CsCheck random samples. Near and SameTurn do the
 * tolerant comparing, and Point and Turn feed the samples. Tests that need objects create them in
 * the inherited World; their samples pass threads: 1 because all iterations add to that one world.
 * Samples that call only EulerMath share nothing and keep the default parallel run.
 */
using System.Numerics;
using CsCheck;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Scene;

public sealed class TransformTests : WorldTest
{
    // Samples that share the test's world run on one thread: CsCheck samples in parallel by default.
    private static readonly Gen<Vector3> Point =
        Gen.Select(Gen.Float[-50f, 50f], Gen.Float[-50f, 50f], Gen.Float[-50f, 50f], (x, y, z) => new Vector3(x, y, z));

    /// <summary>
    /// Any four components in [-1, 1] become a rotation once normalized. Sets with a squared length
    /// of 0.01 or less are dropped first, because dividing by a length near zero gives NaN or a
    /// badly rounded result.
    /// </summary>
    private static readonly Gen<Quaternion> Turn = Gen.Float[-1f, 1f].Array[4]
        .Where(a => a[0] * a[0] + a[1] * a[1] + a[2] * a[2] + a[3] * a[3] > 0.01f)
        .Select(a => Quaternion.Normalize(new Quaternion(a[0], a[1], a[2], a[3])));

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// q and -q are the same rotation, so the sign of the dot product is ignored. The dot is the
    /// cosine of half the angle between the two, so the limit lets through about half a degree.
    /// </summary>
    private static void SameTurn(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 1f - 1e-5f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Forward starts as +Z and right as +X. In the last row pitch 30 tips forward to (0, -0.5,
    /// 0.866), then yaw 90 carries its Z part onto X, giving (0.866, -0.5, 0).
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 0f, "forward", 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, "forward", 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, "right", 0f, 1f, 0f)]
    [InlineData(0f, -90f, 0f, "right", 0f, 0f, 1f)]
    [InlineData(30f, 90f, 0f, "forward", 0.8660254f, -0.5f, 0f)]
    public void Euler_angles_turn_the_axes_the_left_handed_way(
        float x, float y, float z, string axis, float ex, float ey, float ez)
    {
        var t = World.CreateObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        Near(new Vector3(ex, ey, ez), axis == "forward" ? t.Forward : t.Right, 1e-5f);
    }

    [Fact]
    public void Euler_angles_apply_roll_then_pitch_then_yaw()
    {
        var q = EulerMath.FromEuler(20f, 50f, 70f);
        // In a quaternion product the right-hand factor acts first, so this reads from right to
        // left: roll 70, pitch 20, yaw 50.
        var composed =
            EulerMath.FromEuler(0f, 50f, 0f) * EulerMath.FromEuler(20f, 0f, 0f) * EulerMath.FromEuler(0f, 0f, 70f);
        SameTurn(composed, q);
    }

    [Fact]
    public void Euler_angles_survive_a_round_trip_through_a_rotation()
    {
        // Pitch stays short of 90 degrees, where yaw and roll share one axis and can't be told
        // apart. Yaw and roll span several full turns to exercise the wrapping.
        Gen.Select(Gen.Float[-85f, 85f], Gen.Float[-720f, 720f], Gen.Float[-720f, 720f]).Sample((x, y, z) =>
        {
            var back = EulerMath.ToEuler(EulerMath.FromEuler(x, y, z));
            // Angles are compared modulo a full turn: a pitch of -30 comes back as 330 and still
            // counts as equal.
            Assert.Equal(0f, EulerMath.DeltaAngle(x, back.X), 0.01f);
            Assert.Equal(0f, EulerMath.DeltaAngle(y, back.Y), 0.01f);
            Assert.Equal(0f, EulerMath.DeltaAngle(z, back.Z), 0.01f);
            Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 360f));
        });
    }

    [Theory]
    [InlineData(90f, 30f, 0f)]
    [InlineData(-90f, 200f, 0f)]
    [InlineData(90f, 0f, 40f)]
    [InlineData(-90f, 10f, -75f)]
    public void A_rotation_looking_straight_up_or_down_read_as_euler_angles_rebuilds_the_same_rotation(
        float x, float y, float z)
    {
        // At pitch 90 only yaw minus roll matters, so (90, 30, 0) and (90, 0, -30) are one
        // rotation. The angles read back may therefore differ from the input, and only the rebuilt
        // rotation is compared.
        var q = EulerMath.FromEuler(x, y, z);
        SameTurn(q, EulerMath.FromEuler(EulerMath.ToEuler(q)));
    }

    [Fact]
    public void Any_rotation_read_as_euler_angles_rebuilds_the_same_rotation() =>
        Turn.Sample(r => SameTurn(r, EulerMath.FromEuler(EulerMath.ToEuler(r))));

    [Fact]
    public void Parenting_keeps_the_world_pose_unless_asked_to_keep_the_local_one()
    {
        Gen.Select(Point, Turn, Gen.Float[0.25f, 4f], Point, Turn).Sample((pp, pr, ps, cp, cr) =>
        {
            var parent = World.CreateObject("parent").Transform;
            parent.SetPositionAndRotation(pp, pr);
            parent.LocalScale = new Vector3(ps);
            var child = World.CreateObject("child").Transform;
            child.SetPositionAndRotation(cp, cr);

            child.SetParent(parent);
            // Float error grows with the size of the coordinates, so the tolerance grows with both
            // distances from the origin.
            Near(cp, child.Position, 1e-3f * (1f + cp.Length() + pp.Length()));
            SameTurn(cr, child.Rotation);
            // The child's world scale of 1 is kept by dividing out the parent's: under a parent of
            // scale 4 the local scale becomes 0.25.
            Near(new Vector3(1f / ps), child.LocalScale, 1e-4f);

            var local = child.LocalPosition;
            // The local numbers stay as they are and, with no parent left, are the world position
            // too, hence the exact comparisons.
            child.SetParent(null, worldPositionStays: false);
            Assert.Equal(local, child.LocalPosition);
            Assert.Equal(local, child.Position);
        }, threads: 1);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_with_no_roll()
    {
        // Points too close together give no usable direction, and a nearly vertical view leaves
        // the level right axis poorly defined, so both are filtered out.
        Gen.Select(Point, Point).Where((a, b) => Vector3.Distance(a, b) > 0.1f &&
                                                 MathF.Abs(Vector3.Normalize(b - a).Y) < 0.99f).Sample((from, to) =>
        {
            var t = World.CreateObject("gun").Transform;
            t.Position = from;
            t.LookAt(to);
            Near(Vector3.Normalize(to - from), t.Forward, 1e-4f);
            Assert.Equal(0f, t.Right.Y, 1e-4f);
            // A level right axis alone would also pass upside down; an up axis that points upward
            // rules that out.
            Assert.True(t.Up.Y > 0f);
        }, threads: 1);
    }

    [Fact]
    public void Points_and_directions_go_to_world_space_and_back_through_a_scaled_turned_hierarchy()
    {
        Gen.Select(Point, Turn, Point, Turn, Point).Sample((pp, pr, cp, cr, p) =>
        {
            var parent = World.CreateObject("hull").Transform;
            parent.SetPositionAndRotation(pp, pr);
            parent.LocalScale = new Vector3(2f, 0.5f, 3f);
            var child = World.CreateObject("turret", parent).Transform;
            child.LocalPosition = cp;
            child.LocalRotation = cr;

            Near(p, child.InverseTransformPoint(child.TransformPoint(p)), 1e-2f);
            Near(child.TransformPoint(Vector3.Zero), child.Position, 1e-2f);
            // Directions take the rotation but not the scale, so p keeps its length in spite of
            // the parent's uneven (2, 0.5, 3).
            Near(p, child.InverseTransformDirection(child.TransformDirection(p)), 1e-3f);
            Near(Vector3.Transform(p, child.Rotation), child.TransformDirection(p), 1e-3f);
        }, threads: 1);
    }

    [Fact]
    public void Rotating_in_local_space_turns_about_the_own_axes_and_in_world_space_about_the_world_ones()
    {
        var local = World.CreateObject("a").Transform;
        var world = World.CreateObject("b").Transform;
        local.EulerAngles = world.EulerAngles = new Vector3(0f, 0f, 90f);

        local.Rotate(new Vector3(0f, 90f, 0f));
        world.Rotate(new Vector3(0f, 90f, 0f), worldSpace: true);
        // Rolled onto its side, its own up is world -X: a turn about it lifts the nose.
        Near(new Vector3(0f, 1f, 0f), local.Forward, 1e-5f);
        // The roll leaves forward at +Z, so a yaw of 90 about the world's up axis takes it to +X.
        Near(new Vector3(1f, 0f, 0f), world.Forward, 1e-5f);
    }

    [Fact]
    public void Moving_a_parent_bumps_the_version_of_every_descendant()
    {
        var root = World.CreateObject("root").Transform;
        var leaf = World.CreateObject("leaf", World.CreateObject("mid", root).Transform).Transform;
        int before = leaf.Version;

        root.Position = Vector3.One;
        // The version is compared before the leaf's position is read, so the change must not
        // depend on someone asking for the pose first. The leaf is a grandchild, so it also has to
        // pass through "mid".
        Assert.NotEqual(before, leaf.Version);
        Near(Vector3.One, leaf.Position, 1e-6f);
    }
}
