/*
 * Checks what lets a soldier notice the player, and how an alerted soldier reaches his cover
 * point. The sight tests place the player, a wall or a second soldier around a sentry, step a few
 * frames and read the wave's alert flag. The approach tests raise the alert themselves with
 * MakingAlertEnemy, then follow the soldier's states from the run to firing at the cover.
 */
using System.Numerics;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Tests.Enemies;

public class SightTests
{
    // A sentry at route point "home" looking south (yaw 180) down the field at the player.
    private static string Sentry(string more = "") => SoldierYaml.One("IdleWalk",
        more: $"position: [0, 0, 0], PatrolBetweenPoints: [home], Sight_Distance: 20, Enemy_DetectAngle: 45{more}", playerZ: -30f);

    /// <summary>
    /// The 45 degrees of Enemy_DetectAngle count to each side of the look direction: (10, -15) is
    /// atan(10/15) = 33.7 degrees off and seen, (14, -13) is 47 and not.
    /// </summary>
    [Theory]
    [InlineData(0f, -15f, true)] // straight ahead
    [InlineData(0f, -20f, true)] // at the sight distance
    [InlineData(0f, -20.5f, false)] // beyond it
    [InlineData(10f, -15f, true)] // 33.7 degrees off
    [InlineData(14f, -13f, false)] // 47 degrees off
    [InlineData(0f, 15f, false)] // behind
    public void A_sentry_sees_a_player_in_front_within_its_distance_and_field_of_view(float x, float z, bool sees)
    {
        // The player starts at z -30, beyond the sight distance of 20, so the step in the scene's
        // constructor cannot raise the alert early.
        using var scene = new SoldierScene(Sentry());
        // Sets the tagged point that soldiers measure to, not the body's origin, since the row at
        // exactly 20 m leaves no room for an offset.
        scene.MovePlayerPoint(new Vector3(x, 0f, z));
        scene.Seconds(0.2f);
        Assert.Equal(sees, scene.Waves.Is_EnemiesAlert);
        Assert.Equal(sees ? EnemyState.Alert : EnemyState.IdleWalk, scene.Soldier().CurrentEnemyState);
    }

    [Theory]
    [InlineData(0.8f, true)] // a low wall: the eyes look over it
    [InlineData(2.5f, false)]
    public void A_barrier_between_the_eyes_hides_the_player(float wallHeight, bool sees)
    {
        using var scene = new SoldierScene(Sentry());
        scene.Wall(new Vector3(0f, 0f, -6f), new Vector3(4f, wallHeight, 0.5f));
        scene.MovePlayer(new Vector3(0f, 0f, -15f));
        scene.Seconds(0.2f);
        Assert.Equal(sees, scene.Waves.Is_EnemiesAlert);
    }

    [Fact]
    public void Another_soldier_in_the_line_of_sight_blocks_it()
    {
        // Front stands at z -5 on the straight line from Back to the player at z -15. He faces
        // north with a sight distance of 1, so he cannot raise the alert himself.
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Pair",
            SoldierYaml.Soldier("IdleWalk", more: "EnemyName: Back, position: [0, 0, 0], PatrolBetweenPoints: [home]"),
            SoldierYaml.Soldier("Idle", more: "EnemyName: Front, position: [0, 0, -5], yaw: 0, Sight_Distance: 1, " +
                "PatrolBetweenPoints: [home]")), playerZ: -15f));
        // The one in front walks home into the other's line; until it leaves it the sentry sees nothing.
        scene.Host.Step(3);
        Assert.False(scene.Waves.Is_EnemiesAlert);
    }
}

public class CoverApproachTests
{
    /// <summary>
    /// The Throw_Delay of 60 is longer than these tests run, which keeps grenade throws out of
    /// them.
    /// </summary>
    private static string Runner(string next, string cover, string more = "") => SoldierYaml.One("Idle", next: next,
        more: $"CrouchPoints: [{cover}], MinRunSpeed: 4, AlertTime: 0.25, PatrolBetweenPoints: [a], Throw_Delay: 60{more}");

    [Fact]
    public void A_runner_runs_to_its_cover_point_and_crouch_fires_there()
    {
        using var scene = new SoldierScene(Runner("Run", "far"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.Run, 1f));
        // From (0, 0, 10) to "far" is 15 m, about 3.75 s at speed 4.
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.CrouchFire, 6f));
        Assert.True(Vector3.Distance(new Vector3(0, 0, 25), soldier.Transform.Position) < 1e-3f);
        Assert.Equal(4f, soldier.EnemyPatrol_Script!.Agent!.Speed);
        scene.Seconds(1f);
        Assert.True(scene.Player.PlayerHealth < 100);
    }

    [Fact]
    public void A_runner_hurt_on_the_way_stands_still_then_takes_up_its_run_again()
    {
        using var scene = new SoldierScene(Runner("Run", "far"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.Run, 1f));
        // About 4 m into the 15 m run, so the hit finds him between start and cover.
        scene.Seconds(1f);
        soldier.ApplyDamage(10f, 0);
        var at = soldier.Transform.Position;
        // The hurt state must still hold after 48 frames (0.75 s) and be over after 54 (0.84 s).
        scene.Seconds(0.75f);
        Assert.Equal(EnemyState.Hurt, soldier.CurrentEnemyState);
        Assert.Equal(at, soldier.Transform.Position);
        scene.Seconds(0.1f);
        Assert.Equal(EnemyState.Run, soldier.CurrentEnemyState);
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.CrouchFire, 6f));
        Assert.True(Vector3.Distance(new Vector3(0, 0, 25), soldier.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void A_grenadier_runs_to_its_first_cover_point_and_stands_firing_there()
    {
        // "side" is listed first and lies 6 m from his start, "far" 15 m; the end position shows
        // that he took the first.
        using var scene = new SoldierScene(Runner("G_Run", "side, far"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.G_StndFire, 6f));
        Assert.True(Vector3.Distance(new Vector3(-6, 0, 10), soldier.Transform.Position) < 1e-3f);
    }
}
