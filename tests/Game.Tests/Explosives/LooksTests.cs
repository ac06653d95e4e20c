/*
 * Spawns finished explosion effects in an ExplosivesScene and checks what they do to the world
 * around them. Each test instantiates one effect, steps the host so its components run, then finds
 * the results by object name or measures transforms. No blast rules are run here; damage is not
 * checked. Each test owns its scene through a using declaration.
 */
using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Physics;

namespace ZephMissions.Game.Tests.Explosives;

/// <summary>What a blast leaves behind and how it feels: marks, chunks, the fire's pool, the shaking view.</summary>
public sealed class LooksTests
{
    private static readonly Vector3 Spot = new(10f, 0f, 10f);

    [Theory]
    [InlineData(0.3f, true)]
    [InlineData(6f, false)]
    public void A_blast_near_the_ground_leaves_a_scorch_on_it_and_one_high_in_the_air_leaves_none(float height,
        bool marked)
    {
        using var scene = new ExplosivesScene();
        scene.World.Instantiate(ExplosionEffects.Grenade, Spot + new Vector3(0f, height, 0f), Quaternion.Identity);
        scene.Host.Step();

        var scorch = scene.World.Find("Scorch");
        Assert.Equal(marked, scorch is not null);
        // The 6 m case ends here; the low one goes on to check that the mark lies flat on the
        // ground and is gone within 30 s.
        if (scorch is null) return;
        Assert.True(MathF.Abs(scorch.Transform.Position.Y) < 0.05f);
        scene.Seconds(30f);
        Assert.Null(scene.World.Find("Scorch"));
    }

    [Fact]
    public void Debris_flies_out_of_the_blast_lands_and_is_gone_a_few_seconds_later()
    {
        using var scene = new ExplosivesScene();
        scene.World.Instantiate(ExplosionEffects.Barrel, Spot, Quaternion.Identity);
        scene.Host.Step();
        // The list is taken once and kept, so that IsDestroyed can be read from these same chunks
        // after they have left the world.
        var chunks = scene.World.FindObjectsOfType<Rigidbody>().Where(b => b.SceneObject.Name == "Debris").ToList();
        Assert.Equal(ExplosionEffects.BarrelLook.Debris, chunks.Count);

        scene.Seconds(0.4f);
        Assert.All(chunks, c => Assert.True(Vector3.Distance(Spot, c.Transform.Position) > 0.8f));
        scene.Seconds(3.8f);
        Assert.All(chunks, c => Assert.True(c.SceneObject.IsDestroyed));
    }

    [Fact]
    public void A_bottle_that_bursts_on_a_wall_burns_at_its_foot()
    {
        using var scene = new ExplosivesScene();
        var fire = scene.World.Instantiate(ExplosionEffects.FireBottle, Spot + new Vector3(0f, 1.6f, 0f),
            Quaternion.Identity);
        scene.Host.Step();

        var pool = fire.Transform.Find("Pool")!;
        // Only the pool child drops to the ground; the effect itself stays at the 1.6 m where the
        // bottle burst.
        Assert.True(MathF.Abs(pool.Position.Y) < 0.02f, $"pool at {pool.Position}");
        Assert.Equal(1.6f, fire.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_blast_close_by_shakes_the_camera_and_leaves_it_where_it_was()
    {
        using var scene = new ExplosivesScene();
        scene.World.CreateObject("Services").AddComponent<ScreenShake>();
        var camera = scene.Camera(Spot + new Vector3(0f, 2f, -6f), Spot);
        camera.SceneObject.AddComponent<ExplosionCameraShake>();
        scene.Host.Step();
        var rest = camera.Transform.LocalPosition;

        scene.World.Instantiate(ExplosionEffects.Grenade, Spot, Quaternion.Identity);
        // The largest offset over 20 frames (about 0.31 s) is kept, since a shaking camera may
        // pass close to its rest position in any single frame.
        float furthest = 0f;
        for (int i = 0; i < 20; i++)
        {
            scene.Host.Step();
            furthest = MathF.Max(furthest, Vector3.Distance(rest, camera.Transform.LocalPosition));
        }

        Assert.True(furthest > 0.02f, $"moved at most {furthest}");
        scene.Seconds(1f);
        Assert.True(Vector3.Distance(rest, camera.Transform.LocalPosition) < 1e-4f);
    }
}
