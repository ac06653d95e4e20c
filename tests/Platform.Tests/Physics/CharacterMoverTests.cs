/*
 * Moves a CharacterMover about among simple boxes and checks where it stops, what it climbs and
 * what it reports. Commando builds the character with colliders of its own, and Walk then calls
 * Move repeatedly, adding gravity itself. Walk does not advance the world, so the trigger test
 * also calls the fixture's Step after each move. Expected positions follow from a capsule radius
 * of 0.3 and a 2 cm skin.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class CharacterMoverTests
{
    /// <summary>
    /// Equal to the frame length used by PhysicsFixture.Step, so one Walk frame followed by one
    /// Step covers the same time.
    /// </summary>
    private const float Dt = 0.02f;

    /// <summary>
    /// Builds the character with its origin at the feet. The optional kinematic body lets a test
    /// show that the mover behaves alike with and without one.
    /// </summary>
    private static CharacterMover Commando(PhysicsFixture f, Vector3 feet, bool withBody = false)
    {
        var obj = f.World.CreateObject("Commando");
        obj.Transform.Position = feet;
        var mover = obj.AddComponent<CharacterMover>();
        if (withBody) obj.AddComponent<Rigidbody>().IsKinematic = true;
        // Its own hit collider and trigger must not block it.
        var body = f.World.CreateObject("PlayerCollider", obj.Transform);
        // Half the capsule's height of 1.8, so it reaches from the feet to the top of the head.
        body.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.35f;
        capsule.Height = 1.8f;
        capsule.IsTrigger = true;
        // A solid box that overlaps the mover's own capsule. Its position is in world space, hence
        // the added feet position.
        f.Box("Backpack", feet + new Vector3(0, 1.2f, -0.3f), new Vector3(0.4f, 0.5f, 0.3f), parent: obj.Transform);
        return mover;
    }

    /// <summary>Walks at <paramref name="velocity"/> under gravity, the way the game's controllers do.</summary>
    private static void Walk(CharacterMover mover, Vector3 velocity, int frames)
    {
        float fall = 0f;
        for (int i = 0; i < frames; i++)
        {
            // On the ground a steady -1 m/s presses the feet down 2 cm a frame, which keeps
            // contact. In the air the speed grows by 0.196 m/s a frame, from zero at the start of
            // each Walk call.
            fall = mover.IsGrounded ? -1f : fall - 9.81f * Dt;
            mover.Move(new Vector3(velocity.X, fall, velocity.Z) * Dt);
        }
    }

    [Fact]
    public void Settles_on_the_ground_and_says_it_is_grounded()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var mover = Commando(f, new Vector3(0, 1, 0));
        // Grounding is a result of Move, so it is false until the first one.
        Assert.False(mover.IsGrounded);
        Walk(mover, Vector3.Zero, 40);
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 1);
        // Narrower than the rounded check above: the feet may hover within 5 cm but must not sink
        // below the ground.
        Assert.InRange(mover.Transform.Position.Y, 0f, 0.05f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_wall_stops_it_and_it_slides_along_the_wall(bool withBody)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        f.Box("Wall", new Vector3(0, 1.5f, 3f), new Vector3(20, 3, 1));
        var mover = Commando(f, Vector3.Zero, withBody);
        // 4 m/s for 60 frames would cover 4.8 m, well beyond the wall, so the wall is what ends
        // the walk.
        Walk(mover, new Vector3(0, 0, 4), 60);
        // Wall face at z 2.5, capsule radius 0.3 and a 2 cm skin.
        Assert.InRange(mover.Transform.Position.Z, 2.15f, 2.2f);
        // Tested as a bit, because standing on the ground may set other flags in the same move.
        Assert.True((mover.CollisionFlags & CollisionFlags.Sides) != 0);

        // Pushes into the wall and along it at once. The free distance along X is 3 m, so passing
        // 2.5 m allows little loss to the wall.
        Walk(mover, new Vector3(3, 0, 3), 50);
        Assert.InRange(mover.Transform.Position.Z, 2.15f, 2.2f);
        Assert.True(mover.Transform.Position.X > 2.5f, $"slid only to {mover.Transform.Position}");
    }

    /// <summary>
    /// The two heights lie on either side of the step the mover can climb.
    /// </summary>
    public static TheoryData<float, bool> Ledges => new() { { 0.2f, true }, { 0.6f, false } };

    [Theory]
    [MemberData(nameof(Ledges))]
    public void Walks_up_a_low_ledge_but_not_a_high_one(float height, bool climbs)
    {
        using var f = new PhysicsFixture();
        f.Ground();
        f.Box("Ledge", new Vector3(0, height / 2f, 4f), new Vector3(4, height, 4));
        var mover = Commando(f, Vector3.Zero);
        Walk(mover, new Vector3(0, 0, 3), 80);
        var p = mover.Transform.Position;
        if (climbs)
        {
            // The ledge begins at z 2, so this is a full metre on top of it, not a toe on the
            // edge.
            Assert.True(p.Z > 3f, $"stopped at {p}");
            Assert.InRange(p.Y, height - 0.01f, height + 0.05f);
            Assert.True(mover.IsGrounded);
        }
        else
        {
            // The ledge face at z 2, less 0.3 radius and 0.02 skin, gives 1.68.
            Assert.InRange(p.Z, 1.6f, 1.7f);
            Assert.InRange(p.Y, -0.01f, 0.05f);
        }
    }

    [Fact]
    public void Keeps_its_feet_on_the_ground_walking_down_a_step()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        f.Box("Platform", new Vector3(0, 0.1f, 0), new Vector3(4, 0.2f, 4));
        var mover = Commando(f, new Vector3(0, 0.2f, 0));
        // Settles first, so that the mover is grounded before it sets off for the edge at z 2.
        Walk(mover, Vector3.Zero, 5);
        for (int i = 0; i < 60; i++)
        {
            // Single moves let grounding be checked after each one. The 2 cm downward push is far
            // less than the 0.2 m drop, so Move itself has to bring the feet down to the floor.
            Walk(mover, new Vector3(0, 0, 3), 1);
            Assert.True(mover.IsGrounded, $"airborne at {mover.Transform.Position}");
        }

        Assert.InRange(mover.Transform.Position.Y, -0.01f, 0.05f);
        Assert.True(mover.Transform.Position.Z > 3f);
    }

    [Fact]
    public void Tells_its_components_what_it_ran_into()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var obstacle = f.Box("LowWall", new Vector3(0, 0.5f, 2f), new Vector3(3, 1, 0.5f));
        obstacle.Tag = "Vault_Front";
        var mover = Commando(f, Vector3.Zero);
        var hits = mover.SceneObject.AddComponent<HitLog>();
        Walk(mover, new Vector3(0, 0, 3), 40);
        Assert.Contains("LowWall", hits.Names);
        // The tag was set on the object and is read through the collider, so the two must agree.
        Assert.Equal("Vault_Front", hits.Hits.First(h => h.SceneObject.Name == "LowWall").Collider.Tag);
        Assert.DoesNotContain(hits.Names, n => n is "Backpack" or "PlayerCollider");
    }

    [Fact]
    public void Gets_out_of_a_wall_it_was_placed_in()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        f.Box("Wall", new Vector3(0, 1.5f, 0.5f), new Vector3(4, 3, 1));
        // The wall face is at z 0 and the capsule reaches z 0.2, so it starts 0.2 m deep in the
        // wall.
        var mover = Commando(f, new Vector3(0, 0, -0.1f));
        // No horizontal speed is given, so a change in Z can only come from Move pushing the
        // capsule out.
        Walk(mover, Vector3.Zero, 5);
        Assert.True(mover.Transform.Position.Z < -0.28f, $"still at {mover.Transform.Position}");
    }

    [Fact]
    public void Its_colliders_follow_it_and_raise_trigger_events()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var cover = f.Box("CrouchPoint", new Vector3(0, 1, 3), new Vector3(1, 2, 1), trigger: true);
        var log = cover.AddComponent<Recorder>();
        var mover = Commando(f, Vector3.Zero);
        Walk(mover, Vector3.Zero, 5);
        for (int i = 0; i < 50; i++)
        {
            Walk(mover, new Vector3(0, 0, 3), 1);
            // Trigger events are raised by the physics step, not by Move, so the world must
            // advance after each move.
            f.Step();
        }

        Assert.Contains("enter PlayerCollider", log.Log);
        // Shoots back at the character from 5 m ahead at backpack height. Ignoring triggers lets
        // the ray through the cover and the player's capsule, so it reaches the backpack only if
        // that box has followed.
        Assert.True(f.Physics.Raycast(mover.Transform.Position + new Vector3(0, 1.2f, 5), -Vector3.UnitZ, out var hit,
            10f, triggers: QueryTriggerInteraction.Ignore));
        Assert.Equal("Backpack", hit.SceneObject.Name);
    }

    private sealed class HitLog : Component
    {
        public List<ControllerColliderHit> Hits { get; } = [];

        /// <summary>
        /// Evaluated anew at each read, so it reflects the hits recorded up to then.
        /// </summary>
        public IEnumerable<string> Names => Hits.Select(h => h.SceneObject.Name);

        protected internal override void OnControllerColliderHit(ControllerColliderHit hit) => Hits.Add(hit);
    }
}
