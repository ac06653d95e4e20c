/*
 * Checks that smoke, fire and charred paint follow the share of health a vehicle has lost. The
 * tests damage a tank or truck through ApplyDamage, step the scene so that VehicleDamageLook can
 * react, and then read its flags.
 */
using ZephMissions.Game.Vehicles.Ground;
using static ZephMissions.Game.Tests.Vehicles.Ground.VehicleYaml;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

public class DamageLookTests
{
    [Theory]
    [InlineData(true, 30, false, false)]
    [InlineData(true, 45, true, false)]
    [InlineData(true, 75, true, true)]
    [InlineData(false, 45, true, false)]
    [InlineData(false, 75, true, true)]
    public void A_hurt_vehicle_smokes_once_it_has_lost_two_fifths_and_burns_once_it_has_lost_seven_tenths(bool tank,
        int damage, bool smoking, bool burning)
    {
        // Health is 150 rather than 100, so thresholds counted in plain points instead of shares
        // would fail.
        using var scene = new VehicleScene(Field(Wave("Armour", tank ? [Tank("Panzer_Health: 150")] : null,
            tank ? null : [Truck("Vehicle_Health: 150")])));
        ArmedVehicle vehicle = tank ? scene.Tank() : scene.Truck();
        var look = vehicle.GetComponent<VehicleDamageLook>()!;
        scene.Host.Step();
        Assert.False(look.IsSmoking);
        // Turns a percentage into points, dropping fractions: 45 gives 67 of 150, or 44.7 %, which
        // is past two fifths but short of seven tenths.
        vehicle.ApplyDamage(damage * 150 / 100);
        scene.Host.Step();
        Assert.Equal((smoking, burning), (look.IsSmoking, look.IsBurning));
    }

    [Fact]
    public void A_wreck_is_charred_and_burns_for_good()
    {
        using var scene = new VehicleScene(Field(Wave("Armour", [Tank()]), Wave("Next", soldiers: 1)));
        var tank = scene.Tank();
        var look = tank.GetComponent<VehicleDamageLook>()!;
        tank.ApplyDamage(100);
        // A long wait, so that smoke or fire that died down with time would be noticed.
        scene.Seconds(20f);
        Assert.Equal(VehicleDamageLook.Charred, look.Paint!.Color);
        Assert.True(look.IsSmoking);
        Assert.True(look.IsBurning);
    }
}
