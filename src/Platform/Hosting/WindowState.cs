using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Hosting;

/// <summary>
/// What the game and the window tell each other about the window: the game asks for fullscreen, the window
/// reports whether it has the focus (a headless run always has it).
/// </summary>
public sealed class WindowState
{
    /// <summary>The game wants the window to fill the screen; the window follows it (F11 flips it too).</summary>
    public bool FullscreenWanted { get; set; }

    /// <summary>The window has the keyboard focus (set by the window each frame).</summary>
    public bool Focused { get; set; } = true;

    /// <summary>The world's window state, added on first use.</summary>
    public static WindowState Of(World world) => world.Service(() => new WindowState());
}
