/*
 * Fills a world with a repeatable load for timing the renderer. Build stages the sun, camera and
 * ground through Props, then scatters props, sets soldiers circling and lights a fire, with
 * positions drawn from one seeded random source. Last it registers HudLayer, which the window host
 * paints over the 3D view in each frame.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Raylib.Bench;

/// <summary>
/// A level-sized load for the renderer: 500 static props, 40 walking soldiers of ten parts, a fire of about fifty
/// particles and a HUD of thirty labelled panels, seen from a third-person camera.
/// </summary>
public static class RenderBenchScene
{
    public const int PropCount = 500;
    public const int SoldierCount = 40;
    public const int PanelCount = 30;

    public static void Build(World world)
    {
        Props.Stage(world, new Vector3(50, 20, 0), new Vector3(0, 4.5f, -14f), new Vector3(0, 1f, 12f));
        // The fixed seed gives the same scene on each run, so timings can be compared. Adding,
        // dropping or reordering a draw from rnd shifts all that follow.
        var rnd = new GameRandom(11);
        var palette = new[]
        {
            new ColorF(0.62f, 0.45f, 0.26f), new ColorF(0.72f, 0.16f, 0.12f), new ColorF(0.35f, 0.42f, 0.48f),
            new ColorF(0.55f, 0.55f, 0.5f), new ColorF(0.3f, 0.4f, 0.25f), new ColorF(0.8f, 0.7f, 0.45f),
        };
        var materials = palette.Select(c => new Material(c)).ToArray();
        Mesh[] meshes = [Props.Crate, Props.Barrel, Props.Rock];
        for (int i = 0; i < PropCount; i++)
        {
            var at = new Vector3(rnd.Range(-45f, 45f), 0, rnd.Range(-5f, 90f));
            var o = world.CreateObject("Prop", at);
            o.Transform.EulerAngles = new Vector3(0, rnd.Range(0f, 360f), 0);
            o.Transform.LocalScale = new Vector3(rnd.Range(0.7f, 1.6f));
            // Three meshes against six materials give only six pairs, since 3 divides 6: crates
            // get materials 0 and 3, for example.
            MeshRenderer.Attach(o, meshes[i % meshes.Length], materials[i % materials.Length], isStatic: true);
        }

        for (int i = 0; i < SoldierCount; i++)
        {
            var centre = new Vector3(rnd.Range(-20f, 20f), 0, rnd.Range(2f, 45f));
            var s = Props.Soldier(world, centre + new Vector3(rnd.Range(1f, 4f), 0, 0),
                i % 2 == 0 ? new ColorF(0.28f, 0.36f, 0.22f) : new ColorF(0.22f, 0.28f, 0.42f), new ColorF(0.8f, 0.62f, 0.48f));
            // The soldier was placed 1 to 4 units from centre, and that distance stays its
            // circle's radius; 60 degrees a second closes a circle in 6 seconds.
            s.AddComponent(new Spinner { DegreesPerSecond = rnd.Range(20f, 60f), Orbit = centre });
        }

        var fire = Props.Fire(world, new Vector3(4f, 0, 10f));
        // This reaches the flames on the root and leaves the smoke child as it was.
        fire.GetComponent<ParticleSystem>()!.EmissionRate = 50f;
        RenderRegistry.Of(world).AddScreenLayer(new HudLayer());
    }

    /// <summary>Thirty HUD panels with labels, the size of a busy combat screen.</summary>
    private sealed class HudLayer : IScreenLayer
    {
        public int LayerOrder => 0;

        public void Paint(IUiPainter p)
        {
            for (int i = 0; i < PanelCount; i++)
            {
                // Six columns, five rows: panel 7 is in column 1, row 1, at (225, 80). The steps
                // leave gaps of 15 across and 16 down.
                var at = new Vector2(20 + i % 6 * 205, 20 + i / 6 * 60);
                p.FillRoundedRect(at, new Vector2(190, 44), 8, new ColorF(0.05f, 0.07f, 0.1f, 0.6f));
                p.Text(i % 2 == 0 ? $"弹药 {i * 7 % 30}/30" : $"Ammo {i * 7 % 30}/30", at + new Vector2(12, 10), 22, ColorF.White);
            }
        }
    }
}
