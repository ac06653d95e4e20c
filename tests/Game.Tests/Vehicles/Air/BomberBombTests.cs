/*
 * Checks when a bomber drops its bombs, where they appear, and how its wreck ends. Tests that need
 * one isolated event set Start_Delay and Bomb_Delay to 30, so neither the approach nor a scheduled
 * check interferes, and then call DropBomb or ApplyDamage directly. The others let the scene clock
 * run the schedule. Wave membership is read alongside, because a downed bomber stays in its wave
 * until its wreck is removed.
 */
using System.Numerics;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Vehicles.Air;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;
using static ZephMissions.Game.Tests.Vehicles.Air.AirYaml;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>The bomber's bombs and its end: checks every Bomb_Delay, the shoot-down, the landing.</summary>
public class BomberBombTests
{
    /// <summary>
    /// Finds bombs by their component and skips destroyed ones, so the count is of bombs that still
    /// exist at this moment.
    /// </summary>
    private static List<SceneObject> Bombs(AirScene scene) =>
        [.. scene.World.Objects.Where(o => !o.IsDestroyed && o.GetComponent<DisableAirCraftBomb>() is not null)];

    [Fact]
    public void Right_over_the_player_the_first_bomb_comes_a_check_delay_after_it_starts_and_then_one_a_check()
    {
        // Just beside him, so that the bombs land beside him.
        using var scene = new AirScene(Field(Bomber("[10, 40, 0]", "[10, 40, 0]", "[10, 40, 0]", "Bomb_Delay: 1.5, Start_Delay: 0")));
        var bomber = scene.Get<AircraftTest>();
        // The AirScene constructor has already run one step, so the bomber's start lies one frame
        // before the present clock time.
        double started = scene.World.Clock.Time - AirScene.Frame;

        Assert.True(scene.Until(() => Bombs(scene).Count > 0, 3f));
        // The small allowance below 1.5 absorbs rounding in the summed clock; the two frames above
        // it allow for checks that only run on a step.
        Assert.InRange(scene.World.Clock.Time - started, 1.5 - 1e-6, 1.5 + 2 * AirScene.Frame);
        var bomb = Bombs(scene)[0];
        Assert.Equal(bomber.Transform.Position.Y - 2f, bomb.Transform.Position.Y, 2);
        Assert.Equal(Quaternion.Identity, bomb.Transform.Rotation);
        // One more check period brings exactly one more bomb. The first must still be in the air
        // for the count to be 2.
        scene.Seconds(1.5f);
        Assert.Equal(2, Bombs(scene).Count);
    }

    /// <summary>
    /// The two rows sit 0.1 m either side of the limit. The bomber is 60 m up, so at 39.9 m away
    /// the straight-line distance is about 72 m; a drop there proves that height is left out.
    /// </summary>
    [Theory]
    [InlineData(39.9f, true)]
    [InlineData(40.1f, false)]
    public void A_check_drops_a_bomb_only_within_40_m_of_the_player_horizontally(float away, bool drops)
    {
        using var scene = new AirScene(Field(Bomber($"[0, 60, {AirScene.F(away)}]", "[0, 60, 0]", "[0, 60, 0]",
            "Start_Delay: 30, Bomb_Delay: 30")));
        var bomber = scene.Get<AircraftTest>();
        // Measured from the player's collider point, which stands where he does in X and Z.
        bomber.Transform.Position = scene.Aim + new Vector3(0f, 60f, away);

        // Called by hand, because the scheduled check is 30 s off. The call also has to leave the
        // measured horizontal gap in Distance.
        bomber.DropBomb();
        Assert.Equal(away, bomber.Distance, 3);
        Assert.Equal(drops, Bombs(scene).Count == 1);
    }

    /// <summary>
    /// The rows pitch, turn and roll the bomber steeply. If the bomb's starting point followed the
    /// bomber's own axes, it could appear inside the hull and set off the crash handling.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(45f, 0f, 0f)]
    [InlineData(-70f, 30f, 0f)]
    [InlineData(85f, 200f, 0f)]
    [InlineData(20f, 0f, 90f)]
    public void However_it_is_turned_when_it_drops_a_bomb_the_bomb_appears_clear_of_it(float pitch, float yaw, float roll)
    {
        using var scene = new AirScene(Field(Bomber("[0, 30, 20]", "[0, 30, 20]", "[0, 30, 20]", "Start_Delay: 30, Bomb_Delay: 30")));
        var bomber = scene.Get<AircraftTest>();
        bomber.Transform.Rotation = EulerMath.FromEuler(pitch, yaw, roll);

        bomber.DropBomb();
        // A glance lasts until the next approach step, which levels the bomber again.
        scene.Host.Step();
        // The second step gives physics a chance to report a contact while the bomber is still
        // tilted.
        scene.Host.Step();
        bomber.Transform.Rotation = Quaternion.Identity;
        scene.Seconds(0.5f);
        Assert.False(bomber.IsDestroyed);
        Assert.Contains(bomber.SceneObject, scene.Waves.Enemies_in_Wave);
        // The bomber flies at 30 m, so a bomb below 27 m has fallen away rather than stayed
        // against the hull.
        Assert.True(Bombs(scene)[0].Transform.Position.Y < 27f);
    }

    /// <summary>
    /// The soldier wave is there to make the wave change visible: CurrentWave can go from 0 to 1
    /// only if another wave follows. Route supplies the patrol point p that the soldier names.
    /// </summary>
    [Fact]
    public void Shot_down_it_still_counts_until_it_lands_then_explodes_there_and_is_gone_at_once()
    {
        using var scene = new AirScene(Field(Bomber("[0, 25, 60]", "[0, 25, 60]", "[0, 25, 60]", "Start_Delay: 30, Bomb_Delay: 30")
            + "\n" + SoldierWave(), extra: Route));
        var bomber = scene.Get<AircraftTest>();
        scene.Seconds(0.2f);
        bomber.ApplyDamage(60);
        // Two hits of 60 exceed the 100 health, so the second one brings it down.
        bomber.ApplyDamage(60);
        Assert.True(bomber.IsDown);
        Assert.Equal(1f, bomber.GetComponent<Rigidbody>()!.Velocity.Z, 3);

        // Both checks run before every step, so the wave must hold through the whole fall, up to
        // the step that removes the wreck.
        while (!bomber.IsDestroyed)
        {
            Assert.Contains(bomber.SceneObject, scene.Waves.Enemies_in_Wave);
            Assert.Equal(0, scene.Waves.CurrentWave);
            scene.Host.Step();
        }

        Assert.DoesNotContain(bomber.SceneObject, scene.Waves.Enemies_in_Wave);
        // No step runs between the removal and this check, so the wave has to advance in the same
        // step that destroys the bomber.
        Assert.Equal(1, scene.Waves.CurrentWave);
        var blast = scene.World.Find("Bomber blast");
        Assert.NotNull(blast);
        // The blast belongs at ground level, not at the 25 m where the bomber was hit, and it
        // stands upright however the wreck was turned.
        Assert.InRange(blast!.Transform.Position.Y, -0.1f, 0.5f);
        Assert.True(Vector3.Dot(Vector3.UnitY, blast.Transform.Up) > 0.99f);
    }

    /// <summary>
    /// At 900 m the wreck cannot reach the slab within the 5 s, so only the time limit can remove
    /// it.
    /// </summary>
    [Fact]
    public void A_wreck_that_touches_nothing_is_removed_5_s_after_the_shoot_down_and_leaves_its_wave_then()
    {
        using var scene = new AirScene(Field(Bomber("[0, 900, 60]", "[0, 900, 60]", "[0, 900, 60]", "Start_Delay: 30, Bomb_Delay: 30")));
        var bomber = scene.Get<AircraftTest>();
        bomber.ApplyDamage(100);
        bomber.ApplyDamage(100);
        // The second hit of 100 must leave health at 0 and not take it to -100.
        Assert.True(bomber.Plane_Health == 0f, "a dead bomber takes no more damage");

        // 4.95 s rounds to 317 steps, or 4.953 s; the 0.1 s below adds 6 steps and reaches 5.047
        // s, so the two checks straddle the 5 s limit.
        scene.Seconds(4.95f);
        Assert.False(bomber.IsDestroyed);
        Assert.Contains(bomber.SceneObject, scene.Waves.Enemies_in_Wave);
        scene.Seconds(0.1f);
        Assert.True(bomber.IsDestroyed);
        Assert.Empty(scene.Waves.Enemies_in_Wave);
        // The win may show as a panel request or only as the level-over flag; either one satisfies
        // this check.
        Assert.Contains("win panel", scene.Requests.Concat(scene.Game.IsLevelOver ? ["win panel"] : []));
    }
}
