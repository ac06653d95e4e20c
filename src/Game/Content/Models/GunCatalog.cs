/*
 * Holds the fixed table of guns, each entry joining its names, handling numbers, shape, muzzle
 * flash, tracer, shot sound and HUD picture in one GunDesign. The table is built once, when the
 * type is first used, and Get reads it by position, so callers asking for the same number share
 * one design object. Nothing searches by id: an entry's first argument and its place in the list
 * have to match. A GunCard on a built gun can carry one of these designs, which is how the HUD
 * finds the picture.
 */
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>
/// The ten guns, by shop number: from the sidearm every player starts with to the heavy machine gun. The weapon
/// numbers pick the hold the player's animation uses: 0 pistol, 1 compact, 2 rifle, 3 pump gun, 4 heavy.
/// </summary>
public static class GunCatalog
{
    /// <summary>
    /// Written by hand rather than taken from All, so adding or removing a gun means changing both.
    /// Valid shop numbers run from 0 to Count − 1.
    /// </summary>
    public const int Count = 10;

    /// <summary>
    /// The colours from here down to the tracers are read while All is being built. Static
    /// initialisers run in textual order, so they must stay above All; a colour moved below it
    /// would still hold its default value when the guns copy it.
    /// </summary>
    private static readonly ColorF Gunmetal = new(0.16f, 0.17f, 0.18f);
    private static readonly ColorF Polymer = new(0.11f, 0.11f, 0.12f);
    /// <summary>
    /// Furniture of the AK12 and the shotgun, both over a Gunmetal body.
    /// </summary>
    private static readonly ColorF Walnut = new(0.36f, 0.22f, 0.12f);
    /// <summary>
    /// Furniture alone on the carbine, but body and furniture both on the DMR, so a change
    /// recolours that whole gun.
    /// </summary>
    private static readonly ColorF Tan = new(0.62f, 0.53f, 0.38f);
    private static readonly ColorF Olive = new(0.30f, 0.33f, 0.22f);
    /// <summary>
    /// Used for Metal on gun 9 only; the other nine leave Metal unset and keep the default from
    /// GunLook.
    /// </summary>
    private static readonly ColorF Steel = new(0.50f, 0.52f, 0.55f);

    /// <summary>
    /// Flash of the pistol, the SMG and the bullpup.
    /// </summary>
    private static readonly ColorF WarmFlash = new(1f, 0.78f, 0.35f);
    /// <summary>
    /// Flash of the carbine, the AK12, the battle rifle, the DMR and the LMG, so it is the tint
    /// that changes the most guns.
    /// </summary>
    private static readonly ColorF HotFlash = new(1f, 0.62f, 0.22f);
    /// <summary>
    /// Flash of the shotgun and the heavy machine gun.
    /// </summary>
    private static readonly ColorF WhiteFlash = new(1f, 0.93f, 0.75f);
    /// <summary>
    /// Tracers go by gun as well, independently of the flash: yellow for shop numbers 0, 1, 2 and
    /// 5, orange for 3, 4 and 7, red for 6, 8 and 9.
    /// </summary>
    private static readonly ColorF YellowTracer = new(1f, 0.86f, 0.45f);
    private static readonly ColorF OrangeTracer = new(1f, 0.55f, 0.2f);
    private static readonly ColorF RedTracer = new(1f, 0.35f, 0.25f);

    /// <summary>
    /// Position is the shop number, so Get(3) returns the AK12, and a number outside 0 to 9 makes
    /// the indexer throw. Do not confuse it with the weapon number, the sixth argument: the two
    /// agree for guns 0 to 2 and then part, the AK12 being shop 3 with hold 2 and the shotgun shop
    /// 5 with hold 3. Several guns share a hold: 2, 3, 4, 6 and 7 use the rifle's, 8 and 9 the
    /// heavy one. A GunLook property left out keeps its default, which is why the pistol sets its
    /// stock and handguard lengths to 0 explicitly.
    /// </summary>
    public static IReadOnlyList<GunDesign> All { get; } =
    [
        new(0, "P9 Sidearm", "P9 手枪", 12, 0.28f, 0,
            new GunLook
            {
                ReceiverLength = 0.19f, ReceiverHeight = 0.05f, ReceiverWidth = 0.032f, BarrelLength = 0.02f,
                BarrelRadius = 0.008f, HandguardLength = 0, StockLength = 0, Magazine = GunMagazineKind.Box,
                MagazineDepth = 0.10f, Body = Gunmetal, Furniture = Polymer,
            },
            new GunFlashLook(0.14f, WarmFlash, 3), new GunTracerLook(0.8f, 0.018f, YellowTracer),
            new GunShotSound(520f, 0.18f, 0.55f, 0.8f)) { Picture = GunSprites.Pistol },
        new(1, "Viper SMG", "毒蛇冲锋枪", 30, 0.085f, 1,
            new GunLook
            {
                ReceiverLength = 0.26f, ReceiverHeight = 0.065f, BarrelLength = 0.10f, HandguardLength = 0.08f,
                StockLength = 0.14f, Magazine = GunMagazineKind.Box, MagazineDepth = 0.15f, Body = Polymer,
                Furniture = Polymer,
            },
            new GunFlashLook(0.16f, WarmFlash, 3), new GunTracerLook(0.9f, 0.016f, YellowTracer),
            new GunShotSound(460f, 0.14f, 0.6f, 0.6f)) { Picture = GunSprites.Smg },
        new(2, "Raptor Carbine", "猛禽卡宾枪", 30, 0.11f, 2,
            new GunLook
            {
                ReceiverLength = 0.28f, BarrelLength = 0.22f, HandguardLength = 0.16f, StockLength = 0.19f,
                Body = Gunmetal, Furniture = Tan, MuzzleBrake = true,
            },
            new GunFlashLook(0.22f, HotFlash, 4), new GunTracerLook(1.2f, 0.02f, YellowTracer),
            new GunShotSound(380f, 0.24f, 0.6f, 0.8f)) { Picture = GunSprites.Carbine },
        new(3, "AK12", "AK12", 30, 0.1f, 2,
            new GunLook
            {
                ReceiverLength = 0.30f, BarrelLength = 0.30f, HandguardLength = 0.2f, StockLength = 0.22f,
                Body = Gunmetal, Furniture = Walnut, MuzzleBrake = true,
            },
            new GunFlashLook(0.24f, HotFlash, 4), new GunTracerLook(1.4f, 0.02f, OrangeTracer),
            new GunShotSound(340f, 0.28f, 0.62f, 0.85f)) { Picture = GunSprites.AssaultRifle },
        new(4, "Scout Battle Rifle", "侦察战斗步枪", 20, 0.16f, 2,
            new GunLook
            {
                ReceiverLength = 0.32f, ReceiverHeight = 0.075f, BarrelLength = 0.36f, HandguardLength = 0.22f,
                StockLength = 0.24f, Magazine = GunMagazineKind.Box, MagazineDepth = 0.13f, Body = Olive,
                Furniture = Olive, MuzzleBrake = true,
            },
            new GunFlashLook(0.28f, HotFlash, 5), new GunTracerLook(1.6f, 0.024f, OrangeTracer),
            new GunShotSound(290f, 0.34f, 0.6f, 0.95f)) { Picture = GunSprites.BattleRifle },
        new(5, "Breacher Shotgun", "破门霰弹枪", 8, 0.55f, 3,
            new GunLook
            {
                ReceiverLength = 0.30f, ReceiverHeight = 0.08f, BarrelLength = 0.34f, BarrelRadius = 0.016f,
                HandguardLength = 0.14f, StockLength = 0.24f, Magazine = GunMagazineKind.Tube, MagazineDepth = 0.03f,
                Body = Gunmetal, Furniture = Walnut,
            },
            new GunFlashLook(0.34f, WhiteFlash, 8), new GunTracerLook(1.0f, 0.03f, YellowTracer),
            new GunShotSound(180f, 0.45f, 0.8f, 1f)) { Picture = GunSprites.Shotgun },
        new(6, "Marksman DMR", "神射手精确步枪", 15, 0.3f, 2,
            new GunLook
            {
                ReceiverLength = 0.32f, BarrelLength = 0.44f, HandguardLength = 0.26f, StockLength = 0.25f,
                Magazine = GunMagazineKind.Box, MagazineDepth = 0.12f, Scope = true, Body = Tan, Furniture = Tan,
                MuzzleBrake = true,
            },
            new GunFlashLook(0.26f, HotFlash, 4), new GunTracerLook(2.0f, 0.022f, RedTracer),
            new GunShotSound(260f, 0.42f, 0.55f, 1f)) { Picture = GunSprites.SniperRifle },
        new(7, "Tempest Bullpup", "风暴无托步枪", 36, 0.08f, 2,
            new GunLook
            {
                ReceiverLength = 0.40f, ReceiverHeight = 0.08f, BarrelLength = 0.18f, HandguardLength = 0.1f,
                StockLength = 0.04f, Magazine = GunMagazineKind.Curved, MagazineDepth = 0.15f, Scope = true,
                Body = Olive, Furniture = Polymer,
            },
            new GunFlashLook(0.22f, WarmFlash, 4), new GunTracerLook(1.3f, 0.02f, OrangeTracer),
            new GunShotSound(360f, 0.22f, 0.62f, 0.75f)) { Picture = GunSprites.Bullpup },
        new(8, "Warden LMG", "守望者轻机枪", 60, 0.09f, 4,
            new GunLook
            {
                ReceiverLength = 0.36f, ReceiverHeight = 0.09f, ReceiverWidth = 0.06f, BarrelLength = 0.42f,
                BarrelRadius = 0.015f, HandguardLength = 0.2f, StockLength = 0.22f, Magazine = GunMagazineKind.Drum,
                MagazineDepth = 0.12f, Bipod = true, Body = Olive, Furniture = Polymer, MuzzleBrake = true,
            },
            new GunFlashLook(0.3f, HotFlash, 5), new GunTracerLook(1.8f, 0.026f, RedTracer),
            new GunShotSound(250f, 0.36f, 0.7f, 0.9f)) { Picture = GunSprites.Lmg },
        new(9, "Titan Heavy MG", "泰坦重机枪", 100, 0.07f, 4,
            new GunLook
            {
                ReceiverLength = 0.42f, ReceiverHeight = 0.11f, ReceiverWidth = 0.07f, BarrelLength = 0.50f,
                BarrelRadius = 0.019f, HandguardLength = 0.24f, StockLength = 0.2f,
                Magazine = GunMagazineKind.BeltBox, MagazineDepth = 0.14f, Bipod = true, Handle = true, Body = Gunmetal,
                Furniture = Gunmetal, Metal = Steel, MuzzleBrake = true,
            },
            new GunFlashLook(0.38f, WhiteFlash, 6), new GunTracerLook(2.2f, 0.03f, RedTracer),
            new GunShotSound(200f, 0.4f, 0.75f, 1f)) { Picture = GunSprites.HeavyMachineGun },
    ];

    /// <summary>The gun with this shop number, 0 … 9.</summary>
    public static GunDesign Get(int id) => All[id];
}
