using ZephMissions.Game.Services.Overlays;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Services;

/// <summary>The desktop's services as the host puts them into a world.</summary>
public sealed record DesktopServices(
    DesktopChannelService Channel,
    OverlayVideoPresenter Videos,
    ToastBoard Toasts,
    ScreenShake Shake,
    WebReports Reports,
    BKMusic Music,
    GameLoopQueue Loop);

/// <summary>Loads the service settings and installs the desktop channel service behind the facade.</summary>
public static class ServicesSetup
{
    public const string ObjectName = "Services";

    /// <summary>
    /// The settings from <paramref name="gameDataFolder"/>/settings.yaml, overridden by the player's
    /// <paramref name="playerDataFolder"/>/settings.yaml when there is one.
    /// </summary>
    public static SettingsLoad LoadSettings(string gameDataFolder, string? playerDataFolder) =>
        ServiceSettingsLoader.Load(
            Path.Combine(gameDataFolder, ServiceSettingsLoader.FileName),
            playerDataFolder is null ? null : Path.Combine(playerDataFolder, ServiceSettingsLoader.FileName));

    /// <summary>
    /// Puts every service into the world, kept across scene loads: the display language (from
    /// <see cref="DeviceLanguage.Current"/>, so set that first), the sound service (on the world's
    /// <see cref="ISoundBackend"/>, so add that first), the toasts, the shake, the video overlay, the reply queue,
    /// the bonus-game starter, the web reports and the desktop channel service, which goes behind <see cref="AdShow"/>.
    /// </summary>
    public static DesktopServices Install(World world, ServiceSettings settings, IBrowserLauncher? browser = null)
    {
        var loop = GameLoopQueue.Of(world);
        world.CreateObject(nameof(LanguageManager)).AddComponent<LanguageManager>();
        var music = world.CreateObject(nameof(BKMusic)).AddComponent<BKMusic>();

        var host = world.CreateObject(ObjectName);
        host.DontDestroyOnLoad();
        var toastCanvas = world.CreateCanvas(nameof(ToastBoard), ToastBoard.SortOrder).SceneObject;
        toastCanvas.DontDestroyOnLoad();
        var toasts = toastCanvas.AddComponent<ToastBoard>();
        var shake = host.AddComponent<ScreenShake>();
        host.AddComponent<ChannelBonusGames>();
        var videos = new OverlayVideoPresenter(world);
        var channel = new DesktopChannelService(settings, loop, videos, toasts, browser ?? new SystemBrowser());
        channel.ShakeRequested += shake.Shake;
        // A level win stops the older menus' named sounds, when they are in the game.
        Core.LevelHooks.Of(world).SoundsStopRequested += () => world.FindObjectOfType<SoundsManager>()?.StopAllSounds();
        AdShow.Install(channel);
        MakerNative.Bridge = new DesktopMakerNative(toasts);
        var reports = new WebReports(settings.Reports, loop);
        return new DesktopServices(channel, videos, toasts, shake, reports, music, loop);
    }

    /// <summary>Takes the services out of the facades again (a world is being thrown away).</summary>
    public static void Uninstall()
    {
        AdShow.Uninstall();
        MakerNative.Bridge = new DesktopMakerNative();
    }
}
