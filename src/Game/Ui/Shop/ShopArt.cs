using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Ui;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Ui.Shop;

/// <summary>Pictures only the shop shows.</summary>
internal static class ShopArt
{
    private static readonly Vector2 GunBox = new(200, 80);

    /// <summary>The heavy machine gun: the light machine gun's frame with a cooling jacket and a hanging belt.</summary>
    public static readonly Sprite HeavyMachineGun = new DesignSprite("Guns/HeavyMachineGun", GunBox, p =>
    {
        GunSprites.Lmg.Draw(p, Vector2.Zero, GunBox, White);
        p.FillRoundedRect(new Vector2(126, 20), new Vector2(44, 18), 5, White);
        for (int i = 0; i < 4; i++) p.FillCircle(new Vector2(134 + i * 10, 29), 2.6f, Detail);
        for (int i = 0; i < 5; i++)
        {
            var at = new Vector2(86 - i * 7, 66 + i * 2.2f);
            p.FillRoundedRect(at, new Vector2(5, 11), 2, i % 2 == 0 ? Gold : GoldDark);
        }
    });
}
