using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>What a soldier wears on his head.</summary>
public enum SoldierHeadgear
{
    Helmet,
    Cap,
    Beret,
    Balaclava,
}

/// <summary>
/// The uniform of a soldier's rank: desert khaki riflemen, grey urban squads, black-clad shock troops and a
/// maroon-bereted officer, all with the red armband of the enemy, so none is mistaken for the commando.
/// </summary>
public sealed record SoldierLook(ColorF Shirt, ColorF Trousers, ColorF Vest, ColorF Headgear, ColorF Boots,
    SoldierHeadgear Hat, bool Pack)
{
    public static readonly ColorF Skin = Rgb(0xc8, 0x96, 0x6e);
    public static readonly ColorF Band = Rgb(0xc0, 0x20, 0x20);
    public static readonly ColorF Belt = Rgb(0x3a, 0x30, 0x24);
    public static readonly ColorF Gunmetal = Rgb(0x2c, 0x2e, 0x30);
    public static readonly ColorF Wood = Rgb(0x7a, 0x4a, 0x26);

    public static readonly SoldierLook Rifleman = new(Rgb(0xb5, 0xa0, 0x6e), Rgb(0x8c, 0x78, 0x4e),
        Rgb(0x6e, 0x5f, 0x3c), Rgb(0x9a, 0x88, 0x5a), Rgb(0x4a, 0x3a, 0x28), SoldierHeadgear.Helmet, true);

    public static readonly SoldierLook Urban = new(Rgb(0x8e, 0x95, 0x9c), Rgb(0x5c, 0x63, 0x6b),
        Rgb(0x3e, 0x44, 0x4a), Rgb(0x4c, 0x52, 0x58), Rgb(0x22, 0x22, 0x24), SoldierHeadgear.Cap, false);

    public static readonly SoldierLook Shock = new(Rgb(0x34, 0x34, 0x38), Rgb(0x28, 0x28, 0x2c),
        Rgb(0x4a, 0x3e, 0x2a), Rgb(0x1e, 0x1e, 0x20), Rgb(0x18, 0x18, 0x18), SoldierHeadgear.Balaclava, true);

    public static readonly SoldierLook Officer = new(Rgb(0x5a, 0x4e, 0x3a), Rgb(0x3c, 0x34, 0x28),
        Rgb(0xb8, 0x94, 0x3a), Rgb(0x8a, 0x12, 0x1e), Rgb(0x14, 0x12, 0x10), SoldierHeadgear.Beret, false);

    /// <summary>The uniform of a soldier of this rank.</summary>
    public static SoldierLook For(SoldierClass rank) => rank switch
    {
        SoldierClass.MediumEnemy => Urban,
        SoldierClass.HardEnemy => Shock,
        SoldierClass.Boss => Officer,
        _ => Rifleman,
    };

    /// <summary>The same soldier stripped to his shirt and a soft cap: the second body model.</summary>
    public SoldierLook Light => this with { Hat = Hat == SoldierHeadgear.Helmet ? SoldierHeadgear.Cap : Hat, Pack = false };

    private static ColorF Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f);
}
