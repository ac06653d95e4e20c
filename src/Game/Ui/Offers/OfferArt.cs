using System.Numerics;
using ZephMissions.Platform.Ui;
using static ZephMissions.Game.Content.Art.Palette;

namespace ZephMissions.Game.Ui.Offers;

/// <summary>Pictures of the offers: the gift pack in its own colours, as the reward popup shows it.</summary>
internal static class OfferArt
{
    /// <summary>An orange box under an amber lid, tied with a red ribbon and bow.</summary>
    public static readonly Sprite GiftBox = new DesignSprite("Offers/GiftBox", new Vector2(100, 100), p =>
    {
        p.FillRoundedRect(new Vector2(14, 46), new Vector2(72, 48), 6, OrangeDeep);
        p.FillRoundedRect(new Vector2(14, 44), new Vector2(72, 46), 6, Orange);
        p.FillRoundedRect(new Vector2(8, 30), new Vector2(84, 18), 5, Amber);
        p.FillRect(new Vector2(8, 30), new Vector2(84, 5), AmberLight.WithAlpha(0.7f));
        p.FillRect(new Vector2(44, 30), new Vector2(12, 62), Danger);
        p.FillCircle(new Vector2(37, 21), 10, Danger);
        p.FillCircle(new Vector2(63, 21), 10, Danger);
        p.FillCircle(new Vector2(37, 21), 4, OrangeDeep);
        p.FillCircle(new Vector2(63, 21), 4, OrangeDeep);
        p.FillCircle(new Vector2(50, 27), 7, Danger);
        p.FillRect(new Vector2(20, 52), new Vector2(8, 30), White.WithAlpha(0.25f));
    });
}
