/*
 * Supplies the tints that the commando's body and rifle builders set on their mesh builder; both
 * draw with a white material, so the look comes from these values.
 */
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>The commando's colours: dark olive fatigues, a tan vest, an olive helmet, black gloves and boots.</summary>
internal static class CommandoPalette
{
    public static readonly ColorF Fatigues = new(0.24f, 0.27f, 0.15f);
    public static readonly ColorF FatiguesDark = new(0.17f, 0.19f, 0.11f);
    public static readonly ColorF Vest = new(0.66f, 0.56f, 0.38f);
    public static readonly ColorF VestDark = new(0.52f, 0.43f, 0.28f);
    public static readonly ColorF Helmet = new(0.29f, 0.32f, 0.19f);
    public static readonly ColorF Skin = new(0.80f, 0.62f, 0.48f);
    public static readonly ColorF Leather = new(0.10f, 0.09f, 0.08f);
    public static readonly ColorF Strap = new(0.30f, 0.24f, 0.15f);
    public static readonly ColorF Goggles = new(0.08f, 0.10f, 0.12f);
    /// <summary>
    /// Shared by the belt buckle and boot soles as well as the rifle's metal, so a change here
    /// shows on all of them.
    /// </summary>
    public static readonly ColorF GunMetal = new(0.13f, 0.13f, 0.14f);
    public static readonly ColorF GunFurniture = new(0.22f, 0.20f, 0.17f);
}
