/*
 * Checks how Rigidbody components move their objects: gravity, pushes, drag, centre of mass,
 * constraints, and bodies added or removed while the world runs. A test places colliders through a
 * PhysicsFixture, adds and configures a Rigidbody, calls f.Step to advance the simulation, then
 * reads the Transform or the body's velocity. The expected values rest on a step of 0.02 s, so 50
 * steps make one second. They also rest on a mass of 1 where none is set, and many tests turn
 * gravity off so that a single effect can be measured.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class RigidbodyTests
{
    /// <summary>
    /// Ten steps are 0.2 s, enough to fall about 0.2 m and pass 1 m/s. The next hundred leave ample
    /// time to land, where the centre of a unit crate rests at y = 0.5. X must not drift on the
    /// way.
    /// </summary>
    [Fact]
    public void A_crate_falls_onto_the_ground_and_its_transform_follows()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var crate = f.Box("Crate", new Vector3(2, 3, 0), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        f.Step(10);
        Assert.True(crate.Transform.Position.Y < 2.9f);
        Assert.True(body.Velocity.Y < -1f);
        f.Step(100);
        Assert.Equal(0.5f, crate.Transform.Position.Y, 1);
        Assert.Equal(2f, crate.Transform.Position.X, 2);
    }

    /// <summary>
    /// Neither body may sink while it is held or weightless. The kinematic one is then released.
    /// </summary>
    [Fact]
    public void Kinematic_bodies_and_bodies_without_gravity_stay_put()
    {
        using var f = new PhysicsFixture();
        var kinematic = f.Box("Held", new Vector3(0, 5, 0), Vector3.One);
        kinematic.AddComponent<Rigidbody>().IsKinematic = true;
        var floating = f.Box("Floating", new Vector3(3, 5, 0), Vector3.One);
        floating.AddComponent<Rigidbody>().UseGravity = false;
        f.Step(100); // long enough for the held body to fall asleep
        Assert.Equal(5f, kinematic.Transform.Position.Y, 4);
        Assert.Equal(5f, floating.Transform.Position.Y, 4);

        // The released body must start falling without any push, even if it was asleep. Twenty
        // steps are 0.4 s, a drop of nearly 0.8 m, which clears the 4.5 threshold.
        kinematic.GetComponent<Rigidbody>()!.IsKinematic = false;
        f.Step(20);
        Assert.True(kinematic.Transform.Position.Y < 4.5f);
    }

    /// <summary>
    /// Impulse divides by mass (4 / 2 = 2) and VelocityChange ignores it (4). Force and
    /// Acceleration are the same pair multiplied by the step of 0.02 s, giving 0.04 and 0.08.
    /// </summary>
    public static TheoryData<ForceMode, float> Pushes => new()
    {
        // 4 along +X on a 2 kg body: expected speed after one step
        { ForceMode.Impulse, 2f },
        { ForceMode.VelocityChange, 4f },
        { ForceMode.Force, 4f / 2f * 0.02f },
        { ForceMode.Acceleration, 4f * 0.02f },
    };

    [Theory]
    [MemberData(nameof(Pushes))]
    public void Forces_and_impulses_change_velocity_by_their_mode(ForceMode mode, float speed)
    {
        using var f = new PhysicsFixture();
        var ball = f.Sphere("Ball", Vector3.Zero, 0.5f);
        var body = ball.AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = false;
        body.AddForce(new Vector3(4, 0, 0), mode);
        f.Step();
        Assert.Equal(speed, body.Velocity.X, 3);
        // AddForce was called once, so a second step must not add more speed: a Force or
        // Acceleration push lasts for one step and is then spent.
        f.Step();
        Assert.Equal(speed, body.Velocity.X, 3);
    }

    /// <summary>
    /// The box is yawed by 0.7 rad so that world and local X differ. An impulse of 5 over an
    /// inertia of 1/6 gives 30 rad/s about world X; taken as a local axis it would leave about 23
    /// on X and the rest on Z.
    /// </summary>
    [Fact]
    public void Angular_impulse_spins_about_the_world_axis_given()
    {
        using var f = new PhysicsFixture();
        var mine = f.Box("Mine", Vector3.Zero, Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.7f));
        var body = mine.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        body.AddTorque(new Vector3(5, 0, 0), ForceMode.Impulse);
        // A unit cube of 1 kg: I = 1/6 kg·m² about every axis.
        Assert.Equal(30f, body.AngularVelocity.X, 2);
        Assert.Equal(0f, body.AngularVelocity.Y, 3);
        f.Step(5);
        // Rotation.X is a quaternion component, not an angle. Five steps at 30 rad/s turn the box
        // by about 3 rad, far more than the 0.3 asks for.
        Assert.True(MathF.Abs(mine.Transform.Rotation.X) > 0.3f);
    }

    /// <summary>
    /// Tries a linear, an angular and an explosion push; the explosion's centre is 1 m away with a
    /// radius of 5, so the post is well within reach. Position and velocity are compared exactly,
    /// because nothing should have touched them.
    /// </summary>
    [Fact]
    public void Kinematic_bodies_ignore_pushes()
    {
        using var f = new PhysicsFixture();
        var post = f.Box("Post", Vector3.Zero, Vector3.One);
        var body = post.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.AddForce(Vector3.UnitX * 10f, ForceMode.Impulse);
        body.AddTorque(Vector3.UnitX * 10f, ForceMode.Impulse);
        body.AddExplosionForce(1000f, new Vector3(-1, 0, 0), 5f);
        f.Step(3);
        Assert.Equal(Vector3.Zero, post.Transform.Position);
        Assert.Equal(Vector3.Zero, body.Velocity);
    }

    /// <summary>
    /// Until it is set, the centre of mass is the mean of the collider centres weighted by volume:
    /// (8 × 0 + 2 × 5) / 10 = 1 along Z. Setting it must move neither the object nor its colliders.
    /// </summary>
    [Fact]
    public void Centre_of_mass_is_the_volume_centre_until_set()
    {
        using var f = new PhysicsFixture();
        var wreck = f.World.CreateObject("Wreck");
        f.Box("Cabin", new Vector3(0, 0, 0), new Vector3(2, 2, 2), parent: wreck.Transform);
        f.Box("Tail", new Vector3(0, 0, 5), new Vector3(1, 1, 2), parent: wreck.Transform);
        var body = wreck.AddComponent<Rigidbody>();
        // 8 m³ at z 0 and 2 m³ at z 5.
        RaycastTests.AssertNear(new Vector3(0, 0, 1), body.CenterOfMass);

        body.CenterOfMass = new Vector3(0, 0, 3);
        body.UseGravity = false;
        // The wreck is at the origin with no rotation, so the local and world centres coincide.
        RaycastTests.AssertNear(new Vector3(0, 0, 3), body.WorldCenterOfMass);
        // A push through the centre of mass moves without turning; the colliders stay where they were.
        Assert.True(f.Physics.Raycast(new Vector3(0, 0, -10), Vector3.UnitZ, out var hit));
        // The cabin's near face is still at z = -1, hence 10 - 1 = 9.
        Assert.Equal(9f, hit.Distance, 3);
        body.AddForce(new Vector3(-10, 0, 0), ForceMode.Impulse);
        f.Step(10);
        Assert.Equal(Quaternion.Identity, wreck.Transform.Rotation);
        Assert.True(wreck.Transform.Position.X < -0.1f);
    }

    /// <summary>
    /// Two tilted posts differ just in their centre of mass. A post tips over once that centre
    /// passes its lower edge, 0.15 m from the middle: for a centre 1 m up that happens at about
    /// 0.15 rad, and for one 0.05 m up at about 1.25 rad. A starting lean of 0.5 rad lies between
    /// the two.
    /// </summary>
    [Fact]
    public void Centre_of_mass_low_in_a_post_rights_it_where_the_plain_post_falls()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
        // Makes a post whose origin is at its foot. A null com leaves the centre of mass as
        // computed from the shape.
        SceneObject Post(string name, float x, Vector3? com)
        {
            var post = f.World.CreateObject(name);
            post.Transform.Position = new Vector3(x, 0.05f, 0);
            post.Transform.Rotation = tilt;
            // The box is 2 m tall, so a centre 1 m up the post's own axis puts its lower end at
            // the post's origin. The local position is set after parenting so that it follows the
            // tilt.
            f.Box(name + "Shape", Vector3.Zero, new Vector3(0.3f, 2f, 0.3f), parent: post.Transform)
                .Transform.LocalPosition = new Vector3(0, 1f, 0);
            var body = post.AddComponent<Rigidbody>();
            if (com is { } c) body.CenterOfMass = c;
            return post;
        }

        var weighted = Post("Weighted", 0f, new Vector3(0, 0.05f, 0));
        var plain = Post("Plain", 5f, null);
        // Up.Y is the cosine of the lean, so the smallest value over the run records the greatest
        // lean. It is sampled after every step because a look at the end alone would miss a swing
        // in between.
        float lowest = 1f;
        for (int i = 0; i < 200; i++)
        {
            f.Step();
            lowest = MathF.Min(lowest, weighted.Transform.Up.Y);
        }

        // The weighted post rocks about upright and never leans further than it started (0.5 rad).
        Assert.True(lowest > MathF.Cos(0.55f), $"weighted leaned to up.y {lowest}");
        // Below 0.5 means a lean of more than 60°.
        Assert.True(plain.Transform.Up.Y < 0.5f, $"plain up {plain.Transform.Up}");
    }

    /// <summary>
    /// The push is off centre and would spin a free body, and its Y part would lift it. With those
    /// motions frozen the Z part is left: 5 m/s for 0.2 s moves the crate about 1 m.
    /// </summary>
    [Fact]
    public void Freezing_rotation_keeps_a_body_upright()
    {
        using var f = new PhysicsFixture();
        var crate = f.Box("Crate", Vector3.Zero, Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionY;
        body.AddForceAtPosition(new Vector3(0, 5, 5), new Vector3(0.5f, 0.5f, 0), ForceMode.Impulse);
        f.Step(10);
        Assert.Equal(Quaternion.Identity, crate.Transform.Rotation);
        Assert.Equal(0f, crate.Transform.Position.Y, 4);
        Assert.True(crate.Transform.Position.Z > 0.5f);
    }

    /// <summary>
    /// Follows colliders through three states: static with no body, carried by a body on their own
    /// object or an ancestor, and static again. A collider belongs to the nearest body at or above
    /// its object, so AttachedRigidbody changes as bodies come and go.
    /// </summary>
    [Fact]
    public void A_body_added_at_run_time_takes_its_colliders_along_and_leaves_them_static_when_removed()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var tank = f.World.CreateObject("Panzer");
        tank.Transform.Position = new Vector3(0, 2, 0);
        f.Box("Hull", new Vector3(0, 2, 0), new Vector3(2, 1, 3), parent: tank.Transform);
        var turret = f.Box("Turret", new Vector3(0, 2.8f, 0), new Vector3(1, 0.6f, 1), parent: tank.Transform);
        // Without a body the tank hangs at y = 2, although nothing supports it.
        f.Step(20);
        Assert.Equal(2f, tank.Transform.Position.Y, 4);

        var hullBody = tank.AddComponent<Rigidbody>();
        // The turret's own body takes its collider out of the hull's, so the sideways impulse can
        // push it off while the hull drops to rest at y = 0.5.
        var turretBody = turret.AddComponent<Rigidbody>();
        turretBody.AddForce(Vector3.UnitX * 2f, ForceMode.Impulse);
        f.Step(60);
        Assert.Equal(0.5f, tank.Transform.Position.Y, 1);
        Assert.True(turret.Transform.Position.X > 0.3f, $"turret at {turret.Transform.Position}");
        Assert.Same(hullBody, tank.Transform.GetChild(0).SceneObject.GetComponent<BoxCollider>()!.AttachedRigidbody);

        // Without its own body the turret rides on the hull again; without the hull's, both are static.
        turret.GetComponent<Rigidbody>()!.DestroySelf();
        // The new owner is checked after a step has run, so the test does not promise that it
        // changes at the moment of DestroySelf.
        f.Step();
        Assert.Same(hullBody, turret.GetComponent<BoxCollider>()!.AttachedRigidbody);
        hullBody.DestroySelf();
        f.Step();
        Assert.Null(turret.GetComponent<BoxCollider>()!.AttachedRigidbody);
        var rest = turret.Transform.Position;
        f.Step(20);
        // Compared exactly: a static collider must not move at all. The ray that follows shows
        // that it can still be hit there.
        Assert.Equal(rest, turret.Transform.Position);
        Assert.True(f.Physics.Raycast(rest + new Vector3(0, 5, 0), -Vector3.UnitY, out var hit));
        Assert.Same(turret, hit.SceneObject);
    }

    /// <summary>
    /// Writing the Transform must move the simulated body too, but leave its velocity alone. Z
    /// restarts from 0, so one step at 10 m/s gives 0.2; a lost teleport would show 0.4 and X = 0.
    /// </summary>
    [Fact]
    public void A_dynamic_body_teleported_by_game_code_keeps_going_from_there()
    {
        using var f = new PhysicsFixture();
        var shell = f.Sphere("Shell", Vector3.Zero, 0.1f);
        var body = shell.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = new Vector3(0, 0, 10);
        f.Step();
        shell.Transform.Position = new Vector3(50, 0, 0);
        f.Step();
        Assert.Equal(50f, shell.Transform.Position.X, 3);
        Assert.Equal(0.2f, shell.Transform.Position.Z, 2);
        Assert.True(f.Physics.Raycast(new Vector3(50, 0, -5), Vector3.UnitZ, out var hit));
        Assert.Same(shell, hit.SceneObject);
    }

    /// <summary>
    /// A keeps its 10 m/s because its drag is left unset. Drag 2 over one second should leave about
    /// 10 × e^-2 = 1.35, and the 10% band allows for decay being applied in discrete steps.
    /// </summary>
    [Fact]
    public void Drag_slows_a_body_down()
    {
        using var f = new PhysicsFixture();
        var a = f.Sphere("A", Vector3.Zero, 0.5f).AddComponent<Rigidbody>();
        var b = f.Sphere("B", new Vector3(5, 0, 0), 0.5f).AddComponent<Rigidbody>();
        foreach (var body in new[] { a, b })
        {
            body.UseGravity = false;
            body.Velocity = Vector3.UnitZ * 10f;
        }

        b.Drag = 2f;
        f.Step(50);
        Assert.Equal(10f, a.Velocity.Z, 2);
        Assert.InRange(b.Velocity.Z, 10f * MathF.Exp(-2f) * 0.9f, 10f * MathF.Exp(-2f) * 1.1f);
    }
}
