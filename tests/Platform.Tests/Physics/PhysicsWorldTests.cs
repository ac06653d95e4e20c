/*
 * Checks rules that hold for the physics world as a whole: it starts no worker threads, keeps
 * ignored layers apart and stands still when game time does. Each test builds its scene with the
 * fixture, runs a number of frames and looks at where the bodies ended up.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class PhysicsWorldTests
{
    [Fact]
    public void Stepping_never_starts_jitters_worker_threads()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // Twenty separate crates give the solver a fair load, with a 0.5 m gap between neighbours.
        for (int i = 0; i < 20; i++) f.Box("Crate" + i, new Vector3(i * 1.5f, 2, 0), Vector3.One).AddComponent<Rigidbody>();
        f.Step(30);
        f.Physics.Raycast(new Vector3(0, 5, 0), -Vector3.UnitY, 10f);
        // The flag is static and so covers the whole test process, not just this world.
        Assert.False(Jitter2.Parallelization.ThreadPool.InstanceInitialized);
    }

    [Fact]
    public void Ignored_layer_pairs_pass_through_each_other_but_still_fall_on_the_rest()
    {
        using var f = new PhysicsFixture();
        int debris = Layers.NameToLayer("Debris");
        int player = Layers.NameToLayer("Player");
        f.Physics.IgnoreLayerCollision(debris, player);
        f.Ground();
        f.Box("PlayerPlatform", new Vector3(0, 2, 0), new Vector3(4, 0.2f, 4), layer: player);
        // On the default layer, so it shows that debris still lands on what is not ignored.
        f.Box("Cover", new Vector3(10, 2, 0), new Vector3(4, 0.2f, 4));
        var a = f.Box("ShardA", new Vector3(0, 4, 0), new Vector3(0.3f, 0.3f, 0.3f), layer: debris);
        var b = f.Box("ShardB", new Vector3(10, 4, 0), new Vector3(0.3f, 0.3f, 0.3f), layer: debris);
        a.AddComponent<Rigidbody>();
        b.AddComponent<Rigidbody>();
        f.Step(150);
        // Resting on the ground puts the shard's centre at 0.15; on the platform it would be 2.25,
        // as for the other shard.
        Assert.InRange(a.Transform.Position.Y, 0f, 0.3f);
        Assert.InRange(b.Transform.Position.Y, 2.1f, 2.4f);
        // Asked with the layers swapped, since the rule must hold in both directions.
        Assert.True(f.Physics.GetIgnoreLayerCollision(player, debris));
    }

    [Fact]
    public void Time_scale_zero_freezes_bodies()
    {
        using var f = new PhysicsFixture();
        var crate = f.Box("Crate", new Vector3(0, 5, 0), Vector3.One);
        crate.AddComponent<Rigidbody>();
        f.World.Clock.TimeScale = 0f;
        f.Step(20);
        // Compared without tolerance: not even one small step of gravity may slip through.
        Assert.Equal(5f, crate.Transform.Position.Y);
        f.World.Clock.TimeScale = 1f;
        f.Step(20);
        // The body must fall again once time runs, so the pause did not leave it stuck.
        Assert.True(crate.Transform.Position.Y < 5f);
    }
}
