using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using ZephMissions.Platform.Raylib.Input;
using ZephMissions.Platform.Raylib.Rendering;
using ZephMissions.Platform.Raylib.Ui;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using static Raylib_cs.Raylib;

namespace ZephMissions.Platform.Raylib.Hosting;

/// <summary>
/// The game window: opens it (after checking a display exists), then each frame runs the world's frame, draws the
/// 3D view, the blood overlay and the screen layers, and shows it. F11 or Alt+Enter toggles borderless fullscreen.
/// </summary>
public sealed partial class RaylibWindowHost(World world, WindowHostOptions? options = null)
{
    public const int NoDisplayExitCode = DisplayGuard.NoDisplayExitCode;
    public const int NoOpenGlExitCode = DisplayGuard.NoOpenGlExitCode;

    private readonly Stopwatch frameClock = new();
    private QualityProbe? qualityProbe;

    public World World { get; } = world;

    public WindowHostOptions Options { get; } = options ?? new WindowHostOptions();

    public RaylibInputSource Input { get; } = new();

    /// <summary>The 3D renderer (null until the window is open).</summary>
    public SceneRenderer? Renderer { get; private set; }

    /// <summary>The 2D painter the screen layers draw with (null until the window is open).</summary>
    public RaylibUiPainter? Painter { get; private set; }

    /// <summary>Set to close the window after the current frame.</summary>
    public bool QuitRequested { get; set; }

    public long FrameCount { get; private set; }

    /// <summary>Wall time of the last frame's update, drawing and presenting, in milliseconds.</summary>
    public double LastFrameMs { get; private set; }

    /// <summary>Part of <see cref="LastFrameMs"/> spent in the world's frame.</summary>
    public double LastUpdateMs { get; private set; }

    /// <summary>Part of <see cref="LastFrameMs"/> spent handing the drawing to OpenGL (before presenting).</summary>
    public double LastDrawMs { get; private set; }

    /// <summary>Part of <see cref="LastDrawMs"/> spent on the 3D view and the blood overlay.</summary>
    public double LastSceneMs { get; private set; }

    /// <summary>Part of <see cref="LastDrawMs"/> spent painting the screen layers (HUD and panels).</summary>
    public double LastUiMs { get; private set; }

    /// <summary>Part of <see cref="LastFrameMs"/> spent presenting: OpenGL finishing the frame and the buffer swap.</summary>
    public double LastPresentMs { get; private set; }

    /// <summary>Runs once the window and OpenGL are up, before the first frame (load scenes and fonts here).</summary>
    public event Action<RaylibWindowHost>? Opened;

    /// <summary>Runs after each frame was shown (benchmarks and tests read the frame here).</summary>
    public event Action<RaylibWindowHost>? FramePresented;

    /// <summary>Opens the window and runs frames until it closes; returns the process exit code.</summary>
    public int Run()
    {
        if (!DisplayGuard.CanOpenWindow(out var problem, out int code))
        {
            Console.Error.WriteLine(problem);
            return code;
        }

        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow;
        if (Options.Msaa) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        InitWindow(Options.Width, Options.Height, Options.Title);
        if (!IsWindowReady())
        {
            DisplayGuard.Release();
            Console.Error.WriteLine("no OpenGL: the window opened without an OpenGL 3.3 context.");
            return NoOpenGlExitCode;
        }

        // The window holds its own connection now.
        DisplayGuard.Release();

        try
        {
            SetExitKey(KeyboardKey.Null);
            SetTargetFPS(Options.TargetFps);
            if (Options.StartBorderless) Platform.Hosting.WindowState.Of(World).FullscreenWanted = true;
            Renderer = new SceneRenderer();
            Painter = new RaylibUiPainter(Options.Fonts);
            Opened?.Invoke(this);
            while (!QuitRequested && !WindowShouldClose())
            {
                try
                {
                    RunFrame();
                }
                catch (Exception e) when (Options.Crashed is not null)
                {
                    ShowCrash(Options.Crashed(e));
                    throw;
                }

                // A game that ends first (the bot's level over, the player's quit) leaves its last frame instead.
                if (Options.ScreenshotPath is { } path && (FrameCount == Options.ScreenshotFrame || QuitRequested))
                {
                    SaveScreenshot(path);
                    break;
                }

                if (Options.FrameLimit is { } limit && FrameCount >= limit) break;
            }

            return 0;
        }
        finally
        {
            Painter?.Dispose();
            Renderer?.Dispose();
            Painter = null;
            Renderer = null;
            CloseWindow();
        }
    }

    /// <summary>Real seconds the error screen waits for the player before the window closes by itself.</summary>
    public const double CrashScreenSeconds = 60;

    /// <summary>
    /// The error screen: the lines on a dark ground until the window is closed, a key is pressed or a minute has
    /// passed. A scripted run (frame limit, screenshot) does not wait.
    /// </summary>
    private void ShowCrash(IReadOnlyList<string> lines)
    {
        if (Options.FrameLimit is not null || Options.ScreenshotPath is not null) return;
        var since = Stopwatch.StartNew();
        while (!WindowShouldClose() && GetKeyPressed() == 0 && since.Elapsed.TotalSeconds < CrashScreenSeconds)
        {
            BeginDrawing();
            ClearBackground(new Color(24, 26, 30, 255));
            int y = GetScreenHeight() / 3;
            foreach (var line in lines)
            {
                DrawText(line, 40, y, 24, Color.RayWhite);
                y += 40;
            }

            EndDrawing();
        }
    }

    /// <summary>One frame: fullscreen keys, the world's frame, drawing, presenting.</summary>
    public void RunFrame()
    {
        frameClock.Restart();
        FollowWindowState();
        var reg = RenderRegistry.Of(World);
        reg.IsDrawn = true;
        reg.ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());
        World.Frame(FrameDelta());
        LastUpdateMs = frameClock.Elapsed.TotalMilliseconds;
        BeginDrawing();
        Renderer!.Draw(World);
        if (Options.FinishEachPart) FinishDrawing();
        double sceneDone = frameClock.Elapsed.TotalMilliseconds;
        LastSceneMs = sceneDone - LastUpdateMs;
        Painter!.ResetClips();
        foreach (var layer in reg.ScreenLayers.ToArray()) layer.Paint(Painter);
        Painter.ResetClips();
        Painter.EndFrame();
        // What the painter batched still goes to OpenGL before presenting.
        Rlgl.DrawRenderBatchActive();
        if (Options.FinishEachPart) FinishDrawing();
        double drawn = frameClock.Elapsed.TotalMilliseconds;
        LastUiMs = drawn - sceneDone;
        LastDrawMs = drawn - LastUpdateMs;
        EndDrawing();
        FrameCount++;
        LastFrameMs = frameClock.Elapsed.TotalMilliseconds;
        LastPresentMs = LastFrameMs - drawn;
        qualityProbe ??= new QualityProbe(Options.TargetFps);
        qualityProbe.Record(LastFrameMs, Renderer.DrawCalls > 0);
        FramePresented?.Invoke(this);
    }

    private static void FinishDrawing()
    {
        Rlgl.DrawRenderBatchActive();
        GlFinish.Now();
    }

    private float FrameDelta()
    {
        float fixedStep = Options.TargetFps > 0 ? 1f / Options.TargetFps : 1f / 60f;
        if (Options.FixedFrameDelta || FrameCount == 0) return fixedStep;
        return GetFrameTime();
    }

    /// <summary>F11 or Alt+Enter flips the wanted fullscreen; the window follows the wish and reports its focus.</summary>
    private void FollowWindowState()
    {
        var state = Platform.Hosting.WindowState.Of(World);
        bool alt = IsKeyDown(KeyboardKey.LeftAlt) || IsKeyDown(KeyboardKey.RightAlt);
        if (IsKeyPressed(KeyboardKey.F11) || (alt && IsKeyPressed(KeyboardKey.Enter))) state.FullscreenWanted = !state.FullscreenWanted;
        // Plain fullscreen reports the old window size here; borderless windowed reports the real one.
        if (state.FullscreenWanted != IsWindowState(ConfigFlags.BorderlessWindowMode)) ToggleBorderlessWindowed();
        state.Focused = IsWindowFocused();
    }

    /// <summary>Writes what the window shows now as a PNG (call right after a frame was presented).</summary>
    public static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var img = LoadImageFromScreen();
        bool ok = ExportImage(img, full);
        UnloadImage(img);
        if (!ok) throw new IOException($"Could not write the screenshot {full}.");
    }
}
