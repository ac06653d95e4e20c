/*
 * Checks what the window really shows by reading pixels back from short runs of the host. The
 * drawing tests pass a world-building callback to WindowRun.Capture and then sample fixed
 * positions, which hold for a 1280 by 720 picture, or count bright pixels in a known rectangle.
 * The last two tests run the host directly, as they look at the file it writes and at its exit
 * code and error text.
 */
using System.Buffers.Binary;
using System.Numerics;
using ZephMissions.Platform.Raylib.Hosting;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Rendering.Text;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Rendering.Window;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters here because one of them
/// swaps Console.Error and DISPLAY for the whole process.
/// </summary>
[Collection(WindowCollection.Name)]
public class WindowTests
{
    /// <summary>
    /// The weights add up to 1, so white gives 1, pure green 0.59 and pure red 0.3.
    /// </summary>
    private static float Luma(ColorF c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    private static bool Near(ColorF a, ColorF b, float tol = 0.04f) =>
        MathF.Abs(a.R - b.R) < tol && MathF.Abs(a.G - b.G) < tol && MathF.Abs(a.B - b.B) < tol;

    // A white 2 m box at the origin, a red marker to its right (+X) and a green one above it, the sun along lightDir.
    private static Action<World> Probe(Vector3 lightDir, Vector3 cameraAt) => w =>
    {
        var s = RenderRegistry.Of(w).Settings;
        s.FogDensity = 0f;
        s.AmbientColor = new ColorF(0.2f, 0.2f, 0.2f);
        var sun = w.CreateObject("Sun");
        sun.Transform.Rotation = EulerMath.LookRotation(lightDir);
        sun.AddComponent<Light>();
        w.CreateObject("Cam", cameraAt).AddComponent(new Camera { FieldOfView = 60f });
        var box = new MeshBuilder().AddBox(Vector3.Zero, new Vector3(2, 2, 2)).Build("box");
        MeshRenderer.Attach(w.CreateObject("Box"), box, new Material(ColorF.White));
        var ball = new MeshBuilder().AddSphere(Vector3.Zero, 0.4f).Build("ball");
        // Unlit keeps the marker colours the same whichever way the sun points.
        MeshRenderer.Attach(w.CreateObject("Right", new Vector3(3, 0, 0)), ball, new Material(new ColorF(1, 0, 0)) { Unlit = true });
        MeshRenderer.Attach(w.CreateObject("Up", new Vector3(0, 2.3f, 0)), ball, new Material(new ColorF(0, 1, 0)) { Unlit = true });
    };

    [DisplayFact]
    public void TheViewKeepsTheWorldsRightOnTheRightLightsFacesTowardTheSunAndCullsBackFaces()
    {
        // The sample points follow from the projection. With a 60 degree vertical view, 5 m away,
        // one metre covers 360 / (5 × tan 30°), about 125 pixels. The red ball at x = 3 is centred
        // near 640 + 374 = 1014 with a radius of about 50, so 1000 lies inside it; the green one
        // at y = 2.3 lands at 360 - 287 = 73.
        var lit = WindowRun.Capture(Probe(Vector3.UnitZ, new Vector3(0, 0, -5)));
        Assert.True(Near(lit.At(1000, 360), new ColorF(1, 0, 0)), $"+X marker not on the right: {lit.At(1000, 360)}");
        // x = 280 mirrors x = 1000 about the centre at 640, so a flipped view would show red here
        // instead of sky.
        Assert.True(Near(lit.At(280, 360), RenderRegistry.Of(new World()).Settings.SkyHorizonColor, 0.08f));
        Assert.True(Near(lit.At(640, 73), new ColorF(0, 1, 0)), $"+Y marker not above: {lit.At(640, 73)}");
        Assert.True(Luma(lit.At(640, 360)) > 0.9f, "the face turned to the sun is bright");

        var away = WindowRun.Capture(Probe(-Vector3.UnitZ, new Vector3(0, 0, -5)));
        Assert.True(Luma(away.At(640, 360)) < 0.3f, $"the face away from the sun is dark: {away.At(640, 360)}");

        // From inside the box every face shows its back and is skipped: the sky shows through.
        var inside = WindowRun.Capture(Probe(Vector3.UnitZ, Vector3.Zero));
        Assert.True(Near(inside.At(640, 360), RenderRegistry.Of(new World()).Settings.SkyHorizonColor, 0.08f),
            $"saw {inside.At(640, 360)} from inside the box");
    }

    private sealed class TextLayer(string text) : IScreenLayer
    {
        public int LayerOrder => 0;

        public void Paint(IUiPainter p)
        {
            // The black backing covers exactly the area BrightPixels scans, so nothing behind the
            // text can count as bright.
            p.FillRect(new Vector2(100, 100), new Vector2(600, 100), ColorF.Black);
            p.Text(text, new Vector2(110, 120), 40, ColorF.White);
        }
    }

    private static int BrightPixels(ScreenCapture s)
    {
        int n = 0;
        for (int y = 100; y < 200; y++)
        {
            for (int x = 100; x < 700; x++)
            {
                if (Luma(s.At(x, y)) > 0.6f) n++;
            }
        }

        return n;
    }

    private static (ScreenCapture Shot, bool Chinese) ShowText(string text, FontSources? fonts)
    {
        bool chinese = false;
        var shot = WindowRun.Capture(w => RenderRegistry.Of(w).AddScreenLayer(new TextLayer(text)),
            options: new WindowHostOptions { Fonts = fonts }, opened: h => chinese = h.Painter!.SupportsChinese);
        return (shot, chinese);
    }

    [DisplayFact]
    public void ChineseAndEnglishTextReachTheScreenAndAMissingChineseFontIsReportedNotBoxed()
    {
        var found = FontFinder.Find();
        var (english, _) = ShowText("Eliminate all enemies!", found);
        // The scanned area has 60,000 pixels: 800 rules out an empty line, and 30,000, half the
        // area, a mostly filled one.
        Assert.InRange(BrightPixels(english), 800, 30000);
        if (found.HasChinese)
        {
            var (chinese, supported) = ShowText("消灭所有敌人!", found);
            Assert.True(supported);
            Assert.InRange(BrightPixels(chinese), 800, 30000);
        }

        // With only a Latin font, Chinese is reported as unsupported and draws nothing rather than boxes.
        var (latinOnly, supportedWithout) = ShowText("消灭所有敌人", found with { ChinesePath = null });
        Assert.False(supportedWithout);
        // This string leaves out the exclamation mark used above, which a Latin font can draw, so
        // the count can be exactly zero.
        Assert.Equal(0, BrightPixels(latinOnly));
    }

    [DisplayFact]
    public void BloodOverlayStainsTheEdgesByItsStrength()
    {
        ScreenCapture Show(float strength) => WindowRun.Capture(w =>
        {
            w.CreateObject("Cam").AddComponent<Camera>();
            w.CreateObject("Blood").AddComponent(new BloodOverlay { Strength = strength });
        });

        var none = Show(0f);
        var full = Show(1f);
        // This point is 8 pixels in from the left and bottom edges, where a level camera sees the
        // ground colour if there is no stain.
        var corner = full.At(8, 712);
        Assert.True(corner.R > corner.G + 0.2f, $"corner {corner}");
        Assert.True(Near(none.At(8, 712), RenderRegistry.Of(new World()).Settings.SkyGroundColor, 0.08f));
        Assert.True(Near(full.At(640, 360), none.At(640, 360), 0.03f), "the middle of the view stays clear");
    }

    [DisplayFact]
    public void TheScreenshotOptionWritesAPngOfTheWindowAndCloses()
    {
        // The fresh GUID names a folder that does not exist yet, so the run also shows that the
        // host creates it.
        var path = Path.Combine(Path.GetTempPath(), $"zeph-shot-{Guid.NewGuid():N}", "frame.png");
        using var world = new World();
        world.CreateObject("Cam").AddComponent<Camera>();
        var host = new RaylibWindowHost(world, new WindowHostOptions { ScreenshotPath = path, ScreenshotFrame = 2, TargetFps = 0 });
        Assert.Equal(0, host.Run());
        Assert.Equal(2, host.FrameCount);
        var png = File.ReadAllBytes(path);
        Assert.Equal(new byte[] { 0x89, (byte)'P', (byte)'N', (byte)'G' }, png[..4]);
        // A PNG starts with an 8-byte signature, then the header chunk's 4-byte length and 4-byte
        // type, so the big-endian width is at 16 and the height at 20.
        Assert.Equal(1280u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(16)));
        Assert.Equal(720u, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(20)));
        Directory.Delete(Path.GetDirectoryName(path)!, true);
    }

    [DisplayFact]
    public void WithoutADisplayTheHostSaysSoAndReturnsInsteadOfCrashing()
    {
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        var err = Console.Error;
        var captured = new StringWriter();
        try
        {
            TestDisplay.SetNative("DISPLAY", ":4917");
            Console.SetError(captured);
            using var world = new World();
            Assert.Equal(RaylibWindowHost.NoDisplayExitCode, new RaylibWindowHost(world).Run());
        }
        finally
        {
            // Both settings belong to the whole process, so they are put back even when the
            // assertion fails.
            Console.SetError(err);
            TestDisplay.SetNative("DISPLAY", display);
        }

        Assert.Contains("no display: use --headless or xvfb-run", captured.ToString(), StringComparison.Ordinal);
    }
}
