/*
 * Times the UI system alone on one prepared world: its frame start, its drawing, and the two
 * together. Setup builds the world with a HUD-like canvas and 3000 unrelated objects, runs one
 * whole frame, and leaves the UI system, the scripted input and two transforms in fields. The
 * benchmark methods change those transforms through a shared frame counter and call the UI system
 * directly instead of stepping the world, so other systems stay out of the figures. Nothing here
 * works until Setup has run, and disposing the class releases the world.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Benchmarks;

/// <summary>
/// The UI's share of a combat frame: a HUD-sized tree (joystick, touchpad, a dozen labelled buttons, bars, a radar
/// with markers) in a world that also holds a few thousand other components, laid out, hit-tested and painted.
/// </summary>
[MemoryDiagnoser]
public class UiFrameBenchmarks : IDisposable
{
    private World world = null!;
    private UiSystem ui = null!;
    private ScriptedInputSource source = null!;
    private readonly NullPainter painter = new();
    private RectTransform radar = null!;
    private RectTransform marker = null!;
    /// <summary>
    /// Carried on from call to call so that successive frames differ; each use takes a remainder,
    /// which keeps angles, positions and sizes within fixed ranges.
    /// </summary>
    private int frame;

    /// <summary>
    /// Has no behaviour: it only fills the world, so that a UI cost growing with the total number
    /// of components would show in the timings.
    /// </summary>
    private sealed class Busy : Component;

    [GlobalSetup]
    public void Setup()
    {
        world = new World();
        source = new ScriptedInputSource { ScreenSize = new Vector2(1280, 720) };
        world.AddSystem(new InputSystem(source));
        ui = world.AddSystem(new UiSystem());
        for (int i = 0; i < 3000; i++) world.CreateObject("Prop" + i).AddComponent<Busy>();
        var root = world.CreateCanvas().Transform;
        var pad = root.CreateImage("TouchPad", ColorF.Clear);
        pad.RectTransform.Set(new Vector2(0.5f, 0), Vector2.One, Vector2.Zero, Vector2.Zero);
        pad.SceneObject.AddComponent<TouchPad>();
        var stick = root.CreateImage("JoyStick_Movement", ColorF.White, HudSprites.JoystickBase);
        stick.RectTransform.Place(Anchors.BottomLeft, new Vector2(80, 80), new Vector2(300, 300));
        stick.SceneObject.AddComponent<VirtualJoystick>().Knob =
            stick.Transform.CreateImage("Knob", ColorF.White, HudSprites.JoystickKnob).RectTransform;
        for (int i = 0; i < 12; i++)
        {
            // Twelve buttons form three rows of four, counted from the bottom right corner. Button
            // 5 is column 1, row 1, so it goes to (-190, 190); a step of 130 with a size of 120
            // leaves a gap of 10.
            var b = root.CreateButton("Btn" + i, HudSprites.RoundButton, label: "B" + i, fontSize: 24);
            b.GetComponent<RectTransform>()!.Place(Anchors.BottomRight, new Vector2(-60 - 130 * (i % 4), 60 + 130 * (i / 4)),
                new Vector2(120, 120));
            // The remainder lets the icon list be shorter than twelve, but it must not be empty.
            b.Transform.CreateImage("Icon", ColorF.White, Icons.All[i % Icons.All.Count]).RectTransform.Stretch(20, 20, 20, 20);
        }

        var health = root.CreateImage("HealthBar", ColorF.White, Frames.BarFill);
        health.RectTransform.Place(Anchors.TopLeft, new Vector2(40, -40), new Vector2(400, 28));
        health.FillMethod = FillMethod.Horizontal;
        health.FillAmount = 0.37f;
        root.CreateText("Text_Health", "Health 37%", 28).RectTransform.Place(Anchors.TopLeft, new Vector2(40, -72),
            new Vector2(300, 40));
        var face = root.CreateImage("Radar", ColorF.White, HudSprites.RadarFace);
        face.RectTransform.Place(Anchors.TopRight, new Vector2(-30, -30), new Vector2(260, 260));
        radar = face.RectTransform;
        for (int i = 0; i < 20; i++)
        {
            var m = face.Transform.CreateImage("Marker", ColorF.White, HudSprites.RadarMarker);
            // The markers lie on a diagonal across the face, from (-50, -30) for the first to (45,
            // 27) for the twentieth.
            m.RectTransform.Set(Anchors.Center, Anchors.Center, new Vector2(i * 5 - 50, i * 3 - 30), new Vector2(10, 10));
            // Overwritten on each pass, so the field ends up holding the last marker, the one that
            // the moving benchmark changes.
            marker = m.RectTransform;
        }

        // Keeps first-frame work out of the measurements. Draw starts no frame of its own, so it
        // also relies on this one having run.
        world.Frame(1f / 60f);
    }

    [Benchmark(Description = "UI frame start: layout, pointer events, bound buttons (radar turning)")]
    public void FrameStart()
    {
        // Turns one degree per call, from 0 to 359 and round again. The increment happens here, so
        // the touch below already sees the next number: the first call uses angle 0 and x 201.
        radar.Transform.LocalEulerAngles = new Vector3(0, 0, frame++ % 360);
        source.Touch(0, new Vector2(200 + frame % 50, 500));
        ui.FrameStart();
    }

    /// <summary>
    /// Nothing changes between calls, so this is the cost of painting an unchanged tree.
    /// </summary>
    [Benchmark(Description = "UI draw into a painter that does nothing")]
    public void Draw() => ui.Draw(painter);

    [Benchmark(Description = "A drawn UI frame (frame start, then draw) while one radar marker moves and resizes")]
    public void DrawnFrameWithAMovingMarker()
    {
        frame++;
        marker.AnchoredPosition = new Vector2(frame % 100 - 50, 20);
        ui.FrameStart();
        // Resized after the frame start on purpose: the draw then meets a size that changed since
        // the UI's frame began. With frame at 1 the marker sits at x -49 and is 11 wide.
        marker.SizeDelta = new Vector2(10 + frame % 3, 10);
        ui.Draw(painter);
    }

    [GlobalCleanup]
    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (disposing) world.Dispose();
    }

    /// <summary>
    /// Empty drawing calls leave only the UI's own work in the timings.
    /// </summary>
    private sealed class NullPainter : IUiPainter
    {
        /// <summary>
        /// Must match the screen size given to the scripted input in Setup, so that touches and
        /// painting share one screen.
        /// </summary>
        public Vector2 ScreenSize => new(1280, 720);

        public void FillRect(Vector2 position, Vector2 size, ColorF color) { }

        public void FillRoundedRect(Vector2 position, Vector2 size, float radius, ColorF color) { }

        public void StrokeRoundedRect(Vector2 position, Vector2 size, float radius, float thickness, ColorF color) { }

        public void FillGradientRect(Vector2 position, Vector2 size, ColorF top, ColorF bottom) { }

        public void FillCircle(Vector2 center, float radius, ColorF color) { }

        public void StrokeCircle(Vector2 center, float radius, float thickness, ColorF color) { }

        public void FillRingSector(Vector2 center, float innerRadius, float outerRadius, float startDeg, float endDeg,
            ColorF color) { }

        public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, ColorF color) { }

        public void FillPolygon(ReadOnlySpan<Vector2> points, ColorF color) { }

        public void Line(Vector2 a, Vector2 b, float thickness, ColorF color) { }

        public void Text(string text, Vector2 position, float size, ColorF color) { }

        /// <summary>
        /// Has to give a believable size, since callers can use the result. Each character counts
        /// as half the font size: "Health 37%" at 28 is 10 characters, so 140 by 28.
        /// </summary>
        public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);

        public void PushClip(Vector2 position, Vector2 size) { }

        public void PopClip() { }
    }
}
