using ZephMissions.Game.Player.RotaryGun;
using ZephMissions.Platform.Animation;

namespace ZephMissions.Game.Tests.Player.RotaryGun;

public class SpinAndHeatTests
{
    private const float HeatFrame = 1f / 64f;

    [Fact]
    public void Held_fire_from_rest_spins_up_and_fires_from_the_21st_frame_on_every_frame()
    {
        using var m = new GunMount();
        m.Mount();
        var anim = m.Gun.Vulcan_Gun!.GetComponent<Animator>()!;
        var shots = m.HoldFire(20);
        Assert.All(shots, s => Assert.Equal(0, s));
        Assert.Equal(-100f, m.Gun.ValueInc);
        Assert.False(m.Gun.Is_VulcanFiring);
        Assert.False(anim.GetBool(VulcanManager.FiringParameter));

        // Past −100 every call fires, without waiting for the gun's own fire interval.
        Assert.Equal(Enumerable.Repeat(1, 10), m.HoldFire(10));
        Assert.Equal(-150f, m.Gun.ValueInc);
        Assert.True(m.Gun.Is_VulcanFiring);
        Assert.True(anim.GetBool(VulcanManager.FiringParameter));

        // The spin stops growing at −1200; the barrels turn at that rate about their own axis.
        m.HoldFire(240);
        Assert.Equal(VulcanManager.TopSpin, m.Gun.ValueInc);
        Assert.Equal(new System.Numerics.Vector3(0, 0, -1200), m.Gun.Vulcan_Barrel!.GetComponent<ConstantRotation>()!.rotationRate);
    }

    [Fact]
    public void Release_spins_down_in_steps_of_fifteen_and_a_new_press_carries_on_from_the_current_rate()
    {
        using var m = new GunMount();
        m.Mount();
        m.HoldFire(240);
        Assert.Equal(-1200f, m.Gun.ValueInc);
        m.Gun.GunDownRotate();
        Assert.Equal(-1185f, m.Gun.ValueInc);
        Assert.False(m.Gun.Vulcan_Gun!.GetComponent<Animator>()!.GetBool(VulcanManager.FiringParameter));

        // A step at most every 25 ms: two 1/64 s frames apiece.
        m.Host.Step(20);
        Assert.Equal(-1185f + 15f * 10, m.Gun.ValueInc);
        float now = m.Gun.ValueInc;
        int before = m.Shots;
        m.HoldFire(1);
        Assert.Equal(now - 5f, m.Gun.ValueInc);
        Assert.Equal(before + 1, m.Shots);
        // The press stopped the spin-down.
        m.Host.Step(10);
        Assert.Equal(now - 5f, m.Gun.ValueInc);

        m.Gun.GunDownRotate();
        m.Host.Step(400);
        Assert.Equal(0f, m.Gun.ValueInc);
        Assert.False(m.Gun.IsInvoking(nameof(VulcanManager.GunDownRotate)));
    }

    [Fact]
    public void After_the_first_burst_the_heat_runs_down_released_or_not_and_every_cool_down_gives_fifteen_seconds()
    {
        // 1/64 s frames: whole seconds are whole numbers of frames, so the countdown lands on exactly 0.
        using var m = new GunMount(heatTime: 3f, coolDown: 2f, frame: HeatFrame);
        m.Mount();
        // At 1/64 s a frame spins the barrels a little less than 5: the first shot comes with the 22nd.
        Assert.Equal(1, m.HoldFire(22).Sum());
        m.Gun.GunDownRotate();

        // Released, the countdown still runs out 3 s after the first shot.
        m.Host.StepSeconds(3f - 2 * HeatFrame);
        Assert.True(m.Gun.Is_VulcanCanFire);
        m.Host.Step(2);
        Assert.False(m.Gun.Is_VulcanCanFire);

        // Overheated, fire neither spins nor fires, nor cancels the cool-down.
        int shots = m.Shots;
        Assert.All(m.HoldFire(64), s => Assert.Equal(0, s));
        Assert.Equal(shots, m.Shots);
        Assert.Equal(0f, m.Gun.ValueInc);
        m.Host.StepSeconds(1f - 2 * HeatFrame);
        Assert.False(m.Gun.Is_VulcanCanFire);
        m.Host.Step(2);
        Assert.True(m.Gun.Is_VulcanCanFire);
        Assert.InRange(m.Gun.HeatTime, 15f - 2 * HeatFrame, 15f);

        // Nobody fires, yet the gun overheats again 15 s after the cool-down ended: 15 s is a whole number of
        // frames here, so the countdown lands on exactly 0 and must still count as run out.
        m.Host.StepSeconds(15f - 2 * HeatFrame);
        Assert.True(m.Gun.Is_VulcanCanFire);
        m.Host.Step(2);
        Assert.False(m.Gun.Is_VulcanCanFire);
        Assert.True(m.Gun.IsInvoking(nameof(VulcanManager.MakeTrueVulcanFire)));
    }

    [Fact]
    public void A_gun_that_starts_overheated_waits_for_nothing_and_does_not_fire()
    {
        using var m = new GunMount(canFire: false);
        m.Mount();
        Assert.All(m.HoldFire(40), s => Assert.Equal(0, s));
        Assert.Equal(0f, m.Gun.ValueInc);
        Assert.False(m.Gun.Is_VulcanFiring);
        m.Gun.MakeTrueVulcanFire();
        Assert.Equal(15f, m.Gun.HeatTime);
        Assert.Equal(1, m.HoldFire(21).Sum());
        m.Gun.MakeFalseVulcanFire();
        Assert.Equal(0, m.HoldFire(5).Sum());
    }

    [Fact]
    public void The_mounts_magazine_limits_its_shots_and_the_commandos_reload_does_not_refill_it()
    {
        using var m = new GunMount(magazine: 30);
        m.Mount();
        Assert.Equal(30, m.HoldFire(80).Sum());
        Assert.Equal(0, m.Weapon.RoundsLeft);
        m.Hud.Player.PlayerState = ZephMissions.Game.Player.TPS_Controls.PlayerStates.Idle;
        m.Hud.Hud.Btn_ReloadCall(1);
        m.Host.StepSeconds(2.5f);
        Assert.Equal(0, m.Weapon.RoundsLeft);
        Assert.Equal(0, m.HoldFire(20).Sum());
    }
}
