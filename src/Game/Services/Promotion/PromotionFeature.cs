using ZephMissions.Game.Services.GameServices;
using ZephMissions.Game.Services.Social;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services.Promotion;

/// <summary>Puts the maker's service, the game-service hooks and the rate and share prompts into a world.</summary>
public static class PromotionFeature
{
    public const string ObjectName = nameof(GameConfigs2015);

    public static GameConfigs2015 Install(World world, DesktopServices services, ServiceSettings settings,
        IBrowserLauncher? browser = null)
    {
        DialogTemplate.Register(world.Resources);
        var host = world.CreateObject(ObjectName);
        host.DontDestroyOnLoad();
        // The page dispatcher sends its messages to the components of its own object.
        if (gameConfigs.mee is null) host.AddComponent<gameConfigs>();
        gameConfigs.playStoreVersion = settings.Maker.PlayStoreVersion;
        var service = host.AddComponent<GameConfigs2015>();
        service.Reports = services.Reports;
        service.Browser = browser ?? new SystemBrowser();
        service.Maker = settings.Maker;
        host.AddComponent<GSConfig>().Configure(settings.GameServices);
        var prompts = host.AddComponent<NativePopUp>();
        prompts.gameName = settings.Maker.GameName;
        if (settings.Maker.GamePackageID.Length > 0) prompts.gamePackageName = settings.Maker.GamePackageID;
        if (AdsManager.instance is null) host.AddComponent<AdsManager>();
        return service;
    }
}
