using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// What the combat HUD asks of the panels: the grenade and fire-bottle offers when the player has none left.
/// The panel side subscribes here; each request is logged.
/// </summary>
public sealed partial class HudHooks
{
    public const string GrenadeOfferPanel = "GetGrenadePanel";
    public const string FireBottleOfferPanel = "GetFireBotttlePanel";

    /// <summary>Open the panel of this class name ("GetGrenadePanel", "GetFireBotttlePanel").</summary>
    public event Action<string>? OfferPanelRequested;

    public static HudHooks Of(World world) => world.Service(() => new HudHooks());

    internal void OpenOfferPanel(string panel)
    {
        var log = GameLog.For<HudHooks>();
        if (OfferPanelRequested is null) LogUnhooked(log, panel);
        else LogRequest(log, panel);
        OfferPanelRequested?.Invoke(panel);
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "Combat HUD: open {Panel} (nothing is hooked to it yet)")]
    private static partial void LogUnhooked(ILogger logger, string panel);

    [LoggerMessage(Level = LogLevel.Debug, Message = "Combat HUD: open {Panel}")]
    private static partial void LogRequest(ILogger logger, string panel);
}
