using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui.Shop;

/// <summary>The five bars of the gun on display: they run up from empty a step at a time to the gun's values.</summary>
public sealed class GunShopBarTests : IDisposable
{
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    private GunShopPanel Shop()
    {
        rig.Installed();
        var shop = UIManager.instance.ShowPanel<GunShopPanel>();
        rig.Seconds(2.5f);
        return shop;
    }

    private static Image[] Bars(GunShopPanel shop) =>
        [shop.damageBar!, shop.accuracyBar!, shop.fireRateBar!, shop.portablityBar!, shop.bulletsBar!];

    private static float[] Values(GunsItem g) => [g.Damage, g.Accuracy, g.FireRate, g.Portablity, g.Bullets];

    /// <summary>Each bar ends at its value or at most one step above it.</summary>
    private static void AssertAt(GunShopPanel shop, GunsItem gun)
    {
        var values = Values(gun);
        var bars = Bars(shop);
        for (int i = 0; i < bars.Length; i++)
        {
            Assert.InRange(bars[i].FillAmount, values[i] - 1e-4f, Math.Min(1f, values[i] + GunShopPanel.BarStep + 1e-4f));
        }
    }

    [Fact]
    public void Every_bar_starts_empty_and_gains_a_step_per_frame_until_it_reaches_the_gun_value()
    {
        var shop = Shop();
        AssertAt(shop, shop.gunsItems[0]);

        shop.GetGun(9);
        Assert.All(Bars(shop), bar => Assert.Equal(0f, bar.FillAmount));
        // A frame (1/64 s) is longer than a step's 0.01 s: one step per frame, as on a phone.
        rig.Step(10);
        Assert.All(Bars(shop), bar => Assert.Equal(0.10f, bar.FillAmount, 3));
        rig.Seconds(2f);
        AssertAt(shop, shop.gunsItems[9]);
        Assert.Equal(1f, shop.bulletsBar!.FillAmount);
    }

    [Fact]
    public void Picking_another_gun_while_the_bars_fill_ends_them_at_the_new_gun_values()
    {
        var shop = Shop();
        shop.GetGun(9);
        rig.Step(20);
        shop.GetGun(0);
        rig.Seconds(2f);

        AssertAt(shop, shop.gunsItems[0]);
    }

    [Fact]
    public void The_bars_stand_still_while_game_time_is_stopped()
    {
        var shop = Shop();
        shop.GetGun(5);
        rig.Step(5);
        rig.World.Clock.TimeScale = 0f;
        rig.Seconds(1f);
        Assert.Equal(0.05f, shop.damageBar!.FillAmount, 3);

        rig.World.Clock.TimeScale = 1f;
        rig.Seconds(2f);
        AssertAt(shop, shop.gunsItems[5]);
    }
}
