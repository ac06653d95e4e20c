/*
 * Follows a throw from the hand to the explosion, for the grenade and fire bottle throwers and for
 * the separate physics throw. Aimed builds a scene whose camera decides the aim: the thrower takes
 * its target from the centre of the view. Activating a thrower puts a clone in the hand and clears
 * its ready flag, about 0.6 s later the clone is released toward Target, and the flag returns when
 * it goes off. Tests step past these moments and read the thrower's public state. The clone is
 * fetched early, because later checks follow that one object.
 */
using System.Numerics;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Player;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Explosives;

public sealed class PlayerThrowTests
{
    /// <summary>The player stands at (0, 0, -10); his camera looks over his right shoulder at this spot.</summary>
    private static readonly Vector3 AimSpot = new(0f, 0f, 2f);

    /// <summary>
    /// The camera is added after the scene's first step but before any throw, so it is there when
    /// the aim is taken. The caller must dispose the returned scene.
    /// </summary>
    private static ExplosivesScene Aimed(Vector3 spot)
    {
        var scene = new ExplosivesScene();
        scene.Camera(new Vector3(0.6f, 2f, -13f), spot);
        return scene;
    }

    [Fact]
    public void A_grenade_is_held_in_the_hand_for_0_6_s_then_leaves_unturned_toward_the_view_centre()
    {
        using var scene = Aimed(AimSpot);
        var thrower = scene.Grenades;
        var hand = thrower.GrenadeParent!;

        scene.InFrame(thrower.GrenadeActivate);

        Assert.False(thrower.Is_GrenadeReady);
        var grenade = thrower.CloneGrenadeObj!;
        Assert.Same(hand.Transform, grenade.Transform.Parent);
        Assert.Equal(Vector3.Zero, grenade.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, grenade.Transform.LocalRotation);
        // With the activation frame this makes 36 frames, or 0.56 s, still in the hand. The five
        // frames below bring it to 41, or 0.64 s, so the release at 0.6 s lies between the two
        // checks.
        scene.Seconds(0.55f);
        Assert.Same(hand.Transform, grenade.Transform.Parent);

        scene.Seconds(0.08f);
        Assert.Null(grenade.Transform.Parent);
        Assert.Equal(Quaternion.Identity, thrower.myTransform.Rotation);
        Assert.Equal(hand.Transform.Position, thrower.myTransform.Position);
        Assert.True(Vector3.Distance(AimSpot, thrower.Target) < 0.01f, $"aimed at {thrower.Target}");
    }

    [Fact]
    public void The_grenade_flies_its_arc_goes_off_where_it_was_aimed_and_readies_the_next_throw()
    {
        using var scene = Aimed(AimSpot);
        var thrower = scene.Grenades;
        scene.InFrame(thrower.GrenadeActivate);
        var grenade = thrower.CloneGrenadeObj!;
        scene.Seconds(0.6f);
        // The grenade has not yet travelled, so this is the start point from which distance and
        // flight time are worked out.
        var from = grenade.Transform.Position;
        float expected = ThrowArc.For(Vector3.Distance(from, AimSpot), thrower.RangeValue, 45f, 9.8f).FlightDuration;

        float peak = 0f, flown = 0f;
        // Readiness marks the explosion. The 5 s limit ends the loop if the grenade never goes
        // off, and the check after it then fails.
        while (!thrower.Is_GrenadeReady && flown < 5f)
        {
            scene.Host.Step();
            flown += ExplosivesScene.Frame;
            peak = MathF.Max(peak, grenade.Transform.Position.Y);
        }

        Assert.True(thrower.Is_GrenadeReady);
        Assert.Equal(Vector3.Distance(from, AimSpot), thrower.DistNew, 3);
        // Released at 0.6 s; the arc starts a frame later and the last frame may overshoot by one more.
        Assert.InRange(flown, expected, expected + 3f * ExplosivesScene.Frame);
        Assert.True(Vector3.Distance(AimSpot, grenade.Transform.Position) < 0.5f, $"went off at {grenade.Transform.Position}");
        // An arc thrown at 45 degrees peaks at a quarter of its length, about 3 m for this 12 m
        // throw; asking for 2 m leaves room for the lower end point.
        Assert.True(peak > from.Y + 2f, $"peaked at {peak}");
        Assert.NotNull(scene.World.Find("GrenadeExplosion"));

        // The grenade object outlives its explosion by about a second, and the effect is gone some
        // 5 s after it.
        scene.Seconds(1.05f);
        Assert.True(grenade.IsDestroyed);
        scene.Seconds(4f);
        Assert.Null(scene.World.Find("GrenadeExplosion"));
    }

    [Fact]
    public void An_aim_beyond_the_range_flies_exactly_the_range_along_the_aim_line_and_goes_off_in_the_air()
    {
        var far = new Vector3(0f, 0f, 45f);
        using var scene = Aimed(far);
        var thrower = scene.Grenades;
        scene.InFrame(thrower.GrenadeActivate);
        var grenade = thrower.CloneGrenadeObj!;
        scene.Seconds(0.6f);
        var from = grenade.Transform.Position;

        Assert.True(scene.World.RunUntil(scene.Host, () => thrower.Is_GrenadeReady, 5f));

        Assert.Equal(PlayerThrowers.ThrowRange, thrower.DistNew);
        // The line runs to the target the thrower stored, not to the spot given to the camera.
        // Projecting the path onto it gives the distance flown along the aim, compared in whole
        // metres.
        var line = Vector3.Normalize(thrower.Target - from);
        var gone = grenade.Transform.Position - from;
        Assert.Equal(PlayerThrowers.ThrowRange, Vector3.Dot(gone, line), 0);
        Assert.True(grenade.Transform.Position.Y > 0.4f, $"went off at {grenade.Transform.Position}");
    }

    [Fact]
    public void The_first_throw_of_a_level_with_nothing_in_view_goes_to_the_ground_15_m_ahead_of_his_start()
    {
        // The camera looks up into the sky, so the aim ray meets nothing.
        using var scene = Aimed(new Vector3(0f, 40f, 10f));

        scene.InFrame(scene.Bottles.FireBottleActivate);
        scene.Seconds(0.7f);

        // He starts at z = -10 facing north, so 15 m ahead is z = 5. Target has not been set
        // before this throw, unlike in the next test.
        Assert.Equal(new Vector3(0f, 0f, 5f), scene.Bottles.Target);
    }

    [Fact]
    public void An_aim_ray_that_meets_nothing_keeps_the_previous_aim_point()
    {
        using var scene = Aimed(new Vector3(0f, 40f, 10f));
        var thrower = scene.Grenades;
        var previous = new Vector3(3f, 0f, 0f);
        // Stands in for the aim of an earlier throw; it must differ from the first-throw fallback
        // of (0, 0, 5), or the test could not tell them apart.
        thrower.Target = previous;

        scene.InFrame(thrower.GrenadeActivate);
        scene.Seconds(0.7f);

        Assert.Equal(previous, thrower.Target);
    }

    [Fact]
    public void While_a_grenade_flies_its_thrower_refuses_but_a_fire_bottle_can_fly_beside_it()
    {
        using var scene = Aimed(AimSpot);
        var partners = CombatPartners.Of(scene.World);
        // The partners hand out the very same thrower objects, so the readiness read through them
        // below is the throwers' own.
        Assert.Same(scene.Grenades, partners.GrenadeThrower);
        Assert.Same(scene.Bottles, partners.FireBottleThrower);

        scene.InFrame(() => PlayerHooks.Of(scene.World).ThrowGrenade());
        scene.Seconds(0.8f);
        Assert.False(partners.GrenadeThrower!.IsReadyToThrow);
        Assert.True(partners.FireBottleThrower!.IsReadyToThrow);

        scene.InFrame(() => PlayerHooks.Of(scene.World).ThrowFireBottle());
        var bottle = scene.Bottles.CloneFireBottleObj!;
        Assert.False(partners.FireBottleThrower.IsReadyToThrow);
        Assert.NotNull(scene.Grenades.CloneGrenadeObj);

        Assert.True(scene.World.RunUntil(scene.Host, () => scene.Grenades.Is_GrenadeReady, 4f));
        // The bottle left 0.8 s after the grenade toward the same spot, so it is still on its way
        // when the grenade goes off.
        Assert.False(scene.Bottles.Is_FireBottleReady);
        Assert.True(scene.World.RunUntil(scene.Host, () => scene.Bottles.Is_FireBottleReady, 2f));
        Assert.True(Vector3.Distance(AimSpot, bottle.Transform.Position) < 0.5f);
        Assert.NotNull(scene.World.Find("FireBottleFire"));
    }

    [Fact]
    public void The_physics_throw_pushes_a_grenade_from_the_world_origin_up_and_along_the_camera()
    {
        using var scene = new ExplosivesScene();
        var camera = scene.Camera(new Vector3(0f, 10f, -20f), new Vector3(0f, 0f, 10f));
        var grenade = Template.Of("Physics grenade", g =>
        {
            // Without gravity, the push is the only thing that changes the velocity checked below.
            g.AddComponent(new SphereCollider { Radius = 0.05f });
            g.AddComponent(new Rigidbody { Mass = 2f, UseGravity = false });
        });

        // No throw is called for: the component makes and pushes its copy by itself during the
        // next step, so the camera must already exist.
        var thrower = scene.World.CreateObject("Thrower").AddComponent(new GrenadePT { GrenadeObj = grenade });
        scene.Host.Step();
        var copy = thrower.CloneGrenadeObj!;
        Assert.True(copy.Transform.Position.Length() < 0.2f, $"made at {copy.Transform.Position}");
        scene.Seconds(0.1f);

        // One fixed step of the two forces on 2 kg.
        var push = camera.Transform.Up * GrenadePT.UpForce + camera.Transform.Forward * GrenadePT.ForwardForce;
        // Force times step time over mass gives the speed gained. The forces act for a single
        // step, so the speed is still the same 0.1 s later.
        var expected = push * (scene.World.Clock.FixedDeltaTime / 2f);
        var velocity = copy.GetComponent<Rigidbody>()!.Velocity;
        Assert.True(Vector3.Distance(expected, velocity) < 0.01f, $"{velocity} against {expected}");
    }
}
