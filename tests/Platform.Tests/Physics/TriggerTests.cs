/*
 * Checks when trigger colliders report enter, stay and exit, and to which objects. Recorder
 * components placed on the objects under test write lines such as "enter Player", naming the other
 * collider's object, and the tests compare these logs after calls to f.Step. Events come out of
 * steps, so a test moves, disables or destroys something first and steps afterwards. The scene
 * shared by the player tests is built by CoverScene, whose caller must dispose the fixture it
 * returns.
 */
using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>A static "CrouchPoint" trigger at the origin and a kinematic player capsule walking along X.</summary>
    private static (PhysicsFixture F, SceneObject Cover, SceneObject Player, Recorder AtCover, Recorder AtPlayer) CoverScene()
    {
        // Not disposed here, because it goes back to the caller. Tests bind it again with "using
        // var _f = f", as a deconstructed variable cannot be declared with using.
        var f = new PhysicsFixture();
        var cover = f.Box("CrouchPoint", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var atCover = cover.AddComponent<Recorder>();
        var player = f.World.CreateObject("Player");
        // At x = -5 the capsule is well outside the box, which it reaches at |x| below 1.3, so no
        // test starts with an overlap.
        player.Transform.Position = new Vector3(-5, 0, 0);
        player.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = player.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        var atPlayer = player.AddComponent<Recorder>();
        return (f, cover, player, atCover, atPlayer);
    }

    /// <summary>
    /// Logs one entry per step at the cover, to pin the exact step of each event. A step yields a
    /// single event: the step that enters does not also report a stay.
    /// </summary>
    [Fact]
    public void Walking_through_a_trigger_enters_stays_and_exits_on_both_objects()
    {
        var (f, _, player, atCover, atPlayer) = CoverScene();
        using var _f = f;
        var steps = new List<string>();
        for (int i = 0; i < 20; i++)
        {
            player.Transform.Position += new Vector3(0.5f, 0, 0);
            // Cleared before the step, so that the joined text holds the events of that step
            // alone.
            atCover.Log.Clear();
            f.Step();
            steps.Add(string.Join(",", atCover.Log));
        }

        // x = -4.5, -4 … +5: the capsule (r 0.3) touches the box (|x| ≤ 1) from x = -1 to x = +1.
        Assert.Equal(["", "", "", "", "", "", "", "enter Player", "stay Player", "stay Player", "stay Player",
            "stay Player", "exit Player", "", ""], steps.Take(15));
        // The player's log was not cleared; Changes leaves out the stays, so the whole walk comes
        // down to one enter and one exit.
        Assert.Equal(["enter CrouchPoint", "exit CrouchPoint"], atPlayer.Changes());
    }

    /// <summary>
    /// The jump from x = -5 to 30 passes the cover without ever resting in it, yet a single step
    /// must report both events, in order, on both objects. An end-position overlap test would miss
    /// this.
    /// </summary>
    [Fact]
    public void Teleporting_through_a_trigger_in_one_step_still_enters_and_exits()
    {
        var (f, _, player, atCover, atPlayer) = CoverScene();
        using var _f = f;
        // Lets the world see the player at its starting place before the jump.
        f.Step();
        player.Transform.Position = new Vector3(30, 0, 0);
        f.Step();
        Assert.Equal(["enter Player", "exit Player"], atCover.Log);
        Assert.Equal(["enter CrouchPoint", "exit CrouchPoint"], atPlayer.Log);
        f.Step(3);
        // The extra steps must add nothing: the pass is reported once.
        Assert.Equal(2, atCover.Log.Count);
    }

    /// <summary>
    /// The counterpart of passing through: a jump that ends inside gives an enter, then one stay
    /// for each of the two further steps.
    /// </summary>
    [Fact]
    public void Teleporting_into_a_trigger_enters_and_then_stays()
    {
        var (f, _, player, atCover, _) = CoverScene();
        using var _f = f;
        f.Step();
        player.Transform.Position = Vector3.Zero;
        f.Step(3);
        Assert.Equal(["enter Player", "stay Player", "stay Player"], atCover.Log);
    }

    /// <summary>
    /// Three ways for the player's collider to vanish without moving out. The last is handled by
    /// the default arm of the switch.
    /// </summary>
    public static TheoryData<string> Removals => new() { "destroy", "deactivate", "disable collider" };

    [Theory]
    [MemberData(nameof(Removals))]
    public void Removing_the_player_inside_the_trigger_exits(string how)
    {
        var (f, _, player, atCover, _) = CoverScene();
        using var _f = f;
        player.Transform.Position = Vector3.Zero;
        f.Step(2);
        switch (how)
        {
            case "destroy": f.World.Destroy(player); break;
            case "deactivate": player.SetActive(false); break;
            default: player.GetComponent<CapsuleCollider>()!.Enabled = false; break;
        }

        // Two steps after the removal, so that a repeated exit or a stray stay would show up in
        // the log.
        f.Step(2);
        Assert.Equal(["enter Player", "stay Player", "exit Player"], atCover.Log);
    }

    /// <summary>
    /// The exit must reach the player although the trigger is gone, and must still carry the
    /// trigger's name.
    /// </summary>
    [Fact]
    public void Destroying_the_trigger_tells_the_player_it_left()
    {
        var (f, cover, player, _, atPlayer) = CoverScene();
        using var _f = f;
        player.Transform.Position = Vector3.Zero;
        f.Step();
        f.World.Destroy(cover);
        f.Step(2);
        Assert.Equal(["enter CrouchPoint", "exit CrouchPoint"], atPlayer.Log);
    }

    /// <summary>
    /// The pickup is told the name of the collider's own object, not that of the body's. In return
    /// both the child and the character with the Rigidbody get the event, once each. Both colliders
    /// here are triggers, so two triggers must notice each other as well.
    /// </summary>
    [Fact]
    public void A_child_collider_of_a_body_reports_to_its_own_object_and_to_the_body()
    {
        using var f = new PhysicsFixture();
        var pickup = f.Box("Pickup", Vector3.Zero, Vector3.One, trigger: true);
        var atPickup = pickup.AddComponent<Recorder>();
        var character = f.World.CreateObject("Character");
        character.Transform.Position = new Vector3(5, 0, 0);
        character.AddComponent<Rigidbody>().IsKinematic = true;
        var atCharacter = character.AddComponent<Recorder>();
        var child = f.Sphere("PlayerCollider", new Vector3(5, 0, 0), 0.3f, trigger: true, parent: character.Transform);
        child.Tag = "Player";
        var atChild = child.AddComponent<Recorder>();

        character.Transform.Position = Vector3.Zero;
        f.Step();
        Assert.Equal(["enter PlayerCollider"], atPickup.Log);
        Assert.Equal(["enter Pickup"], atChild.Log);
        Assert.Equal(["enter Pickup"], atCharacter.Log);
    }

    /// <summary>
    /// The crate lies fully inside the zone, but neither has a body or a moving component above it,
    /// so no events are due.
    /// </summary>
    [Fact]
    public void Two_static_colliders_never_trigger_each_other()
    {
        using var f = new PhysicsFixture();
        var zone = f.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var log = zone.AddComponent<Recorder>();
        f.Box("Crate", Vector3.Zero, Vector3.One);
        f.Step(2);
        Assert.Empty(log.Log);
    }

    /// <summary>
    /// The same kind of overlap as between two static colliders, with one difference: the parent
    /// carries a component that implements IMovingObject. That is enough to produce events for the
    /// child collider without any Rigidbody.
    /// </summary>
    [Fact]
    public void A_character_without_a_body_counts_as_moving()
    {
        using var f = new PhysicsFixture();
        var zone = f.Box("Zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var log = zone.AddComponent<Recorder>();
        var soldier = f.World.CreateObject("Soldier");
        soldier.AddComponent<Walker>();
        f.Box("Body", Vector3.Zero, Vector3.One, parent: soldier.Transform);
        f.Step(2);
        Assert.Equal(["enter Body", "stay Body"], log.Log);
    }

    /// <summary>
    /// The crate drops half a metre and settles inside the zone, which spans y 0 to 2. Falling
    /// asleep must not look like leaving, so one enter and no exit is expected.
    /// </summary>
    [Fact]
    public void A_dynamic_crate_sleeping_inside_a_trigger_stays_inside()
    {
        using var f = new PhysicsFixture();
        f.Ground();
        var zone = f.Box("Zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var log = zone.AddComponent<Recorder>();
        var crate = f.Box("Crate", new Vector3(0, 1, 0), Vector3.One);
        var body = crate.AddComponent<Rigidbody>();
        f.Step(150);
        // Checked first, since the log would prove nothing about sleeping bodies if the crate were
        // still awake.
        Assert.True(body.IsSleeping);
        Assert.Equal(["enter Crate"], log.Changes());
    }

    /// <summary>
    /// Adds nothing beyond the interface, which marks its object as one that moves.
    /// </summary>
    private sealed class Walker : Component, IMovingObject;
}
