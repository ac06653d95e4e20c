using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Tests.App;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.Explosives;

/// <summary>
/// A grenade going off close to him on a shipped level: how much of his view its smoke and dust hide, as the
/// window draws them (each puff a disc of its size and colour, fading as the eye comes inside it).
/// </summary>
public sealed class SmokeInViewTests
{
    /// <summary>A point of the view counts as hidden behind this much opacity.</summary>
    private const float Hidden = 0.6f;

    [Theory]
    [InlineData(0f)] // on top of him
    [InlineData(2.5f)]
    [InlineData(6f)]
    public void A_blast_near_him_hides_his_view_for_a_moment_at_most(float ahead)
    {
        using var play = new PlayedLevel(2);
        play.DismissMessage();
        var camera = Camera.GetMain(play.World)!;
        var view = camera.Transform;
        var at = (view.Position + (view.Forward with { Y = 0f }) * ahead) with { Y = 0f };
        play.World.Instantiate(ExplosionEffects.Grenade, at, Quaternion.Identity);

        var hidden = new List<(float At, float Share)>();
        for (float t = 0f; t < 4f; t += 0.1f)
        {
            play.Host.StepSeconds(0.1f);
            hidden.Add((t, HiddenShare(play.World, camera)));
        }

        // Never the whole view, half of it for a second at most, and clear again soon after.
        float mostlyHidden = hidden.Count(h => h.Share > 0.5f) * 0.1f;
        Assert.True(hidden.Max(h => h.Share) < 0.8f, Show(hidden));
        Assert.True(mostlyHidden <= 1f, $"half the view hidden for {mostlyHidden:0.0} s: " + Show(hidden));
        Assert.True(hidden.Where(h => h.At >= 2.5f).All(h => h.Share < 0.25f), Show(hidden));
    }

    private static string Show(List<(float At, float Share)> hidden) =>
        string.Join(" ", hidden.Select(h => $"{h.At:0.0}:{h.Share:0.00}"));

    /// <summary>The share of a grid of view points whose alpha-blended puffs add up to <see cref="Hidden"/>.</summary>
    private static float HiddenShare(World world, Camera camera)
    {
        const int Columns = 32, Rows = 18;
        var eye = camera.Transform.Position;
        var clear = new float[Columns * Rows];
        Array.Fill(clear, 1f);
        foreach (var system in world.FindObjectsOfType<ParticleSystem>())
        {
            if (system.Blend != ParticleBlend.Alpha || !system.SceneObject.ActiveInHierarchy) continue;
            var (birth, death) = system.ColorOverLifetime;
            foreach (var p in system.Particles)
            {
                float half = p.StartSize * (1f + (system.EndSizeFactor - 1f) * p.LifeFraction) * 0.5f;
                float distance = Vector3.Distance(eye, p.Position);
                float alpha = p.StartColor.Times(ColorF.Lerp(birth, death, p.LifeFraction)).A * Particle.EyeFade(distance, half);
                var centre = camera.WorldToViewportPoint(p.Position);
                if (alpha <= 0.01f || centre.Z <= camera.NearClipPlane) continue;
                var edge = camera.WorldToViewportPoint(p.Position + camera.Transform.Up * half);
                float radius = MathF.Abs(edge.Y - centre.Y);
                for (int i = 0; i < Columns * Rows; i++)
                {
                    var sample = new Vector2((i % Columns + 0.5f) / Columns, (i / Columns + 0.5f) / Rows);
                    var d = new Vector2((sample.X - centre.X) * camera.Aspect, sample.Y - centre.Y);
                    if (d.Length() <= radius) clear[i] *= 1f - alpha;
                }
            }
        }

        return clear.Count(c => 1f - c >= Hidden) / (float)clear.Length;
    }
}
