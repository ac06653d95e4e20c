using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.App.Replay;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Services;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Game.Ui.Settings;
using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.App;

/// <summary>
/// Every frame system of the game in the order each stage of a frame steps them. Only a system's own stages matter
/// (input, the UI and the services' replies start the frame; physics takes the fixed steps; tweens follow the
/// updates; the rest look back on the finished frame), but the whole list reads top to bottom.
/// </summary>
public static class GameFrameOrder
{
    public static FrameOrder Systems { get; } = new(
        // Frame start: the devices, then the UI (it takes the pointer before the 3D controls), then the replies
        // the desktop services queued for the game loop.
        typeof(InputSystem),
        typeof(UiSystem),
        typeof(GameLoopQueue),
        // Fixed steps.
        typeof(PhysicsWorld),
        // Scene unloading only: the grid goes with its level.
        typeof(NavigationSystem),
        // After updates, timed calls and routines.
        typeof(TweenSystem),
        // After late updates: the pointer capture follows the play state, a lost window focus pauses the fight,
        // the keys move the menu focus, the fullscreen setting follows the window, sounds follow the listener, the game clock gate reads the
        // panels, then the watchers of the finished frame.
        typeof(MouseLook),
        typeof(FocusPause),
        typeof(MenuFocus),
        typeof(FullscreenKeeper),
        typeof(AudioSystem),
        typeof(GameTimeGate),
        typeof(CombatPartners),
        typeof(SoldierHooks),
        typeof(StateDump),
        typeof(AutoplayBot),
        typeof(AutoplayRun.Reporter),
        typeof(SessionRecorder),
        typeof(SessionReplay),
        typeof(IHostWatch));

    /// <summary>A world that steps its systems in the game's frame order (the game's own, and every test world).</summary>
    public static World NewWorld(GameRandom? random = null, ILocalClock? localClock = null) =>
        new(random, localClock) { FrameOrder = Systems };
}

/// <summary>A host's own watch over the running game (the window's quit watch): it looks at each frame last.</summary>
public interface IHostWatch : IWorldSystem;
