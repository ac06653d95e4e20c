/*
 * Checks GunShopStock.All, the list the shop's bars are built from, against the gun catalogue
 * without opening a panel. One test covers numbering, ranges and pictures, the other the ordering
 * of the bars.
 */
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Ui.Shop;

namespace ZephMissions.Game.Tests.Ui.Shop;

/// <summary>The shop's summary of the guns agrees with the guns themselves.</summary>
public sealed class GunShopStockTests
{
    [Fact]
    public void Every_gun_is_in_the_shop_once_at_its_own_number_with_bars_in_range()
    {
        // Sequence equality covers count, order and duplicates together: entry 3 must have Id 3.
        Assert.Equal(Enumerable.Range(0, GunCatalog.Count), GunShopStock.All.Select(e => e.Id));
        Assert.All(GunShopStock.All, e =>
            Assert.All(new[] { e.Damage, e.Accuracy, e.FireRate, e.Portability, e.Bullets }, v => Assert.InRange(v, 0.05f, 1f)));
        Assert.Equal(GunShopStock.All.Count, GunShopStock.All.Select(e => e.Picture).Distinct().Count());
    }

    [Fact]
    public void A_bigger_magazine_has_the_longer_magazine_bar_and_a_faster_gun_the_longer_fire_rate_bar()
    {
        // Visits each pair in both orders, so testing one direction is enough; a gun paired with
        // itself meets neither strict condition. Guns with different magazines may not share a bar
        // length, so two bars both capped at 1 would fail. A smaller BulletDelay means faster
        // fire.
        foreach (var a in GunShopStock.All)
        {
            foreach (var b in GunShopStock.All)
            {
                if (a.Gun.MagazineSize > b.Gun.MagazineSize) Assert.True(a.Bullets > b.Bullets, $"{a.Gun.Name} / {b.Gun.Name}");
                if (a.Gun.BulletDelay < b.Gun.BulletDelay) Assert.True(a.FireRate > b.FireRate, $"{a.Gun.Name} / {b.Gun.Name}");
            }
        }
    }
}
