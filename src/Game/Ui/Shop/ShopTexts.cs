/*
 * Holds the shop's fixed wording as Chinese and English pairs, Chinese first, created once when
 * the class is first used and shared read-only from then on.
 */
using ZephMissions.Game.Services;

namespace ZephMissions.Game.Ui.Shop;

/// <summary>What the gun shop say, in both languages: the one place a translator looks for them.</summary>
public static class ShopTexts
{
    public static readonly Words GunShop = new("枪械商店", "GUN SHOP");

    public static readonly Words Buy = new("购买", "BUY");

    public static readonly Words Equip = new("装备", "EQUIP");

    public static readonly Words Damage = new("伤害", "Damage");

    public static readonly Words Accuracy = new("精准", "Accuracy");

    public static readonly Words FireRate = new("射速", "Fire rate");

    public static readonly Words Portability = new("便携", "Portability");

    public static readonly Words Magazine = new("弹容", "Magazine");

    public static readonly Words Equipped = new("已装备", "EQUIPPED");

    public static readonly Words BuyItemSuccessful = new("购买商品成功!", "Buy item successful!");

    public static readonly Words Owned = new("已拥有", "Owned");

    /// <summary>
    /// Both forms begin with a space, so the text can be put straight after a number: 500 becomes
    /// "500 Coins".
    /// </summary>
    public static readonly Words CoinsSuffix = new(" 金币", " Coins");
}
