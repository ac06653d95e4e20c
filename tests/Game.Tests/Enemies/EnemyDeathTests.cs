/*
 * Runs soldiers' deaths through a SoldierScene, a headless level built from inline YAML and
 * stepped at 1/64 s. A test hits a soldier through ApplyDamage, then steps the host and reads the
 * soldier, the wave list and the game counters. What ApplyDamage does at once is checked before
 * the first step. Wave advance, alerting and winning are checked one step later, because they
 * happen in the next frame.
 */
using ZephMissions.Game.Core;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Tests.Enemies;

public class EnemyDeathTests
{
    /// <summary>
    /// Only the first soldier takes the given state; the second keeps the helper's Idle and stands
    /// at (4, 0, 12). The distinct names matter because Soldier(name) searches all waves and needs
    /// exactly one match.
    /// </summary>
    private static string TwoWaves(string firstState) => SoldierYaml.Field(string.Join("\n",
        SoldierYaml.Wave("First", SoldierYaml.Soldier(firstState, more: "EnemyName: First")),
        SoldierYaml.Wave("Second", SoldierYaml.Soldier(more: "EnemyName: Second, position: [4, 0, 12]"))));

    [Fact]
    public void The_dead_body_shows_at_once_lies_3_s_fades_for_half_a_second_and_is_then_removed()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "StandandFire"));
        var soldier = scene.Soldier();
        // Kept before the kill, since the object is still asked for IsDestroyed after its removal.
        var body = soldier.SceneObject;
        soldier.ApplyDamage(100f, 0);

        Assert.Equal([false, false, true], soldier.EnemyMeshs.Select(m => m.ActiveSelf));
        Assert.DoesNotContain(body, scene.Waves.Enemies_in_Wave);
        // Seconds rounds to whole frames: 2.95 s is 189 frames, and the next 0.1 s adds 6, so the
        // two gun checks fall at 2.953 s and 3.047 s, either side of 3 s.
        scene.Seconds(2.95f);
        Assert.True(soldier.EnemyGun!.ActiveSelf);
        scene.Seconds(0.1f);
        Assert.False(soldier.EnemyGun.ActiveSelf);
        // Another 26 and then 6 frames put the last two checks at 3.453 s and 3.547 s, either side
        // of 3.5 s.
        scene.Seconds(0.4f);
        Assert.False(body.IsDestroyed);
        scene.Seconds(0.1f);
        Assert.True(body.IsDestroyed);
    }

    [Fact]
    public void A_body_hit_again_keeps_its_death_and_is_removed_by_the_first_fade()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "StandandFire"));
        var soldier = scene.Soldier();
        soldier.ApplyDamage(100f, 0);
        scene.Seconds(2f);
        // A second argument of 1 is a head hit, yet neither the death state nor the headshot count
        // may change now.
        soldier.ApplyDamage(20f, 1);
        Assert.Equal(EnemyState.NormalDeath, soldier.CurrentEnemyState);
        // This ends about 3.6 s after the first hit but only 1.6 s after the second, so a removal
        // timer restarted by the second hit would still be running.
        scene.Seconds(1.6f);
        Assert.True(soldier.SceneObject.IsDestroyed);
        Assert.Equal((1, 0), (scene.Game.TotalKills, scene.Game.HeadShotCount));
    }

    [Theory]
    [InlineData("CrouchFire", 0, EnemyState.CrouchDeath)]
    [InlineData("CrouchFire", 1, EnemyState.CrouchHeadshot)]
    [InlineData("StandandFire", 0, EnemyState.NormalDeath)]
    [InlineData("StandandFire", 1, EnemyState.HeadshotDeath)]
    public void Every_death_standing_or_crouched_advances_the_wave_in_the_next_frame_and_alerts_the_newcomers(
        string state, int from,
        EnemyState death)
    {
        using var scene = new SoldierScene(TwoWaves(state));
        var first = scene.Soldier("First");
        var second = scene.Soldier("Second");
        Assert.False(second.SceneObject.ActiveInHierarchy);
        first.ApplyDamage(500f, from);
        Assert.Equal(death, first.CurrentEnemyState);
        // ApplyDamage leaves the wave number alone; the step below moves it on.
        Assert.Equal(0, scene.Waves.CurrentWave);

        scene.Host.Step();
        Assert.Equal(1, scene.Waves.CurrentWave);
        Assert.True(second.SceneObject.ActiveInHierarchy);
        Assert.Equal([second.SceneObject], scene.Waves.Enemies_in_Wave);
        // The new wave arrives on patrol, and the death that brought it wakes soldiers on patrol.
        Assert.True(scene.Waves.Is_EnemiesAlert);
        Assert.Equal(EnemyState.Alert, second.CurrentEnemyState);
    }

    [Fact]
    public void Killing_the_last_soldier_of_the_last_wave_wins_the_level()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "CrouchFire"));
        scene.Soldier().ApplyDamage(100f, 1);
        scene.Host.Step();
        Assert.Equal(GameManager.GameStates.At_LC, scene.Game.CurrentGameState);
        scene.Seconds(2.1f);
        // Comparing the whole list also proves that the panel was requested once and that no lost
        // panel came.
        Assert.Equal(["win panel"], scene.Requests);
    }

    [Fact]
    public void A_death_wakes_a_wave_mate_still_on_patrol()
    {
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Pair",
            SoldierYaml.Soldier("StandandFire", more: "EnemyName: A"),
            SoldierYaml.Soldier("Idle", more: "EnemyName: B, position: [3, 0, 10], AlertTime: 5"))));
        scene.Soldier("A").ApplyDamage(100f, 0);
        Assert.False(scene.Waves.Is_EnemiesAlert);
        scene.Host.Step();
        Assert.True(scene.Waves.Is_EnemiesAlert);
        Assert.Equal(EnemyState.Alert, scene.Soldier("B").CurrentEnemyState);
    }

    [Fact]
    public void A_dead_soldier_stays_down_its_pending_recovery_and_shots_come_to_nothing()
    {
        using var scene = new SoldierScene(SoldierYaml.One(next: "StandandFire"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.StandandFire, 2f));
        soldier.ApplyDamage(40f, 0);
        // Ten frames are about 0.16 s, so the second hit kills him while he is still recovering
        // from the first.
        scene.Host.Step(10);
        soldier.ApplyDamage(80f, 0);
        // Read after the kill, because shots fired while he lived may already have hurt the
        // player.
        int health = scene.Player.PlayerHealth;
        scene.Seconds(2f);
        Assert.Equal(EnemyState.NormalDeath, soldier.CurrentEnemyState);
        Assert.Equal(health, scene.Player.PlayerHealth);
    }
}
