using ZephMissions.Platform.Rendering.Text;

namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>How the game window opens and paces its frames.</summary>
public sealed record WindowHostOptions
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    public string Title { get; init; } = "Zeph Missions";

    /// <summary>Frames per second the loop is held to; 0 runs as fast as it can.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Step the world by exactly 1 / <see cref="TargetFps"/> each frame instead of the measured time.</summary>
    public bool FixedFrameDelta { get; init; }

    /// <summary>Stop after this many frames (null runs until the window closes).</summary>
    public int? FrameLimit { get; init; }

    /// <summary>Write a PNG of frame <see cref="ScreenshotFrame"/> here, then close.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>1-based frame the screenshot shows.</summary>
    public int ScreenshotFrame { get; init; } = 30;

    public bool StartBorderless { get; init; }

    /// <summary>
    /// Let OpenGL finish the 3D view before the UI is painted and the UI before presenting, so the frame's split is
    /// true (benchmarks; it costs a little of the overlap).
    /// </summary>
    public bool FinishEachPart { get; init; }

    /// <summary>Multisampled edges (about 20 % slower on software GL).</summary>
    public bool Msaa { get; init; }

    /// <summary>
    /// Told of an error that escaped a frame, before anything else happens (commit the saves here); it returns
    /// the lines the window then shows until the player closes it or presses a key. Null lets the error through
    /// at once.
    /// </summary>
    public Func<Exception, IReadOnlyList<string>>? Crashed { get; init; }

    /// <summary>The UI font files; null finds them through fontconfig.</summary>
    public FontSources? Fonts { get; init; }
}
