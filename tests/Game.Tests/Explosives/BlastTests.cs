using System.Numerics;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Tests.Explosives.BlastStandIns;

namespace ZephMissions.Game.Tests.Explosives;

public sealed class BlastTests
{
    /// <summary>
    /// About 22 m from the player at (0, 0, -10), so a 5 m blast here cannot reach him.
    /// </summary>
    private static readonly Vector3 Centre = new(10f, 0f, 10f);

    [Fact]
    public void A_grenade_deals_a_soldier_80_or_100_for_every_one_of_his_colliders_in_its_sphere()
    {
        using var scene = new ExplosivesScene();
        var sums = new HashSet<float>();
        for (int i = 0; i < 12; i++)
        {
            var soldier = Dummy(scene.World, Centre, parts: 4);
            scene.Host.Step();
            scene.BlastAt(Centre, 5f, BlastRules.Grenade);
            float taken = 5000f - soldier.CurrentHealth;
            // Four colliders at 80 or 100 each give 320 to 400. Both amounts are multiples of 20,
            // so any mix is too: two of each make 360. The dummy's fifth part, 40 m away, must add
            // nothing.
            Assert.InRange(taken, 320f, 400f);
            Assert.Equal(0f, taken % 20f);
            sums.Add(taken);
            scene.World.Destroy(soldier.SceneObject);
        }

        // Every collider draws afresh: the sums are not all one value.
        Assert.True(sums.Count > 1);
    }

    [Fact]
    public void A_grenade_at_a_soldiers_feet_kills_him_through_his_body_parts_and_he_leaves_the_wave()
    {
        // Other stands about 35 m from the grenade, so S is not the only enemy in the wave when he
        // dies.
        using var scene = new ExplosivesScene(enemies:
            "      - { EnemyName: S, position: [6, 0, 6], CurrentEnemyState: Idle, NextEnemyState: Idle, PatrolBetweenPoints: [a] }\n" +
            "      - { EnemyName: Other, position: [-20, 0, 30], CurrentEnemyState: Idle, NextEnemyState: Idle, PatrolBetweenPoints: [a] }");
        var soldier = scene.Soldier("S");
        var grenade = scene.World.Instantiate(ThrowableTemplates.PlayerGrenade, new Vector3(6f, 0.2f, 6.5f), Quaternion.Identity);

        // The call goes through InFrame because removals wait for the end of the frame; the extra
        // step after it lets the death work through before the wave list is read.
        scene.InFrame(() => grenade.GetComponent<GrenadeExposion>()!.Explosion_Call());
        scene.Host.Step();

        Assert.True(soldier.IsDead);
        Assert.DoesNotContain(soldier.SceneObject, Level_Info.myScript!.Enemies_in_Wave);
    }

    [Fact]
    public void A_fire_bottle_deals_100_per_soldier_collider_spares_the_player_and_leaves_mines_but_not_barrels()
    {
        // The barrel and the mine are each about 1.8 m from both the soldier and the player. Radii
        // of 0.5 and 0.3 keep their own blasts from reaching either, so the health figures below
        // come from the bottle alone.
        using var scene = new ExplosivesScene(extra: """
            barrels:
              - { position: [1.5, 0, -9], BarrelExp_Radius: 0.5 }
            landMines:
              - { position: [-1.5, 0, -9], LandMineExp_Radius: 0.3 }
            """);
        var soldier = Dummy(scene.World, new Vector3(0f, 0f, -8f), parts: 3);
        scene.Host.Step();
        var mine = scene.Mines[0];

        scene.BlastAt(new Vector3(0f, 0f, -9f), 4f, BlastRules.FireBottle);
        // A mine that has been set off is gone after about half a second, so one still alive after
        // a full second was never triggered.
        scene.Seconds(1f);

        Assert.Equal(300f, 5000f - soldier.CurrentHealth);
        // The player is only 1 m from the centre of this 4 m blast; the grenade rule of ten per
        // metre left would have cost him 30.
        Assert.Equal(100, scene.Player.PlayerHealth);
        Assert.Empty(scene.Barrels);
        Assert.True(mine.IsAlive());
        Assert.Equal("LandMine_Exp", mine.SceneObject.Tag);
    }

    [Fact]
    public void A_soldiers_projectile_hurts_the_player_and_sets_off_explosives_but_spares_soldiers_and_vehicles()
    {
        using var scene = new ExplosivesScene(extra: """
            barrels:
              - { position: [1.5, 0, -9], BarrelExp_Radius: 0.5 }
            landMines:
              - { position: [-1.5, 0, -9], LandMineExp_Radius: 0.3 }
            """);
        var soldier = Dummy(scene.World, new Vector3(0f, 0f, -8f), parts: 3);
        // The hull is 3 m long, so its near face is 1 m from the blast centre: the tank is spared
        // by the rules, not by distance.
        var tank = Vehicle(scene.World, new Vector3(0f, 0f, -6.5f), "Panzer", colliderOnChild: false);
        scene.Host.Step();

        scene.BlastAt(new Vector3(0f, 0f, -9f), 4f, BlastRules.EnemyProjectile);
        // Just longer than the half second a mine takes to go off once triggered.
        scene.Seconds(0.6f);

        Assert.Equal(5000f, soldier.CurrentHealth);
        Assert.Equal(100f, HealthOf(tank));
        Assert.True(scene.Player.PlayerHealth < 100);
        Assert.Empty(scene.Barrels);
        Assert.Empty(scene.Mines);
    }

    /// <summary>
    /// The loss is (radius - distance) * 10 cut down to a whole number: 5.55 m at no distance gives
    /// 55.5 and costs 55, and 0.05 m left gives 0.5 and costs nothing. At 5.2 m the sum is -2,
    /// which must not be added to his health.
    /// </summary>
    [Theory]
    // radius, distance from the player's feet, health lost
    [InlineData(5f, 0f, 50)]
    [InlineData(5f, 2f, 30)]
    [InlineData(5.55f, 0f, 55)]
    [InlineData(5f, 4.95f, 0)]
    [InlineData(5f, 5.2f, 0)]
    public void The_player_loses_ten_for_every_metre_of_radius_left_at_his_distance_and_is_never_healed(float radius,
        float distance, int lost)
    {
        using var scene = new ExplosivesScene();
        var feet = scene.PlayerCollider.Transform.Position;

        scene.BlastAt(feet + new Vector3(distance, 0f, 0f), radius, BlastRules.Grenade);

        Assert.Equal(100 - lost, scene.Player.PlayerHealth);
    }

    [Theory]
    [InlineData("Panzer", false, 2)]
    [InlineData("Panzer", true, 1)]
    [InlineData("GunTruck_Ammo", false, 2)]
    [InlineData("GunTruck_Ammo", true, 1)]
    public void A_vehicle_takes_20_or_30_from_its_collider_and_again_from_its_own_object(string tag, bool onChild,
        int hits)
    {
        using var scene = new ExplosivesScene();
        var vehicle = Vehicle(scene.World, Centre, tag, onChild);
        // Neither the vehicle nor the blast is handed this bar, so it has to be in the world
        // before the hit.
        var bar = HealthBar(scene);
        scene.Host.Step();

        scene.BlastAt(Centre + new Vector3(0f, 0f, -2f), 5f, BlastRules.Grenade);

        // One hit costs 20 or 30, so two cost 40, 50 or 60. A hull on the vehicle's own object
        // counts twice, a hull on a child once.
        float lost = 100f - HealthOf(vehicle);
        Assert.InRange(lost, 20f * hits, 30f * hits);
        Assert.Equal(0f, lost % 10f);
        // The bar shows what is left: 100 health fills it.
        Assert.Equal(HealthOf(vehicle) / 100f, bar.HealthBar!.FillAmount, 4);
        Assert.True(bar.HealthBarBG!.Enabled);
    }

    [Fact]
    public void A_tank_hit_by_a_grenade_drawing_20s_loses_40_on_a_collider_that_carries_it_and_20_on_a_child_collider()
    {
        // A seed whose first two draws are both 20 (the first of the pair).
        int seed = Enumerable.Range(1, 100).First(n =>
        {
            var probe = new Platform.Time.GameRandom(n);
            return probe.Range(0, 2) == 0 && probe.Range(0, 2) == 0;
        });
        var lost = new List<float>();
        foreach (bool onChild in new[] { false, true })
        {
            // Each placement gets a fresh scene, disposed before the next one is built, because
            // scenes share static state such as LevelSaves.Current.
            using var scene = new ExplosivesScene();
            var tank = Vehicle(scene.World, Centre, "Panzer", onChild);
            scene.Host.Step();
            // Reseeding and blasting share one action, so nothing else in the frame can draw from
            // the generator in between. That is why this calls Blast.Run directly and not BlastAt.
            scene.InFrame(() =>
            {
                scene.World.Random.Reseed(seed);
                Blast.Run(scene.World, new BlastZone(Centre + new Vector3(0f, 0f, -2f), 5f, 500f, 1f), BlastRules.Grenade);
            });
            lost.Add(100f - HealthOf(tank));
        }

        Assert.Equal([40f, 20f], lost);
    }

    [Fact]
    public void A_wrecked_vehicle_takes_nothing_more()
    {
        using var scene = new ExplosivesScene();
        var tank = (PanzerManager)Vehicle(scene.World, Centre, "Panzer", colliderOnChild: false);
        tank.Panzer_Health = 0f;

        scene.BlastAt(Centre, 5f, BlastRules.FireBottle);

        // Exact equality also rules out health below zero.
        Assert.Equal(0f, tank.Panzer_Health);
    }

    private static EnemyHealthBar HealthBar(ExplosivesScene scene)
    {
        var obj = scene.World.CreateObject("EnemyHealthBar");
        // The initializer runs before AddComponent, so both images are already set when the bar
        // joins its object.
        return obj.AddComponent(new EnemyHealthBar
        {
            HealthBar = obj.CreateChild("Bar").AddComponent<Image>(),
            HealthBarBG = obj.CreateChild("Background").AddComponent<Image>(),
        });
    }

    [Fact]
    public void Bodies_in_the_sphere_are_thrown_away_from_the_blast_and_bodies_outside_stay_put()
    {
        using var scene = new ExplosivesScene();
        var near = scene.Crate(Centre + new Vector3(2f, 0.2f, 0f));
        var far = scene.Crate(Centre + new Vector3(8f, 0.2f, 0f));
        // The crates come to rest first, so that settling is not counted as movement caused by the
        // blast.
        scene.Seconds(0.5f);
        var nearStart = near.Transform.Position;
        var farStart = far.Transform.Position;

        scene.BlastAt(Centre, 5f, BlastRules.Grenade, force: 800f);
        scene.Seconds(0.1f);

        var moved = near.Transform.Position - nearStart;
        // The near crate is east of the centre, so away means a growing X; a positive Y shows that
        // it was lifted as well.
        Assert.True(moved.X > 0.1f && moved.Y > 0f, $"moved {moved}");
        Assert.True(Vector3.Distance(farStart, far.Transform.Position) < 0.01f);
    }
}
