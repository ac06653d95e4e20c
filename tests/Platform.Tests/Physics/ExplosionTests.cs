/*
 * Checks how explosion forces fall off with distance, lift bodies and scatter resting crates. The
 * first two tests read velocities straight after the impulse without stepping the world, and use
 * crates without gravity, so the blast is the sole cause of motion. The last runs the whole chain:
 * a bomb falls, its contact callback sets off the blast, and the crates slide away.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class ExplosionTests
{
    [Fact]
    public void A_blast_pushes_near_crates_harder_than_far_ones_and_leaves_those_outside_alone()
    {
        using var f = new PhysicsFixture();
        var near = Crate(f, "Near", new Vector3(2, 0.5f, 0));
        var far = Crate(f, "Far", new Vector3(-4, 0.5f, 0));
        // Its nearest face is 6.5 m from the centre, just outside the 6 m radius.
        var outside = Crate(f, "Outside", new Vector3(0, 0.5f, 7));
        // In range but without a Rigidbody, so it must not add to the count of pushed bodies.
        f.Box("Wall", new Vector3(0, 0.5f, -3), Vector3.One);

        int pushed = f.Physics.AddExplosionForce(500f, Vector3.Zero, 6f, 0f, ForceMode.Impulse);

        Assert.Equal(2, pushed);
        Assert.True(near.Velocity.X > 0f && far.Velocity.X < 0f);
        // The impulses are 375 and about 208, a ratio of 1.8.
        Assert.True(near.Velocity.Length() > far.Velocity.Length() * 1.5f);
        Assert.Equal(Vector3.Zero, outside.Velocity);
        // Falloff is linear in the distance to the nearest surface: 1.5 m and 3.5 m of 6 m.
        Assert.Equal(500f * (1f - 1.5f / 6f), near.Velocity.Length() * near.Mass, 0);
        // Velocity times mass gives back the impulse, 500 × 0.417 = 208.3, compared to the nearest
        // whole number.
        Assert.Equal(500f * (1f - 3.5f / 6f), far.Velocity.Length() * far.Mass, 0);
    }

    [Fact]
    public void The_upwards_modifier_lifts_what_it_pushes()
    {
        using var f = new PhysicsFixture();
        var flat = Crate(f, "Flat", new Vector3(3, 0.5f, 0));
        var lifted = Crate(f, "Lifted", new Vector3(-3, 0.5f, 0));
        // The blast is level with the crates' centres, so without the modifier the push has no
        // vertical part.
        flat.AddExplosionForce(100f, new Vector3(0, 0.5f, 0), 10f, 0f, ForceMode.Impulse);
        lifted.AddExplosionForce(100f, new Vector3(0, 0.5f, 0), 10f, 3f, ForceMode.Impulse);
        Assert.Equal(0f, flat.Velocity.Y, 3);
        Assert.True(lifted.Velocity.Y > MathF.Abs(lifted.Velocity.X) * 0.5f);
    }

    [Fact]
    public void A_bomb_that_hits_the_ground_blows_the_crates_around_it_away()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var crates = new List<Rigidbody>();
        for (int i = 0; i < 4; i++)
        {
            // Quarter turns put the four crates on a circle of radius 2.5 around the point of
            // impact.
            float a = i * MathF.PI / 2f;
            crates.Add(Crate(f, "Crate" + i, new Vector3(MathF.Cos(a) * 2.5f, 0.5f, MathF.Sin(a) * 2.5f), gravity: true));
        }

        f.Step(60); // the crates settle and go to sleep
        var bomb = f.Sphere("Bomb", new Vector3(0, 6, 0), 0.2f);
        bomb.AddComponent<Rigidbody>();
        bomb.AddComponent<Bomb>();
        // The fall of 5.8 m takes about 1.1 s of these 2.4, and the rest is left for the crates to
        // move.
        f.Step(120);

        Assert.True(bomb.IsDestroyed);
        foreach (var c in crates)
        {
            var p = c.Transform.Position;
            // Measured in the ground plane, so being thrown upwards does not count. From 2.5 m
            // out, a crate must gain at least a metre.
            Assert.True(new Vector2(p.X, p.Z).Length() > 3.5f, $"{c.SceneObject.Name} only reached {p}");
        }
    }

    /// <summary>
    /// Gravity is off unless asked for, so a crate hangs where it is placed. The mass of 2 turns an
    /// impulse into half as much speed.
    /// </summary>
    private static Rigidbody Crate(PhysicsFixture f, string name, Vector3 position, bool gravity = false)
    {
        var body = f.Box(name, position, Vector3.One).AddComponent<Rigidbody>();
        body.Mass = 2f;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>Goes off at its first contact, like the bombers' bombs.</summary>
    private sealed class Bomb : Component
    {
        protected internal override void OnCollisionEnter(Collision collision)
        {
            // The blast is centred on the bomb's own position, so it goes off before the object is
            // destroyed.
            PhysicsWorld.Of(World).AddExplosionForce(600f, Transform.Position, 6f, 1f);
            Destroy(SceneObject);
        }
    }
}
