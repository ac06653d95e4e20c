using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Shop;

/// <summary>What the shop shows of one gun: price, the five bar lengths (0 … 1) and its silhouette.</summary>
public sealed record GunShopEntry(int Id, int Price, float Damage, float Accuracy, float FireRate,
    float Portability, float Bullets)
{
    public GunDesign Gun => GunCatalog.Get(Id);

    public Sprite Picture => Gun.Picture;
}

/// <summary>
/// The shop's ten guns, from the starting sidearm to the heavy machine gun. Names come from the guns themselves;
/// the bars are the shop's own summary, ranked to agree with each gun's magazine and pace of fire.
/// </summary>
public static class GunShopStock
{
    public static IReadOnlyList<GunShopEntry> All { get; } =
    [
        new(0, 500, 0.30f, 0.55f, 0.25f, 1.00f, 0.20f),
        new(1, 2000, 0.35f, 0.45f, 0.82f, 0.85f, 0.40f),
        new(2, 4000, 0.50f, 0.65f, 0.64f, 0.70f, 0.40f),
        new(3, 6000, 0.60f, 0.70f, 0.70f, 0.60f, 0.42f),
        new(4, 8000, 0.75f, 0.80f, 0.44f, 0.50f, 0.30f),
        new(5, 10000, 0.95f, 0.25f, 0.13f, 0.55f, 0.15f),
        new(6, 13000, 0.85f, 0.95f, 0.23f, 0.45f, 0.25f),
        new(7, 16000, 0.65f, 0.75f, 0.88f, 0.65f, 0.45f),
        new(8, 20000, 0.80f, 0.50f, 0.78f, 0.25f, 0.70f),
        new(9, 25000, 0.90f, 0.45f, 1.00f, 0.12f, 1.00f),
    ];
}
