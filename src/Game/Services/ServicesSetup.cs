using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>The desktop's services as the host puts them into a world.</summary>
public sealed record DesktopServices(
    DesktopChannelService Channel,
    OverlayVideoPresenter Videos,
    ToastBoard Toasts,
    ScreenShake Shake,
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
    /// Creates the toasts and the shake on one object kept across scene loads, the video overlay, the reply
    /// queue, and the desktop channel service, and installs it into <see cref="AdShow"/>.
    /// </summary>
    public static DesktopServices Install(World world, ServiceSettings settings, IBrowserLauncher? browser = null)
    {
        var loop = GameLoopQueue.Of(world);
        var host = world.CreateObject(ObjectName);
        host.DontDestroyOnLoad();
        var toasts = host.AddComponent<ToastBoard>();
        var shake = host.AddComponent<ScreenShake>();
        var videos = new OverlayVideoPresenter(world);
        var channel = new DesktopChannelService(settings, loop, videos, toasts, browser ?? new SystemBrowser());
        channel.ShakeRequested += shake.Shake;
        AdShow.Install(channel);
        return new DesktopServices(channel, videos, toasts, shake, loop);
    }
}
