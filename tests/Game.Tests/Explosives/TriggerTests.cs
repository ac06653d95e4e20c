/*
 * Drives explosives through their triggers and watches the outcome frame by frame in an
 * ExplosivesScene. The mine, soldier and older explosion are left to act by themselves once the
 * scene is arranged, while the key tests first add an input system and the development keys, then
 * tap. Objects that are to be destroyed are collected beforehand, because their references must
 * outlive them. Waits before a trigger let physics bodies settle, so that later movement comes
 * from the trigger.
 */
using System.Numerics;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Explosives;

/// <summary>What sets the explosives off besides another blast: the player's foot, a soldier's decision, the keys.</summary>
public sealed class TriggerTests
{
    [Fact]
    public void A_mine_the_player_walks_onto_hops_and_goes_off_half_a_second_after_the_touch()
    {
        using var scene = new ExplosivesScene(extra: """
            landMines:
              - { position: [0, 0, -7] }
            """);
        var player = scene.Player.SceneObject;
        player.AddComponent(new CharacterMover());
        var mine = scene.Mines.Single();
        scene.Seconds(1.5f);
        Assert.True(mine.GetComponent<Rigidbody>()!.IsSleeping);

        float touched = float.NaN;
        // The clock t advances only after the body, so the touch and the explosion are both
        // stamped with the start time of a frame. The pending ExlosionActivate call marks the
        // touch, and NaN means it has not happened yet. The player walks 0.05 m a frame, 3.2 m/s,
        // from z -10 towards the mine at -7.
        for (float t = 0f; t < 3f && mine.IsAlive(); t += ExplosivesScene.Frame)
        {
            if (float.IsNaN(touched) && mine.IsInvoking(nameof(LandMineManager.ExlosionActivate))) touched = t;
            if (player.Transform.Position.Z < -7f) player.Transform.Position += new Vector3(0f, 0f, 0.05f);
            scene.Host.Step();
            if (!mine.IsAlive()) Assert.InRange(t - touched, 0.45f, 0.55f);
        }

        Assert.False(float.IsNaN(touched));
        Assert.False(mine.IsAlive());
        Assert.True(scene.Player.PlayerHealth < 100);
    }

    [Fact]
    public void A_soldier_at_his_throwing_post_decides_to_throw_and_his_grenade_lands_at_the_player()
    {
        using var scene = new ExplosivesScene(enemies:
            "      - { EnemyName: T, position: [0, 0, 10], yaw: 180, CurrentEnemyState: G_StndFire, " +
            "NextEnemyState: G_StndFire, PatrolBetweenPoints: [a], With_Grenade: true, Throw_Delay: 1, HurtValue: 0, " +
            "Player_Offset: 3 }");
        var thrower = scene.Soldier("T").GetComponent<Enemy_GranedeManager>()!;

        // Nothing calls the throw directly: Is_GrenadeReady turning false shows that the soldier's
        // own behaviour started it, and turning true again marks the explosion.
        Assert.True(scene.World.RunUntil(scene.Host, () => !thrower.Is_GrenadeReady, 2f));
        var grenade = thrower.CloneGrenadeObj!;
        Assert.True(scene.World.RunUntil(scene.Host, () => thrower.Is_GrenadeReady, 4f));

        Assert.True(Vector3.Distance(scene.PlayerCollider.Transform.Position, grenade.Transform.Position) < 0.6f);
        Assert.True(scene.Player.PlayerHealth <= 60);
    }

    [Fact]
    public void The_T_key_sets_off_every_barrel_at_once()
    {
        // The barrels stand more than 22 m apart with a blast radius of 1 m, so none can set off
        // another and each must have answered the key itself.
        using var scene = new ExplosivesScene(extra: """
            barrels:
              - { position: [-20, 0, 20], BarrelExp_Radius: 1 }
              - { position: [20, 0, 20], BarrelExp_Radius: 1 }
              - { position: [0, 0, 30], BarrelExp_Radius: 1 }
            """);
        var keys = DevelopmentKeysOn(scene);
        var barrels = scene.Barrels.Select(b => b.SceneObject).ToArray();

        keys.Tap(Key.T);
        scene.Host.Step();

        Assert.All(barrels, b => Assert.True(b.IsDestroyed));
    }

    [Fact]
    public void The_L_key_flings_every_mine_up_and_sets_it_off_a_second_later()
    {
        using var scene = new ExplosivesScene(extra: """
            landMines:
              - { position: [-20, 0, 20], LandMineExp_Radius: 1 }
              - { position: [20, 0, 20], LandMineExp_Radius: 1 }
            """);
        var keys = DevelopmentKeysOn(scene);
        var mines = scene.Mines;
        scene.Seconds(1.5f);

        keys.Tap(Key.L);
        // Checks fall at about 0.3, 1.4 and 1.6 s after the tap, on either side of the expected 1
        // + 0.5 = 1.5 s.
        scene.Seconds(0.3f);
        Assert.All(mines, m => Assert.True(m.Transform.Position.Y > 0.5f, $"mine at {m.Transform.Position}"));
        // A second later each hops once more and goes off half a second after that.
        scene.Seconds(1.1f);
        Assert.All(mines, m => Assert.True(m.IsAlive()));
        scene.Seconds(0.2f);
        Assert.All(mines, m => Assert.False(m.IsAlive()));
    }

    /// <summary>The development keys work only in a game started with the development option.</summary>
    private static ScriptedInputSource DevelopmentKeysOn(ExplosivesScene scene)
    {
        // Returns the scripted source so that a test can tap keys on it; a tap takes effect when
        // the host next steps.
        var keys = new ScriptedInputSource();
        scene.World.AddSystem(new InputSystem(keys));
        scene.World.AddService(new DevelopmentKeys());
        return keys;
    }

    [Fact]
    public void The_older_explosion_throws_bodies_within_its_radius_and_plays_one_of_its_sounds()
    {
        using var scene = new ExplosivesScene();
        scene.World.CreateObject(nameof(BKMusic)).AddComponent<BKMusic>();
        var centre = new Vector3(10f, 0f, 10f);
        var near = scene.Crate(centre + new Vector3(1.5f, 0.2f, 0f));
        var far = scene.Crate(centre + new Vector3(6f, 0.2f, 0f));
        // Lets both crates come to rest first. The far one, 6 m out against a radius of 4, is then
        // compared for exact equality, so any drift from settling would fail the test.
        scene.Seconds(0.3f);
        var farStart = far.Transform.Position;
        string[] sounds = ["Sounds/Explosion/Barrel", "Sounds/Explosion/Grenade"];

        var blast = scene.World.CreateObject("Old explosion", centre);
        blast.AddComponent(new Explosion { Force = 600, Radius = 4, Sounds = sounds });
        scene.Seconds(0.1f);

        Assert.True(near.Transform.Position.X > centre.X + 1.6f);
        Assert.Equal(farStart, far.Transform.Position);
        var played = scene.World.FindObjectsWithTag(BKMusic.TempSoundsTag)
            .Select(o => SoundBackends.Of(scene.World).FindSource(o)?.ClipPath).ToList();
        // Exactly one temporary sound object may exist, which shows that one clip was picked from
        // the list instead of both being played.
        Assert.Single(played);
        Assert.Contains(played[0], sounds);
    }
}
