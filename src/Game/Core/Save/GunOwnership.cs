using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Core;

/// <summary>
/// The saved state of each gun ("ZephMissionsShootGun" + id: 0 not owned, 1 owned, 2 owned and in use) and the id
/// of the gun in use. Every change is flushed at once.
/// </summary>
public static class GunOwnership
{
    public const int NotOwned = 0;
    public const int Owned = 1;
    public const int InUse = 2;

    public static int State(int gunId) => Prefs.GetInt(SaveKeys.ShootGun(gunId));

    public static bool IsOwned(int gunId) => State(gunId) >= Owned;

    /// <summary>The gun the player takes into a level (gun slot = this + 1).</summary>
    public static int CurrentGun => Prefs.GetInt(SaveKeys.CurrentGun);

    /// <summary>A gun bought or rewarded becomes owned; a gun already owned keeps its state, so one in use stays so.</summary>
    public static void Grant(int gunId)
    {
        if (State(gunId) != NotOwned) return;
        Prefs.SetInt(SaveKeys.ShootGun(gunId), Owned);
        Prefs.Save();
    }

    /// <summary>
    /// Buys gun <paramref name="gunId"/> for <paramref name="price"/> coins: the coins and the gun are one commit.
    /// False, taking nothing, when the player has fewer coins than the price.
    /// </summary>
    public static bool Buy(int gunId, int price)
    {
        var store = BrawnManager.Instance;
        if (store.Coins < price) return false;
        using (Prefs.Atomic())
        {
            store.DelCoins(price);
            Prefs.SetInt(SaveKeys.ShootGun(gunId), Owned);
        }

        return true;
    }

    /// <summary>Puts a gun in use: every gun of ids 0 … gunCount - 1 that was in use goes back to owned.</summary>
    public static void Use(int gunId, int gunCount)
    {
        for (var id = 0; id < gunCount; id++)
        {
            if (State(id) == InUse) Prefs.SetInt(SaveKeys.ShootGun(id), Owned);
        }

        Prefs.SetInt(SaveKeys.ShootGun(gunId), InUse);
        Prefs.SetInt(SaveKeys.CurrentGun, gunId);
        Prefs.Save();
    }
}
