/*
 * Puts samples of the renderer's work side by side: static meshes, turning and orbiting objects,
 * particles, a trail, an additive line, a see-through mesh, and 2D shapes with text. Build places
 * the world objects and registers DemoLayer at the end; after that the Spinner components supply
 * motion and DemoLayer.Paint draws the screen part. Paint keeps no state and reads no game values,
 * so its numbers and bars are fixed art. Props are scattered with the world's own random
 * generator, so their layout depends on its seed and on earlier draws.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Raylib.Demo;

/// <summary>
/// A small lit yard for checking the renderer by eye: ground, crates and barrels, two soldiers, fire and smoke,
/// a grenade trail, a tracer line, a light blood overlay and a text panel in Chinese and English.
/// </summary>
public static class DemoScene
{
    public const string Name = "RenderDemo";

    public static void Build(World world)
    {
        Props.Stage(world, new Vector3(50, -35, 0), new Vector3(0, 3.2f, -8.5f), new Vector3(0, 1.0f, 3f));
        var crate = new Material(new ColorF(0.62f, 0.45f, 0.26f), "crate");
        var steel = new Material(new ColorF(0.35f, 0.42f, 0.48f), "steel");
        var red = new Material(new ColorF(0.72f, 0.16f, 0.12f), "red barrel");
        var rnd = world.Random;
        for (int i = 0; i < 40; i++)
        {
            var at = new Vector3(rnd.Range(-18f, 18f), 0, rnd.Range(2f, 40f));
            var o = world.CreateObject("Prop", at);
            o.Transform.EulerAngles = new Vector3(0, rnd.Range(0f, 90f), 0);
            // The mesh and its material are chosen together, so barrels are always red; forty
            // props make 14 crates, 13 barrels and 13 rocks.
            var (mesh, mat) = (i % 3) switch { 0 => (Props.Crate, crate), 1 => (Props.Barrel, red), _ => (Props.Rock, steel) };
            MeshRenderer.Attach(o, mesh, mat, isStatic: true);
        }

        // A stack of crates the soldiers stand by.
        for (int i = 0; i < 3; i++)
        {
            // The crates stand in a row at ground level, at X -2.2, -1.15 and -0.1.
            var o = world.CreateObject("Cover", new Vector3(-2.2f + i * 1.05f, 0, 2.5f));
            MeshRenderer.Attach(o, Props.Crate, crate, isStatic: true);
        }

        var left = Props.Soldier(world, new Vector3(-1.6f, 0, 4f), new ColorF(0.28f, 0.36f, 0.22f), new ColorF(0.86f, 0.68f, 0.52f));
        left.Transform.EulerAngles = new Vector3(0, 160, 0);
        var right = Props.Soldier(world, new Vector3(2.2f, 0, 5f), new ColorF(0.22f, 0.28f, 0.42f), new ColorF(0.72f, 0.55f, 0.42f));
        right.AddComponent(new Spinner { DegreesPerSecond = 30f });

        Props.Fire(world, new Vector3(3.5f, 0, 9f));

        var grenade = world.CreateObject("Grenade", new Vector3(0, 1.5f, 6f));
        MeshRenderer.Attach(grenade, Props.Head, new Material(new ColorF(0.2f, 0.25f, 0.18f)));
        grenade.Transform.LocalScale = new Vector3(0.6f);
        grenade.AddComponent(new TrailRenderer { Time = 1.2f, StartWidth = 0.12f, StartColor = new ColorF(1, 1, 1, 0.7f) });
        // The orbit centre is 2 units away at the same height, so the path is a level circle. The
        // motion is what gives the trail a length: 160 degrees a second over 1.2 seconds is 192
        // degrees, just over half the circle.
        grenade.AddComponent(new Spinner { DegreesPerSecond = 160f, Orbit = new Vector3(0, 1.5f, 8f) });

        var tracer = world.CreateObject("Tracer");
        var line = tracer.AddComponent<LineRenderer>();
        line.SetPositions([new Vector3(-1.4f, 1.4f, 4.2f), new Vector3(6f, 1.2f, 30f)]);
        line.StartColor = new ColorF(1f, 0.9f, 0.5f, 0.9f);
        // Alpha falls from 0.9 to 0 along the line, so the far end fades out instead of stopping
        // sharply.
        line.EndColor = new ColorF(1f, 0.8f, 0.3f, 0f);
        line.Blend = ParticleBlend.Additive;

        var glass = world.CreateObject("Glass", new Vector3(-4f, 0, 7f));
        // The alpha of 0.45 makes this crate see-through, and it stands in front of other props so
        // that blending can be judged against them.
        MeshRenderer.Attach(glass, Props.Crate, new Material(new ColorF(0.4f, 0.7f, 1f, 0.45f)));

        world.CreateObject("Blood").AddComponent(new BloodOverlay { Strength = 0.35f });
        RenderRegistry.Of(world).AddScreenLayer(new DemoLayer());
    }

    /// <summary>A HUD-like panel exercising text and every painter shape.</summary>
    private sealed class DemoLayer : IScreenLayer
    {
        public int LayerOrder => 0;

        public void Paint(IUiPainter p)
        {
            var panel = new Vector2(24, 24);
            p.FillRoundedRect(panel, new Vector2(430, 178), 14, new ColorF(0.05f, 0.07f, 0.1f, 0.72f));
            p.StrokeRoundedRect(panel, new Vector2(430, 178), 14, 2, new ColorF(1f, 0.8f, 0.3f, 0.9f));
            p.Text("消灭所有敌人!", panel + new Vector2(20, 16), 34, ColorF.White);
            p.Text("Eliminate all enemies!", panel + new Vector2(20, 62), 26, new ColorF(1f, 0.85f, 0.4f));
            p.Text("生命值 75%   Health 75%", panel + new Vector2(20, 104), 20, new ColorF(0.8f, 0.95f, 0.8f));
            // Fills 300 of the frame's 390 units, about 77 percent; the outline is drawn
            // afterwards so that it stays on top.
            p.FillGradientRect(panel + new Vector2(20, 138), new Vector2(300, 18), new ColorF(0.3f, 0.9f, 0.3f), new ColorF(0.1f, 0.45f, 0.1f));
            p.StrokeRoundedRect(panel + new Vector2(20, 138), new Vector2(390, 18), 4, 1.5f, ColorF.White.WithAlpha(0.8f));

            var size = p.ScreenSize;
            // Measured from the right edge, so the dial follows the window's width; with radius 80
            // it keeps 30 units clear of the top and right edges.
            var radar = new Vector2(size.X - 110, 110);
            p.FillCircle(radar, 80, new ColorF(0.05f, 0.12f, 0.08f, 0.7f));
            p.StrokeCircle(radar, 80, 2, new ColorF(0.4f, 1f, 0.5f, 0.8f));
            // An inner radius of 0 turns the ring sector into a solid wedge, 60 degrees wide; 78
            // keeps it just inside the rim.
            p.FillRingSector(radar, 0, 78, -30, 30, new ColorF(0.4f, 1f, 0.5f, 0.25f));
            p.FillCircle(radar + new Vector2(24, -30), 5, new ColorF(1f, 0.25f, 0.2f));
            p.FillTriangle(radar + new Vector2(0, -9), radar + new Vector2(7, 8), radar + new Vector2(-7, 8), ColorF.White);

            var c = size / 2f;
            // Four strokes of 12 units each leave a gap of 6 on every side of the screen's centre.
            p.Line(c - new Vector2(18, 0), c - new Vector2(6, 0), 2, ColorF.White);
            p.Line(c + new Vector2(6, 0), c + new Vector2(18, 0), 2, ColorF.White);
            p.Line(c - new Vector2(0, 18), c - new Vector2(0, 6), 2, ColorF.White);
            p.Line(c + new Vector2(0, 6), c + new Vector2(0, 18), 2, ColorF.White);

            var btn = new Vector2(size.X - 200, size.Y - 120);
            p.FillRingSector(btn + new Vector2(50, 50), 40, 54, 0, 250, new ColorF(1f, 0.75f, 0.2f, 0.95f));
            // A diamond reaching at most 30 units from the ring's centre, so it stays clear of the
            // ring's inner radius of 40.
            p.FillPolygon([btn + new Vector2(50, 20), btn + new Vector2(78, 50), btn + new Vector2(50, 80), btn + new Vector2(22, 50)],
                new ColorF(0.9f, 0.3f, 0.2f, 0.9f));
            var label = "开火 Fire";
            var m = p.MeasureText(label, 22);
            p.PushClip(btn + new Vector2(0, 100), new Vector2(100, 16));
            // Deliberately larger than the clip: only the left 100 of its 200 units and the top 16
            // of its 40 should show, so a clip that fails is plain to see.
            p.FillRect(btn + new Vector2(0, 100), new Vector2(200, 40), new ColorF(0, 0, 0, 0.5f));
            p.PopClip();
            // Drawn after PopClip because the label lies above the clipped strip and would be cut
            // away. Subtracting half the measured width centres it on the button: a width of 80
            // starts it at 10. The measured size must match the drawn size of 22.
            p.Text(label, btn + new Vector2(50 - m.X / 2, -30), 22, ColorF.White);
        }
    }
}
