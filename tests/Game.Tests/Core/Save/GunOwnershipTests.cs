/*
 * Checks the stored state of guns, 0 for not owned, 1 for owned and 2 for in use, as Grant and Use
 * change it after the first run has put gun 0 in use.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Core.Save;

public sealed class GunOwnershipTests : SaveStateTest
{
    [Fact]
    public void Choosing_a_gun_puts_only_it_in_use()
    {
        FirstRun.InitIfNeeded();
        GunOwnership.Grant(1);
        GunOwnership.Grant(3);
        Prefs.SetInt(SaveKeys.ShootGun(4), GunOwnership.InUse); // a stray second "in use" from an old save

        // Guns 0 and 4 drop from in use to owned, and gun 2 stays unowned. The count of 5 takes in
        // index 4, where the stray mark sits.
        GunOwnership.Use(3, gunCount: 5);

        int[] states = [.. Enumerable.Range(0, 5).Select(GunOwnership.State)];
        Assert.Equal([1, 1, 0, 2, 1], states);
        Assert.Equal(3, GunOwnership.CurrentGun);
        Assert.Equal(3, Prefs.GetInt("CurrentZephMissionsGun"));
    }

    [Fact]
    public void A_granted_gun_becomes_owned_and_a_gun_in_use_stays_in_use()
    {
        FirstRun.InitIfNeeded();

        GunOwnership.Grant(2);
        GunOwnership.Grant(0);

        // Literal keys pin the stored names, so renaming one would fail here rather than lose
        // saved guns.
        Assert.Equal(GunOwnership.Owned, Prefs.GetInt("ZephMissionsShootGun2"));
        Assert.Equal(GunOwnership.InUse, Prefs.GetInt("ZephMissionsShootGun0"));
    }
}
