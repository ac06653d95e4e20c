/*
 * Builds a world around a scripted input source so UI tests can run without real devices. A test
 * places images under the canvas, scripts the source, advances the world through the host, then
 * inspects state or a recorded painting. Everything hangs off one world, so disposing the rig
 * disposes that world.
 */
using System.Numerics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

/// <summary>A world with scripted input, the input and UI systems and one canvas.</summary>
internal sealed class UiRig : IDisposable
{
    public UiRig(float width = 1920, float height = 1080)
    {
        World = new World();
        Source = new ScriptedInputSource { ScreenSize = new Vector2(width, height) };
        Input = World.AddSystem(new InputSystem(Source));
        Ui = World.AddSystem(new UiSystem());
        Canvas = World.CreateCanvas();
        Host = new HeadlessHost(World);
        // Lays out once at construction, before any frame has run; images added later are not part
        // of this pass.
        Ui.Layout(Source.ScreenSize);
    }

    public World World { get; }

    public ScriptedInputSource Source { get; }

    public InputSystem Input { get; }

    public UiSystem Ui { get; }

    public Canvas Canvas { get; }

    public HeadlessHost Host { get; }

    public Transform Root => Canvas.Transform;

    public void Frame(int frames = 1) => Host.Step(frames);

    /// <summary>Mouse press at one point and release at another, one frame each.</summary>
    public void Click(Vector2 pressAt, Vector2? releaseAt = null)
    {
        // The move to the release point gets its own frame with the button still down, so one
        // click advances three frames.
        Source.MoveMouse(pressAt);
        Source.PressMouse();
        Frame();
        Source.MoveMouse(releaseAt ?? pressAt);
        Frame();
        Source.ReleaseMouse();
        Frame();
    }

    public RecordingPainter Paint()
    {
        // Each call records into a fresh painter and steps no frame itself.
        var painter = new RecordingPainter(Source.ScreenSize);
        Ui.Draw(painter);
        return painter;
    }

    public Image Box(string name, Vector2 position, Vector2 size, Transform? parent = null, ColorF? color = null)
    {
        var image = (parent ?? Root).CreateImage(name, color ?? ColorF.White);
        image.RectTransform.Place(Anchors.TopLeft, position, size);
        return image;
    }

    public void Dispose() => World.Dispose();
}

internal static class Approx
{
    /// <summary>
    /// NaN on either side fails, since the comparison is then false.
    /// </summary>
    public static void Equal(float expected, float actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected - actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// Compares straight-line distance, so an offset of (0.008, 0.008), about 0.0113 long, fails
    /// the default tolerance.
    /// </summary>
    public static void Equal(Vector2 expected, Vector2 actual, float tolerance = 0.01f) =>
        Assert.True(Vector2.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(UiRect expected, UiRect actual, float tolerance = 0.01f)
    {
        Equal(expected.Position, actual.Position, tolerance);
        Equal(expected.Size, actual.Size, tolerance);
    }
}
