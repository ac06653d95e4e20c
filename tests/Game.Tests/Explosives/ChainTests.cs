/*
 * Checks how explosives set each other off, and how barrels, mines and bombs behave around their
 * own explosion. Tests start a blast by calling Explosion_Call inside a frame, or by letting a
 * bomb fall, then step the scene and look at what is destroyed, how things are tagged and what
 * health is lost. Barrels go off at once while mines hop first, so the number of frames stepped
 * between checks matters.
 */
using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Explosives;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Explosives;

public sealed class ChainTests
{
    /// <summary>A grenade spot with a barrel 3 m east, a second 4 m beyond it and a mine 4 m beyond that.</summary>
    private const string Row = """
        barrels:
          - { position: [13, 0, 10] }
          - { position: [17, 0, 10] }
        landMines:
          - { position: [21, 0, 10] }
        """;

    private static readonly Vector3 GrenadeSpot = new(10f, 0.3f, 10f);

    /// <summary>
    /// Makes a grenade and explodes it during the next frame, without a throw. When this returns,
    /// that frame has ended and its removals are done.
    /// </summary>
    private static void GrenadeAt(ExplosivesScene scene, Vector3 at)
    {
        var grenade = scene.World.Instantiate(ThrowableTemplates.PlayerGrenade, at, Quaternion.Identity);
        scene.InFrame(() => grenade.GetComponent<GrenadeExposion>()!.Explosion_Call());
    }

    [Fact]
    public void A_grenade_sets_off_a_barrel_that_sets_off_the_next_in_the_same_frame_and_a_mine_half_a_second_later()
    {
        using var scene = new ExplosivesScene(extra: Row);
        var barrels = scene.Barrels.Select(b => b.SceneObject).ToArray();
        var mine = scene.Mines.Single();
        scene.Seconds(0.5f);
        // Read after half a second at rest, so the hop is measured from where the mine really
        // lies.
        float restingHeight = mine.Transform.Position.Y;

        GrenadeAt(scene, GrenadeSpot);

        Assert.All(barrels, b => Assert.True(b.IsDestroyed));
        Assert.Empty(scene.World.FindObjectsOfType<BarrelManager>(includeInactive: true));
        Assert.Equal("LandMine_Exp", mine.SceneObject.Tag);
        scene.Seconds(0.3f);
        Assert.True(mine.Transform.Position.Y > restingHeight + 0.1f, $"mine at {mine.Transform.Position}");
        // Steps are rounded to whole frames: 19 and 8 make 27 frames, or 0.42 s, with the mine
        // still there. Six more make 33, or 0.52 s, and it is gone, which brackets the half
        // second.
        scene.Seconds(0.12f);
        Assert.True(mine.IsAlive());
        scene.Seconds(0.1f);
        Assert.False(mine.IsAlive());
    }

    [Fact]
    public void An_exploded_barrel_is_tagged_None_and_with_no_body_in_its_sphere_stays_where_it_stood()
    {
        using var scene = new ExplosivesScene();
        // Built by hand without a Rigidbody, so that its 3 m sphere holds no body at all.
        var barrel = scene.World.CreateObject("Bare barrel", new Vector3(10f, 0f, 10f));
        barrel.Tag = "Barrel_Exp";
        barrel.AddComponent(new BoxCollider { Size = new Vector3(0.6f, 0.9f, 0.6f) });
        var manager = barrel.AddComponent(new BarrelManager { BarrelExp_Radius = 3f, BarrelExp_Effect = 500f });
        scene.Host.Step();

        scene.InFrame(manager.Explosion_Call);
        scene.BlastAt(barrel.Transform.Position, 3f, BlastRules.Grenade);

        Assert.True(barrel.IsAlive());
        Assert.Equal("None", barrel.Tag);
        // A crate 1.5 m away puts a body inside the sphere, and now the same call removes the
        // barrel.
        scene.World.Instantiate(Template.Of("Crate", c =>
        {
            c.AddComponent(new BoxCollider { Size = new Vector3(0.4f) });
            c.AddComponent<Rigidbody>();
        }), barrel.Transform.Position + new Vector3(1.5f, 0.2f, 0f), Quaternion.Identity);
        scene.InFrame(manager.Explosion_Call);
        Assert.True(barrel.IsDestroyed);
    }

    [Theory]
    [InlineData(0.25f, 1)]
    [InlineData(0f, 2)]
    public void A_mine_set_off_again_while_it_hops_goes_off_once_but_two_calls_in_one_frame_both_blast(
        float secondCallAfter, int blasts)
    {
        using var scene = new ExplosivesScene(extra: """
            landMines:
              - { position: [1, 0, -10], LandMineExp_Radius: 4 }
            """);
        var mine = scene.Mines.Single();
        scene.Seconds(0.5f);

        scene.InFrame(() =>
        {
            mine.Explosion_Call();
            // The second call comes before the frame ends, and both then count. A call 0.25 s
            // later falls within the hop and adds nothing.
            if (secondCallAfter == 0f) mine.Explosion_Call();
        });
        if (secondCallAfter > 0f)
        {
            scene.Seconds(secondCallAfter);
            scene.InFrame(mine.Explosion_Call);
        }

        scene.Seconds(1f);

        Assert.False(mine.IsAlive());
        // The distance is the one the mine stored, still readable after its destruction. At 1.5 m
        // a blast costs (4 - 1.5) * 10 = 25, so two leave 50 health. The upper limit of 35 means
        // that even two blasts cannot kill him.
        int perBlast = (int)((4f - mine.DistanceFromPlayer) * 10f);
        Assert.InRange(perBlast, 10, 35);
        Assert.Equal(100 - blasts * perBlast, scene.Player.PlayerHealth);
    }

    [Fact]
    public void A_bomb_goes_off_on_the_ground_it_falls_on()
    {
        using var scene = new ExplosivesScene();
        var soldier = BlastStandIns.Dummy(scene.World, new Vector3(2f, 0f, -10f), parts: 2);
        var feet = scene.PlayerCollider.Transform.Position;
        var bomb = scene.World.Instantiate(ThrowableTemplates.AirBomb(5f, 800f, 2f, 5f), feet + new Vector3(2f, 8f, 1f),
            Quaternion.Identity);
        // Fetched while the bomb exists, because its stored distance is needed after the bomb is
        // destroyed.
        var explosion = bomb.GetComponent<DisableAirCraftBomb>()!;

        Assert.True(scene.World.RunUntil(scene.Host, () => bomb.IsDestroyed, 3f));

        var blast = scene.World.Find("AirBombExplosion")!;
        Assert.True(MathF.Abs(blast.Transform.Position.Y) < 0.05f, $"exploded at {blast.Transform.Position}");
        Assert.True(Vector3.Dot(blast.Transform.Up, Vector3.UnitY) > 0.99f);
        Assert.InRange(5000f - soldier.CurrentHealth, 60f, 100f);
        // Landing 2 m east and 1 m north puts the bomb about 2.24 m from his feet: (5 - 2.24) * 10
        // costs 27 and leaves 73.
        Assert.InRange(scene.Player.PlayerHealth, 65, 80);
        Assert.Equal(100 - (int)((5f - explosion.DistanceFromPlayer) * 10f),
            scene.Player.PlayerHealth);
    }
}
