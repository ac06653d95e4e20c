/*
 * Drops or pushes bodies into one another and checks which collision callbacks arrive, on which
 * object and how often. Recorder components, added before the steps, log the callbacks, and the
 * tests read those logs once the frames have run. The second class covers movers driven by setting
 * their transform, and waits for the crate to fall asleep first, so that the push must also wake
 * it.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class ContactTests
{
    [Fact]
    public void A_dropped_bomb_reports_its_first_ground_contact_once()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        // Both partners get a recorder, because each is told of the contact from its own side.
        var atGround = ground.AddComponent<Recorder>();
        var bomb = f.Sphere("Bomb", new Vector3(1.5f, 5f, -2f), 0.25f);
        bomb.AddComponent<Rigidbody>().Mass = 20f;
        var atBomb = bomb.AddComponent<Recorder>();

        // The 4.75 m fall takes about one second of these three, which leaves two at rest in which
        // a repeated report would show up.
        f.Step(150);

        var hit = Assert.Single(atBomb.Hits);
        Assert.Equal("Ground", hit.Other.Name);
        RaycastTests.AssertNear(new Vector3(1.5f, 0f, -2f), hit.Point, 0.02f);
        // The normal points towards the object being told: up for the bomb, down for the ground
        // below.
        RaycastTests.AssertNear(Vector3.UnitY, hit.Normal);
        // A 4.75 m fall ends at about 9.7 m/s, so this must be the speed before the impact was
        // resolved, not the one after it.
        Assert.True(hit.RelativeVelocity.Y < -8f, $"impact velocity {hit.RelativeVelocity}");
        Assert.Same(bomb.GetComponent<SphereCollider>(), hit.ThisCollider);
        Assert.Equal(hit.Point, hit.GetContact(0).Point);

        var seenByGround = Assert.Single(atGround.Hits);
        Assert.Equal("Bomb", seenByGround.Other.Name);
        RaycastTests.AssertNear(-Vector3.UnitY, seenByGround.Normal);
        // The ground sees the bomb's motion relative to itself with the opposite sign.
        Assert.True(seenByGround.RelativeVelocity.Y > 8f);
    }

    [Fact]
    public void A_bomb_destroyed_on_contact_leaves_the_ground_a_parting_callback()
    {
        using var f = new PhysicsFixture();
        var ground = f.Ground();
        var atGround = ground.AddComponent<Recorder>();
        var bomb = f.Sphere("Bomb", new Vector3(0f, 2f, 0f), 0.25f);
        bomb.AddComponent<Rigidbody>();
        bomb.AddComponent<Exploder>();
        f.Step(100);
        Assert.True(bomb.IsDestroyed);
        // The bomb destroys itself inside its own callback, yet the ground must still get the hit
        // and then the parting, in that order.
        Assert.Equal(["hit Bomb", "part Bomb"], atGround.Log);
    }

    [Fact]
    public void A_compound_child_contact_reaches_the_body_object()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var wreck = f.World.CreateObject("Helicopter");
        wreck.Transform.Position = new Vector3(0, 3, 0);
        var atWreck = wreck.AddComponent<Recorder>();
        var skid = f.Box("Skid", new Vector3(0, 2.5f, 0), new Vector3(2, 0.2f, 0.5f), parent: wreck.Transform);
        var atSkid = skid.AddComponent<Recorder>();
        // The body sits on the parent while the only collider is on the child, so the contact has
        // to reach both objects.
        wreck.AddComponent<Rigidbody>();
        f.Step(100);
        // An empty log yields null here and fails the comparison with a readable message instead
        // of throwing.
        Assert.Equal("hit Ground", atWreck.Log.FirstOrDefault());
        Assert.Equal("hit Ground", atSkid.Log.FirstOrDefault());
        // Even the parent's report names the child's collider as the one that was touched.
        Assert.Same(skid.GetComponent<BoxCollider>(), atWreck.Hits[0].ThisCollider);
    }

    private sealed class Exploder : ZephMissions.Platform.Scene.Component
    {
        protected internal override void OnCollisionEnter(Collision collision) => Destroy(SceneObject);
    }
}

public sealed class KinematicContactTests
{
    [Fact]
    public void A_kinematic_body_walked_into_a_sleeping_crate_wakes_and_pushes_it_with_one_contact()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        // The crate's near face is at x 0.7 and the player's front at 0.3, so they start 0.4 m
        // apart.
        var crate = f.Box("Crate", new Vector3(1.2f, 0.5f, 0), Vector3.One);
        crate.AddComponent<Rigidbody>();
        var atCrate = crate.AddComponent<Recorder>();
        // Its underside is at y 0.1, clear of the ground, so the crate is all it can touch.
        var player = f.Box("Player", new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1f, 0.6f));
        player.AddComponent<Rigidbody>().IsKinematic = true;
        f.Step(100);
        // A precondition: were the crate still awake, the test would not show that a kinematic
        // body can wake it.
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
        for (int i = 0; i < 50; i++)
        {
            // 0.04 m a frame is 2 m/s. After 50 frames the player's front is at x 2.3, so the
            // crate's centre should be near 2.8.
            player.Transform.Position += new Vector3(0.04f, 0, 0);
            f.Step();
        }

        Assert.True(crate.Transform.Position.X > 2.5f, $"crate at {crate.Transform.Position}");
        // The push lasts many frames but must count as a single contact.
        Assert.Equal(1, atCrate.Log.Count(l => l == "hit Player"));
    }

    [Fact]
    public void A_soldier_moved_by_an_agent_shoves_a_sleeping_crate()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var crate = f.Box("Crate", new Vector3(1.2f, 0.5f, 0), Vector3.One);
        crate.AddComponent<Rigidbody>();
        var soldier = f.World.CreateObject("Soldier");
        // The soldier has no Rigidbody. Its collider can shove the crate because of the
        // IMovingObject component on the parent.
        soldier.AddComponent<Agent>();
        f.Box("Body", new Vector3(0, 0.6f, 0), new Vector3(0.6f, 1f, 0.6f), parent: soldier.Transform);
        f.Step(100);
        Assert.True(crate.GetComponent<Rigidbody>()!.IsSleeping);
        for (int i = 0; i < 40; i++)
        {
            // Ends with the front at x 1.9, which puts the crate's centre near 2.4.
            soldier.Transform.Position += new Vector3(0.04f, 0, 0);
            f.Step();
        }

        Assert.True(crate.Transform.Position.X > 2f, $"crate at {crate.Transform.Position}");
    }

    private sealed class Agent : ZephMissions.Platform.Scene.Component, IMovingObject;
}
