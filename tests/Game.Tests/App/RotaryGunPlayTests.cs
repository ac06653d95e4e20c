using ZephMissions.Game.Core;
using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Game.Player.Weapons;

namespace ZephMissions.Game.Tests.App;

/// <summary>The third level's rotary gun under held fire, at 60 frames a second and at slower rates.</summary>
public sealed class RotaryGunPlayTests
{
    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    public void Held_fire_overheats_the_gun_after_15_s_of_heat_with_rounds_still_in_it_at_any_frame_rate(float fps)
    {
        using var game = new ShippedLevel(3, fps);
        var pad = game.TakePad();
        var gun = game.MountRotaryGun();
        var weapon = gun.Vulcan_Gun!.GetComponent<WeaponManger>()!;
        pad.HoldFire(true);
        float held = 0f;
        while (gun.Is_VulcanCanFire && held < 20f)
        {
            PlayerManager.myScript!.PlayerHealth = 100;
            game.Host.Step();
            held += game.Host.FrameDelta;
        }

        // A third of a second spinning up, then 15 s of heat at 60 shots a second.
        Assert.InRange(held, 15.3f, 15.4f);
        Assert.InRange(GameManager.myScript!.ShootedBulletCount, 895, 905);
        Assert.True(weapon.RoundsLeft > 500, $"{weapon.RoundsLeft} rounds left");
    }

    [Theory]
    [InlineData(60f)]
    [InlineData(30f)]
    [InlineData(20f)]
    public void Released_from_full_spin_the_barrels_stand_after_the_same_time_at_any_frame_rate(float fps)
    {
        using var game = new ShippedLevel(3, fps);
        var pad = game.TakePad();
        var gun = game.MountRotaryGun();
        pad.HoldFire(true);
        game.Host.StepSeconds(4.5f);
        Assert.Equal(VulcanManager.TopSpin, gun.ValueInc);
        pad.HoldFire(false);
        float running = 0f;
        while (gun.ValueInc < 0f && running < 10f)
        {
            game.Host.Step();
            running += game.Host.FrameDelta;
        }

        // 15 at once, then 15 each 1/30 s: 1200 takes a little under 2.7 s.
        Assert.InRange(running, 2.6f, 2.75f);
    }
}
