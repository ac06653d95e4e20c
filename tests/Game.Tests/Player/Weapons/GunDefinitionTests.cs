/*
 * Checks the gun catalogue, the gun objects built from it and the effects those guns leave behind.
 * The catalogue test reads plain data, while the build tests make a world of their own and look at
 * the objects that GunObjects puts into it. The two effect tests build a real gun only to borrow
 * its effect templates, hand them to the rifle of a GunRange and fire that rifle, so the shot runs
 * in the range's known scene. Which gun is in hand is read from the static WeaponManger.myScript.
 */
using System.Numerics;
using ZephMissions.Game.App;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player.Weapons;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Game.Tests.Player.Weapons;

public class GunDefinitionTests
{
    /// <summary>
    /// Ids run from 0 to Count - 1, so a gun added to the catalogue gets its build test without a
    /// change here.
    /// </summary>
    public static TheoryData<int> GunIds => [.. Enumerable.Range(0, GunCatalog.Count)];

    [Fact]
    public void The_ten_guns_run_from_the_sidearm_to_the_heavy_machine_gun()
    {
        var all = GunCatalog.All;
        // Compares ids in list order, which is what lets the lines below use all[0] and all[9] as
        // the first and last gun.
        Assert.Equal(Enumerable.Range(0, 10), all.Select(g => g.Id));
        Assert.Equal(10, all.Select(g => g.SoundPath).Distinct().Count());
        Assert.Equal(10, all.Select(g => g.Name).Distinct().Count());
        // The sidearm holds the fewest rounds of the automatic guns and the heavy gun the most, and fires fastest.
        var automatic = all.Where(g => g.RoundsPerSecond >= 5f).ToList();
        // The lower bound is one above the sidearm's magazine, so an automatic gun with the same
        // size fails; the upper bound may be equalled, as gun 9 is in the list itself.
        Assert.All(automatic, g => Assert.InRange(g.MagazineSize, all[0].MagazineSize + 1, all[9].MagazineSize));
        Assert.Equal(all.Max(g => g.RoundsPerSecond), all[9].RoundsPerSecond);
        // Keeps the sidearm out of the automatic list, where it could not hold more rounds than
        // itself.
        Assert.True(all[0].RoundsPerSecond < 5f);
    }

    [Theory]
    [MemberData(nameof(GunIds))]
    public void Each_gun_is_built_inactive_with_its_muzzle_at_the_front_of_its_model(int id)
    {
        using var world = GameFrameOrder.NewWorld(new GameRandom(1));
        var design = GunCatalog.Get(id);
        var gun = GunObjects.Build(world, design, null);
        Assert.False(gun.ActiveSelf);
        var weapon = gun.GetComponent<WeaponManger>()!;
        Assert.Equal((design.MagazineSize, design.BulletDelay, design.WeaponType), (weapon.MagazineSize, weapon.BulletDelay,
            weapon.WeaponType));
        Assert.Equal(6, weapon.Impacts_Blood.Length);
        Assert.True(world.Resources.Contains(weapon.ShotSound));

        var bounds = GunObjects.ModelOf(design).Mesh.Bounds;
        var muzzle = weapon.MuzzleSplashPos!.Transform.LocalPosition;
        // The front of the model is its largest Z, and the muzzle may differ from it by 5 mm at
        // most.
        Assert.Equal(bounds.Max.Z, muzzle.Z, 0.005f);
        Assert.InRange(muzzle.Y, bounds.Min.Y, bounds.Max.Y);
        Assert.InRange(bounds.Size.Z, 0.15f, 1.5f);
    }

    [Fact]
    public void The_gun_that_becomes_active_first_is_the_one_in_hand()
    {
        using var world = GameFrameOrder.NewWorld(new GameRandom(1));
        var guns = GunObjects.BuildAll(world, null);
        var host = new HeadlessHost(world);
        host.Step();
        // Rules out gun 3 only, not every gun, so that the change after SetActive is known to come
        // from that call.
        Assert.NotEqual(guns[3].GetComponent<WeaponManger>(), WeaponManger.myScript);
        guns[3].SetActive(true);
        // No frame is stepped in between: the gun has to register within SetActive itself.
        Assert.Same(guns[3].GetComponent<WeaponManger>(), WeaponManger.myScript);
        guns[3].SetActive(false);
        guns[5].SetActive(true);
        guns[3].SetActive(true);
        // Each gun registers the first time it shows; showing again does not take the hand back.
        Assert.Same(guns[5].GetComponent<WeaponManger>(), WeaponManger.myScript);
    }

    [Fact]
    public void Effects_clean_up_after_themselves()
    {
        using var range = new GunRange();
        var design = GunCatalog.Get(3);
        // Serves as a source of templates and is never fired; the shot comes from range.Gun.
        var real = GunObjects.Build(range.World, design, null).GetComponent<WeaponManger>()!;
        range.Gun.MuzzleSplash = real.MuzzleSplash;
        range.Gun.BulletLine = real.BulletLine;
        range.Gun.Imapact_SoftBody = real.Imapact_SoftBody;
        range.Gun.Impacts_Blood = real.Impacts_Blood;
        var soldier = range.World.CreateObject("Soldier");
        soldier.AddComponent(new EnemyStatus { MaxHealth = 100_000f });
        range.Target("Wall", distance: 12f);
        // Moves the target from the default 10 m to 8 m, in front of the wall at 12 m, so the
        // soldier is hit first.
        range.Target("Enemy_Spine", soldier).Transform.Position = new Vector3(0f, 0f, 8f);
        range.Pull();
        string[] names = ["MuzzleFlash", "BulletLine", "Blood_5"];
        Assert.All(names, n => Assert.Single(range.Made(n)));
        // At 1/64 s a frame this is 384 frames, by which time all three effects must have removed
        // themselves.
        range.Host.StepSeconds(6f);
        Assert.All(names, n => Assert.Empty(range.Made(n)));
    }

    [Theory]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0.6f, -0.8f, 0f)]
    [InlineData(0f, -1f, 0f)]
    public void Impacts_spray_out_of_the_surface_and_head_blood_out_of_the_head(float x, float y, float z)
    {
        using var range = new GunRange(magazine: 100);
        var real = GunObjects.Build(range.World, GunCatalog.Get(0), null).GetComponent<WeaponManger>()!;
        range.Gun.Imapact_SoftBody = real.Imapact_SoftBody;
        range.Gun.Impacts_Blood = real.Impacts_Blood;
        var view = Camera.GetMain(range.World)!.Transform;
        view.Rotation = EulerMath.LookRotation(new Vector3(x, y, z));
        var wall = range.Target("Wall");
        wall.Transform.Position = view.Forward * 6f;
        // Turning the wall with the view sets its face square to the shot, so the surface normal
        // is exactly -Forward. Looking straight down, the wall is at (0, -6, 0) and the dirt's up
        // must be (0, 1, 0).
        wall.Transform.Rotation = view.Rotation;
        range.Pull();
        var dirt = Assert.Single(range.Made("Dirt"));
        Assert.Equal(-view.Forward, Vector3.Transform(Vector3.UnitY, dirt.Transform.Rotation), Near);

        // The same collider now counts as a head, with health enough to survive the hit.
        wall.Tag = "Enemy_Head";
        wall.AddComponent(new EnemyStatus { MaxHealth = 100_000f });
        range.Host.StepUntil(() => range.Gun.Is_ReadyToFire, 100);
        range.Pull();
        var drops = Assert.Single(range.Made("Drops"));
        Assert.Equal(-view.Forward, Vector3.Transform(Vector3.UnitY, drops.Transform.Rotation), Near);
    }

    /// <summary>
    /// Vectors less than 0.001 apart count as equal. The hash is the same for all of them, since
    /// two equal vectors must never hash differently.
    /// </summary>
    private static readonly IEqualityComparer<Vector3> Near =
        EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-3f, v => 0);
}
