using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The bolt-action sniper rifle a level may hand the player: a long fluted barrel with a brake, a big scope, a
/// bipod and a skeleton stock, a heavy crack of a shot and a long red tracer. The level sets its magazine and pace.
/// </summary>
public static class SniperRifle
{
    public const int Id = 120;

    private static readonly ColorF Stone = new(0.42f, 0.40f, 0.34f);
    private static readonly ColorF Black = new(0.10f, 0.10f, 0.11f);

    public static GunDesign Design(int magazineSize, float bulletDelay) => new(
        Id, "Longshot Sniper Rifle", "远射狙击步枪", magazineSize, bulletDelay, 2,
        new GunLook
        {
            ReceiverLength = 0.34f, ReceiverHeight = 0.07f, ReceiverWidth = 0.045f, BarrelLength = 0.62f,
            BarrelRadius = 0.013f, HandguardLength = 0.28f, StockLength = 0.30f, Magazine = GunMagazineKind.Box,
            MagazineDepth = 0.08f, Scope = true, Bipod = true, MuzzleBrake = true, Body = Stone, Furniture = Black,
        },
        new GunFlashLook(0.36f, new ColorF(1f, 0.86f, 0.55f), 6),
        new GunTracerLook(3.2f, 0.022f, new ColorF(1f, 0.4f, 0.3f)),
        new GunShotSound(150f, 0.7f, 0.5f, 1f)) { Picture = GunSprites.SniperRifle };
}
