/*
 * Drives one rotary gun through a whole heat cycle in simulated time, reading the barrels' glow,
 * their red emission and the smoke rate at each stage. The waits add up along one timeline that
 * starts at the first shot, so changing one shifts the later checks.
 */
using ZephMissions.Game.Player.RotaryGun;

namespace ZephMissions.Game.Tests.Player.RotaryGun;

public class HeatLookTests
{
    [Fact]
    public void The_barrels_glow_late_in_their_heat_smoke_hard_when_overheated_and_cool_back_to_steel()
    {
        using var m = new GunMount(heatTime: 15f, coolDown: 4f);
        var heat = m.Gun.GetComponent<RotaryGunHeat>()!;
        var smoke = heat.Smoke!;
        (float Glow, float Red, float Smoke) Look() => (heat.Glow, heat.BarrelFinish!.Emission.R, smoke.EmissionRate);

        Assert.Equal((0f, 0f, 0f), Look());
        m.Mount();
        // Twenty calls spin up and the 21st fires, which starts the 15 s countdown.
        m.HoldFire(21);
        m.Gun.GunDownRotate();
        m.Host.StepSeconds(6f);
        Assert.Equal((0f, 0f, 0f), Look());

        // Now 13.5 s of the 15 have run; the next 1.6 s overheat the gun.
        m.Host.StepSeconds(7.5f);
        var late = Look();
        Assert.InRange(late.Glow, 0.5f, 0.95f);
        Assert.True(late.Red > 0.4f);
        Assert.True(late.Smoke > 0f);

        m.Host.StepSeconds(1.6f);
        Assert.False(m.Gun.Is_VulcanCanFire);
        var hot = Look();
        Assert.InRange(hot.Glow, 0.9f, 1f);
        Assert.True(hot.Smoke > late.Smoke);
        Assert.True(smoke.ParticleCount > 0);

        // About 2.1 s into the 4 s cool-down, so roughly half the glow is left.
        m.Host.StepSeconds(2f);
        Assert.InRange(heat.Glow, 0.35f, 0.65f);
        m.Host.StepSeconds(2.1f);
        Assert.True(m.Gun.Is_VulcanCanFire);
        Assert.Equal((0f, 0f, 0f), Look());
    }
}
