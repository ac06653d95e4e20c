/*
 * Checks what a single shot does to whatever it hits: damage, the mark or blood left, explosions
 * and the alert to the wave. Each test sets up a GunRange, puts a tagged collider in front of the
 * camera, pulls the trigger and then counts marker objects or reads what the receiver recorded.
 * Damage is drawn at random, so those tests fire many shots and compare the set of values seen.
 * The small components at the end stand in for soldiers, vehicles and explosives and only record
 * the calls they get.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Player.Weapons;

public class HitResolutionTests
{
    /// <summary>
    /// Enough draws for each of the possible damage values to turn up. It is more than the range's
    /// default magazine of 30, so tests that fire this many ask for 100 rounds.
    /// </summary>
    private const int Shots = 40;

    /// <summary>Fires <see cref="Shots"/> single shots, letting each come back to ready.</summary>
    private static void FireMany(GunRange range, int shots = Shots)
    {
        for (int i = 0; i < shots; i++)
        {
            range.Pull();
            // Without the wait the next pull would come during the bullet delay: 0.125 s is 8
            // frames, well inside the limit of 100.
            range.Host.StepUntil(() => range.Gun.Is_ReadyToFire, 100);
        }
    }

    /// <summary>
    /// Each row gives the tag, whether the gun is a sniper, the damage values in rising order, the
    /// state after a fatal hit and the blood marker. The order matters because the values seen are
    /// sorted before they are compared.
    /// </summary>
    [Theory]
    [InlineData("Enemy_Head", false, new[] { 90, 100 }, EnemyStatus.EnemyState.HeadshotDeath, "HeadBlood")]
    [InlineData("Enemy_Head", true, new[] { 100 }, EnemyStatus.EnemyState.HeadshotDeath, "HeadBlood")]
    [InlineData("Enemy_Spine", false, new[] { 30, 50 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_Hip", true, new[] { 80, 90 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_RightUpLeg", false, new[] { 20, 30 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_RightLeg", true, new[] { 80, 90 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_LeftLeg", false, new[] { 20, 30 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_LeftArm", false, new[] { 20, 30 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_LeftForeArm", true, new[] { 80, 90 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_RightArm", false, new[] { 20, 30 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    [InlineData("Enemy_RightForeArm", false, new[] { 20, 30 }, EnemyStatus.EnemyState.NormalDeath, "BodyBlood")]
    public void A_soldier_part_takes_its_damage_and_bleeds(string tag, bool sniper, int[] values,
        EnemyStatus.EnemyState death, string blood)
    {
        using var range = new GunRange(magazine: 100, sniper: sniper);
        var soldier = range.World.CreateObject("Soldier");
        // Forty hits of at most 100 take 4,000, so the soldier outlives the whole series.
        var status = soldier.AddComponent(new EnemyStatus { MaxHealth = 100_000f });
        // The collider hangs under the bone and the bone under the soldier, so a hit has to find
        // the status two levels up.
        var bone = range.World.CreateObject("Bone", soldier.Transform);
        range.Target(tag, bone);
        range.Host.Step();
        var damage = new List<int>();
        for (int i = 0; i < Shots; i++)
        {
            float before = status.CurrentHealth;
            FireMany(range, 1);
            // Health stays a whole number small enough for a float to hold exactly, so the cast
            // loses nothing.
            damage.Add((int)(before - status.CurrentHealth));
        }

        Assert.Equal(values, damage.Distinct().Order());
        // Marker effects stay in the scene, so the count covers the whole series: one splash for
        // each shot.
        Assert.Equal(Shots, range.Made(blood).Count);
        Assert.Empty(range.Made("SoftBody"));

        // The fatal hit tells a head hit from a body hit.
        Assert.Equal(0, range.Game.HeadShotCount);
        // Leaves exactly 1 health, so the next shot kills whichever value is drawn.
        status.ApplyDamage(status.CurrentHealth - 1f, 0);
        FireMany(range, 1);
        Assert.Equal(death, status.CurrentEnemyState);
        Assert.Equal(death == EnemyStatus.EnemyState.HeadshotDeath ? 1 : 0, range.Game.HeadShotCount);
    }

    [Fact]
    public void Blood_faces_out_of_a_head_and_lies_on_its_side_on_the_left_leg()
    {
        using var range = new GunRange(magazine: 100);
        var soldier = range.World.CreateObject("Soldier");
        soldier.AddComponent(new EnemyStatus { MaxHealth = 100_000f });
        var head = range.Target("Enemy_Head", soldier);
        FireMany(range, 10);
        // The face toward the camera points down -Z: the splash's up turns onto it, spun about that normal.
        Assert.All(range.Made("HeadBlood"), b =>
            Assert.Equal(-1f, Vector3.Transform(Vector3.UnitY, b.Transform.Rotation).Z, 1e-4f));
        // Retags the same collider, so only the tag can account for the different blood and
        // rotation.
        head.Tag = "Enemy_LeftLeg";
        FireMany(range, 10);
        Assert.All(range.Made("BodyBlood"), b => Assert.Equal(90f, b.Transform.EulerAngles.Z, 1e-2f));
        // Made keeps the scene's order, so its last entry is the newest splash, the one the gun
        // must still refer to.
        Assert.Same(range.Made("BodyBlood")[^1], range.Gun.ImpactClone);
    }

    [Theory]
    // tag, receiver on the hit collider, on its parent, sniper, damages per shot, values, iron impacts per shot
    [InlineData("Panzer", true, false, false, 2, new[] { 20, 30 }, 2)]
    [InlineData("Panzer", false, true, true, 1, new[] { 20, 30 }, 1)]
    [InlineData("GunTruck_Ammo", true, false, true, 2, new[] { 20, 30 }, 2)]
    [InlineData("GunTruck_Ammo", false, true, false, 1, new[] { 20, 30 }, 1)]
    [InlineData("Drone_Small", true, false, false, 1, new[] { 20, 30 }, 1)]
    [InlineData("Drone_Small", true, false, true, 1, new[] { 50, 80 }, 1)]
    [InlineData("Helicopter", true, false, true, 1, new[] { 50, 80 }, 1)]
    [InlineData("AirCraft_B", true, false, false, 1, new[] { 20, 30 }, 1)]
    [InlineData("Helicopter", false, true, true, 0, new int[0], 0)]
    public void Vehicles_take_damage_by_kind_and_where_their_receiver_sits(string tag, bool onHit, bool onParent,
        bool sniper, int perShot, int[] values, int ironPerShot)
    {
        using var range = new GunRange(magazine: 100, sniper: sniper);
        var body = range.World.CreateObject("Vehicle");
        var target = range.Target(tag, body);
        // The receiver sits either on the collider that is hit or on its parent. A Panzer is
        // damaged twice a shot in the first case and once in the second, while a Helicopter with
        // its receiver on the parent is not damaged at all.
        var vehicle = (onHit ? target : body).AddComponent<TestVehicle>();
        if (!onHit && !onParent) range.World.DestroyComponent(vehicle);
        FireMany(range);
        // For the first row this is 40 * 2 = 80 recorded hits, and as many iron marks.
        Assert.Equal(Shots * perShot, vehicle.Damage.Count);
        // A sniper raises the values for the Drone_Small from 20 and 30 to 50 and 80, but leaves
        // those for Panzer and GunTruck_Ammo as they are.
        Assert.Equal(values, vehicle.Damage.Distinct().Order());
        Assert.Equal(Shots * ironPerShot, range.Made("Iron").Count);
        // The vehicle's own tag then leaves the soft-body mark of any other surface.
        Assert.Equal(Shots, range.Made("SoftBody").Count);
    }

    [Fact]
    public void A_tank_without_health_still_shows_the_hits_but_takes_no_damage()
    {
        using var range = new GunRange();
        var tank = range.Target("Panzer").AddComponent<TestVehicle>();
        tank.Health = 0;
        range.Pull();
        // TestVehicle records every call, even without health, so an empty list means the gun
        // never made one.
        Assert.Empty(tank.Damage);
        Assert.Equal(2, range.Made("Iron").Count);
        Assert.Single(range.Made("SoftBody"));
    }

    [Theory]
    [InlineData("Road", "Concrete")]
    [InlineData("Untagged", "Concrete")]
    [InlineData("Vehicle", "Iron")]
    [InlineData("Wall", "SoftBody")]
    [InlineData("CrouchPoint", "SoftBody")]
    public void A_surface_mark_is_chosen_by_tag_and_stuck_to_what_was_hit(string tag, string effect)
    {
        using var range = new GunRange();
        var wall = range.Target(tag);
        range.Pull();
        var mark = Assert.Single(range.Made(effect));
        Assert.Same(wall.Transform, mark.Transform.Parent);
        // The box is centred at 10 m and is 0.5 m deep, so its near face is at 10 - 0.25 = 9.75.
        Assert.Equal(new Vector3(0f, 0f, 9.75f), mark.Transform.Position);
        Assert.Same(mark, range.Gun.ImpactClone);
        // Two of the three kinds must be missing, so the shot left no second mark of another kind.
        Assert.Equal(2, new[] { "Concrete", "Iron", "SoftBody" }.Count(e => range.Made(e).Count == 0));
    }

    [Theory]
    [InlineData("Barrel_Exp")]
    [InlineData("LandMine_Exp")]
    public void A_shot_sets_off_barrels_and_mines(string tag)
    {
        using var range = new GunRange();
        var explosive = range.Target(tag).AddComponent<TestExplosive>();
        range.Pull();
        Assert.Equal(1, explosive.Explosions);
        Assert.Empty(range.Made("SoftBody"));
    }

    [Fact]
    public void Any_hit_alerts_the_wave_once_and_a_miss_does_not()
    {
        using var range = new GunRange();
        var soldiers = Enumerable.Range(0, 3).Select(i => range.World.CreateObject($"Soldier {i}")).ToList();
        var alerts = soldiers.Select(s => s.AddComponent<AlertedSoldier>()).ToList();
        range.Waves.Enemies_in_Wave.AddRange(soldiers);
        // Nothing with a collider is in the range yet, so both shots miss.
        FireMany(range, 2);
        Assert.All(alerts, a => Assert.Equal(0, a.Alerts));
        range.Target("Wall");
        FireMany(range, 3);
        // Three hits but one alert each: AlertedSoldier counts every call, so the limit has to
        // come from the wave.
        Assert.All(alerts, a => Assert.Equal(1, a.Alerts));
        Assert.True(range.Waves.Is_EnemiesAlert);
    }

    [Fact]
    public void Shots_pass_through_trigger_volumes_and_the_players_own_body()
    {
        using var range = new GunRange();
        var cover = range.Target("CrouchPoint", distance: 4f);
        // Both the trigger at 4 m and the body at 1.5 m lie between the camera and the soldier at
        // 10 m, so either would take the shot if it were not passed over.
        cover.GetComponent<BoxCollider>()!.IsTrigger = true;
        // The commando's own collider is on the layer soldiers look along, tagged "Player".
        var body = range.Target("Player", distance: 1.5f);
        body.Layer = Layers.NameToLayer("Guns");
        var soldier = range.World.CreateObject("Soldier").AddComponent<EnemyStatus>();
        range.Target("Enemy_Spine", soldier.SceneObject);
        range.Host.Step();
        range.Pull();
        // A rifle hit on the spine takes 30 or 50, which from 100 leaves 70 or 50; a blocked shot
        // would leave 100.
        Assert.InRange(soldier.CurrentHealth, 50f, 70f);
    }
}

/// <summary>Counts how often the wave's alert reached it.</summary>
internal sealed class AlertedSoldier : Component, IAlertableSoldier
{
    public int Alerts { get; private set; }

    public void MakeAlert() => Alerts++;
}

/// <summary>A vehicle's damage entry point that records each hit.</summary>
internal sealed class TestVehicle : Component, IVehicleDamage
{
    public int Health { get; set; } = 1_000_000;

    public List<int> Damage { get; } = [];

    public bool HasHealthLeft => Health > 0;

    /// <summary>
    /// Divides by the starting value of Health, so the two numbers have to change together.
    /// </summary>
    public float HealthFraction => Health / 1_000_000f;

    public void ApplyDamage(int DamageValue)
    {
        Damage.Add(DamageValue);
        Health -= DamageValue;
    }
}

internal sealed class TestExplosive : Component, IShotExplosive
{
    public int Explosions { get; private set; }

    /// <summary>
    /// Only counts and leaves the object in place, so a second call from the same shot would show.
    /// </summary>
    public void Explosion_Call() => Explosions++;
}
