/*
 * Starts the whole game in a GameRig and checks that outside values arrive where they are used:
 * settings written to disk, toast calls made from code, and the platform's API level. Settings
 * have to be written before the game starts, while components are added to the running world
 * afterwards. Static values touched on the way are put back, because they outlive the rig.
 */
using ZephMissions.Game.Services;
using ZephMissions.Game.Services.Promotion;

namespace ZephMissions.Game.Tests.App;

/// <summary>The maker's settings and native toasts as the running game uses them.</summary>
public sealed class MakerServiceGameTests : IDisposable
{
    private readonly GameRig game = new();

    public void Dispose()
    {
        game.Dispose();
        // The version is static, so the "2.5" loaded by one test would otherwise still be there
        // for the next.
        gameConfigs.playStoreVersion = "0.1";
    }

    [Fact]
    public void The_store_version_and_the_promotion_link_come_from_the_settings()
    {
        game.WriteSettings("""
            maker:
              playStoreVersion: "2.5"
              gamePackageID: com.zeph.missions
              menuAdClickLink: https://zeph.test/app?id=com.zeph.other
            """);
        game.Start();
        Assert.Equal("2.5", gameConfigs.playStoreVersion);

        var loader = game.App.World.CreateObject("Loading").AddComponent<ImageLoader>();
        Assert.Equal(("https://zeph.test/app?id=com.zeph.other", "com.zeph.missions"),
            (loader.menuAdClickLink, loader.gamePackageName));
    }

    /// <summary>Both native toast calls reach the screen, as the rate prompt's reward does.</summary>
    [Fact]
    public void The_native_toasts_are_drawn_over_the_game()
    {
        game.Start();
        game.Run(1f);
        AdsManager.ShowToast("More games soon");
        gameConfigs.jarToast("Successfully 50 Coins are Added!");
        game.Run(GameRig.Frame);
        Assert.Superset(new HashSet<string> { "More games soon", "Successfully 50 Coins are Added!" },
            game.DrawnTexts().ToHashSet());
        // The first toast has had one frame already; three more seconds must be enough to take it
        // off the screen.
        game.Run(3f);
        Assert.DoesNotContain("More games soon", game.DrawnTexts());
    }

    [Fact]
    public void The_build_label_shows_the_system_version_while_it_is_active()
    {
        int before = DeviceSystem.ApiLevel;
        DeviceSystem.ApiLevel = 33;
        try
        {
            game.Start();
            var check = game.App.World.CreateObject("VersionCheck").AddComponent<VersionCheck>();
            game.Run(GameRig.Frame);
            Assert.Equal(33, check.APKVersion);
            Assert.Contains("Build Version : 33", game.DrawnTexts());
            // No frame runs between this and the check, so disabling alone must take the label
            // away.
            check.Enabled = false;
            Assert.DoesNotContain("Build Version : 33", game.DrawnTexts());
        }
        finally
        {
            DeviceSystem.ApiLevel = before;
        }
    }
}
