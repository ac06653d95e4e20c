using System.Numerics;
using ZephMissions.Platform.Raylib.Hosting;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Rendering.Window;

[Collection(WindowCollection.Name)]
public class ShadowWindowTests
{
    // Seen from 12 m straight above: 52 pixels a metre, +X to the right, +Z up the screen.
    private static (int X, int Y) Pixel(float x, float z) => (640 + (int)(x * 52f), 360 - (int)(z * 52f));

    private static float Luma(ColorF c) => 0.3f * c.R + 0.59f * c.G + 0.11f * c.B;

    /// <summary>
    /// White ground, the sun coming down at 45° from -X: a floating 1 m crate at the origin (one or two copies on
    /// the same spot), a static 1 m box at z = -4 (a prop), a static 4 m tall, 4 m wide wall at z = +4 and a
    /// half-metre step standing in the wall's shadow at x = 4.5.
    /// </summary>
    private static Action<World> Yard(int crates) => w =>
    {
        var s = RenderRegistry.Of(w).Settings;
        s.FogDensity = 0f;
        s.AmbientColor = new ColorF(0.2f, 0.2f, 0.2f);
        var sun = w.CreateObject("Sun");
        sun.Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(new Vector3(1, -1, 0)));
        sun.AddComponent<Light>();
        var cam = w.CreateObject("Cam", new Vector3(0, 12, 0));
        cam.Transform.Rotation = EulerMath.FromEuler(90, 0, 0);
        cam.AddComponent(new Camera { FieldOfView = 60f });
        var white = new Material(ColorF.White);
        MeshRenderer.Attach(w.CreateObject("Ground"), new MeshBuilder().AddBox(new Vector3(0, -0.1f, 0), new Vector3(60, 0.2f, 60)).Build("ground"),
            white, isStatic: true);
        var cube = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("cube");
        for (int i = 0; i < crates; i++) MeshRenderer.Attach(w.CreateObject("Crate", new Vector3(0, 1.5f, 0)), cube, white);
        MeshRenderer.Attach(w.CreateObject("Prop", new Vector3(0, 0.5f, -4)), cube, white, isStatic: true);
        MeshRenderer.Attach(w.CreateObject("Wall"), new MeshBuilder().AddBox(new Vector3(0, 2, 4), new Vector3(4, 4, 0.6f)).Build("wall"),
            white, isStatic: true);
        MeshRenderer.Attach(w.CreateObject("Step"), new MeshBuilder().AddBox(new Vector3(4.5f, 0.25f, 4), new Vector3(1, 0.5f, 1)).Build("step"),
            white, isStatic: true);
    };

    private static float At(ScreenCapture shot, float x, float z)
    {
        var (px, py) = Pixel(x, z);
        return Luma(shot.At(px, py));
    }

    [DisplayFact]
    public void Things_cast_one_shadow_along_the_sun_and_at_high_quality_the_level_shades_what_stands_in_its_shadow()
    {
        try
        {
            GraphicsQualitySetting.ForThisRun = GraphicsQuality.High;
            var high = WindowRun.Capture(Yard(crates: 1));
            var twice = WindowRun.Capture(Yard(crates: 2));
            GraphicsQualitySetting.ForThisRun = GraphicsQuality.Low;
            var low = WindowRun.Capture(Yard(crates: 1));

            float open = At(high, -4, 0);
            Assert.True(open > 0.7f, $"open ground {open}");
            // The crate's shadow falls 1 to 2 m off along +X; the prop's beside it; the wall's at 2 to 6 m, over the
            // ground and over the top of the step standing in it.
            foreach (var (name, x, z) in new[] { ("crate", 1.5f, 0f), ("prop", 0.9f, -4f), ("wall", 3f, 4f), ("wall on the step", 4.5f, 4f) })
                Assert.True(At(high, x, z) < open * 0.8f, $"no {name} shadow: {At(high, x, z)} against {open}");
            Assert.True(MathF.Abs(At(twice, 1.5f, 0) - At(high, 1.5f, 0)) < 0.03f,
                $"two crates on one spot darken twice: {At(twice, 1.5f, 0)} against {At(high, 1.5f, 0)}");

            // Low quality lights the ground at its corners: its own open ground is the measure.
            float openLow = At(low, -4, 4);
            Assert.True(At(low, 1.5f, 0) < openLow * 0.8f, "the crate keeps its shadow at low quality");
            Assert.True(At(low, 0.9f, -4f) < openLow * 0.8f, "a prop keeps its shadow at low quality");
            Assert.True(MathF.Abs(At(low, 3f, 4f) - openLow) < 0.03f,
                $"the wall casts none at low quality: {At(low, 3f, 4f)} against {openLow}");
        }
        finally
        {
            GraphicsQualitySetting.ForThisRun = null;
        }
    }
}
