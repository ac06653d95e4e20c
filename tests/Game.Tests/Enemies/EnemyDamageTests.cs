/*
 * Checks what a hit does to a soldier: the flinch, the recovery 0.8 s later, the choice of death
 * state and the kill counts. The tests call ApplyDamage directly with an amount and a hit kind,
 * where 1 is a headshot, on soldiers that start with 100 health. They then step the scene frame by
 * frame up to the edge of the recovery, or let whole seconds pass where only the outcome matters.
 */
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Tests.Enemies;

public class EnemyDamageTests
{
    /// <summary>
    /// Used in pairs: after this many frames nothing may have changed yet, and one more Step must
    /// bring the recovery. It holds only for this frame length.
    /// </summary>
    private const int RecoveryFrames = 51; // 0.8 s at 1/64 s is 51.2 frames: due in the 52nd

    [Fact]
    public void A_crouch_firing_soldier_ducks_when_hit_and_is_back_firing_from_cover_0_8_s_later()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "CrouchFire"));
        var soldier = scene.Soldier();
        soldier.ApplyDamage(30f, 0);
        Assert.Equal(EnemyState.CrouchHit, soldier.CurrentEnemyState);
        Assert.Equal(70f, soldier.CurrentHealth);
        scene.Host.Step(RecoveryFrames);
        Assert.Equal(EnemyState.CrouchHit, soldier.CurrentEnemyState);
        scene.Host.Step();
        Assert.Equal(EnemyState.CrouchFire, soldier.CurrentEnemyState);
    }

    [Fact]
    public void A_hit_during_a_reload_keeps_the_reload_and_its_recovery_returns_to_firing_before_the_reload_ends()
    {
        using var scene = new SoldierScene(SoldierYaml.One(next: "StandandFire", more: "No_of_Bullets: 2, ReloadTime: 3"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.StandReload, 3f));
        // Two frames into the 3 s reload, so the recovery comes after about 0.84 s and the
        // reload's own end is still some 2.16 s away.
        scene.Host.Step(2);
        soldier.ApplyDamage(10f, 0);
        Assert.Equal(EnemyState.StandReload, soldier.CurrentEnemyState);
        scene.Host.Step(RecoveryFrames);
        Assert.Equal(EnemyState.StandReload, soldier.CurrentEnemyState);
        scene.Host.Step();
        Assert.Equal(EnemyState.StandandFire, soldier.CurrentEnemyState);
        // The reload's own end, later, leaves the firing alone; the magazine was refilled when it began.
        scene.Seconds(2.5f);
        Assert.Equal(EnemyState.StandandFire, soldier.CurrentEnemyState);
    }

    /// <summary>
    /// Only CrouchFire and CrouchReload lead to the crouched deaths; a soldier in Crouch dies the
    /// standing way. Kind 2 is not a headshot and gives the same death as kind 0.
    /// </summary>
    [Theory]
    [InlineData("CrouchFire", 1, EnemyState.CrouchHeadshot)]
    [InlineData("CrouchFire", 0, EnemyState.CrouchDeath)]
    [InlineData("CrouchReload", 0, EnemyState.CrouchDeath)]
    [InlineData("Crouch", 0, EnemyState.NormalDeath)]
    [InlineData("Crouch", 1, EnemyState.HeadshotDeath)]
    [InlineData("StandandFire", 1, EnemyState.HeadshotDeath)]
    [InlineData("IdleWalk", 0, EnemyState.NormalDeath)]
    [InlineData("Hurt", 2, EnemyState.NormalDeath)]
    public void The_fatal_hit_picks_the_death_by_hit_kind_and_by_the_state_after_the_flinch(string state, int from,
        EnemyState death)
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: state));
        var soldier = scene.Soldier();
        soldier.ApplyDamage(60f, 0);
        // The first hit may have moved him into a flinch state, so the row's state is put back
        // before the fatal hit. 60 + 40 uses up exactly the 100 health.
        soldier.CurrentEnemyState = Enum.Parse<EnemyState>(state);
        soldier.ApplyDamage(40f, from);
        Assert.Equal(death, soldier.CurrentEnemyState);
        Assert.Equal(0f, soldier.CurrentHealth);
    }

    [Fact]
    public void Kills_and_headshots_count_once_per_soldier_and_hits_on_a_body_change_nothing()
    {
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Pair",
            SoldierYaml.Soldier(more: "EnemyName: A"), SoldierYaml.Soldier(more: "EnemyName: B, position: [3, 0, 10]"))));
        var a = scene.Soldier("A");
        var b = scene.Soldier("B");
        // More damage than he has health still counts as one kill and one headshot, and the second
        // hit finds him already dead.
        a.ApplyDamage(150f, 1);
        a.ApplyDamage(30f, 1);
        Assert.Equal((1, 1), (scene.Game.TotalKills, scene.Game.HeadShotCount));

        b.ApplyDamage(100f, 0);
        Assert.Equal(EnemyState.NormalDeath, b.CurrentEnemyState);
        // A headshot on a body that fell to a body hit must neither turn NormalDeath into
        // HeadshotDeath nor raise the headshot count.
        b.ApplyDamage(5f, 1);
        Assert.Equal(EnemyState.NormalDeath, b.CurrentEnemyState);
        Assert.Equal((2, 1), (scene.Game.TotalKills, scene.Game.HeadShotCount));
    }

    [Fact]
    public void A_soldier_hurt_by_the_shot_that_alerts_his_wave_returns_to_the_fight()
    {
        using var scene = new SoldierScene(SoldierYaml.One(next: "StandandFire", more: "AlertTime: 0.5"));
        var soldier = scene.Soldier();
        // The gun's shot alerts the wave first, then its hit lands on him in the same frame.
        scene.Waves.MakingAlertEnemy();
        soldier.ApplyDamage(10f, 0);
        Assert.Equal(EnemyState.Hurt, soldier.CurrentEnemyState);
        // The 0.5 s alert wait runs out inside the 0.8 s flinch. If the recovery put him back in
        // Alert, no wait would be left to bring him out of it.
        scene.Seconds(1.5f);
        Assert.Equal(EnemyState.StandandFire, soldier.CurrentEnemyState);
    }

    [Fact]
    public void Two_hits_on_a_crouch_firing_soldier_leave_him_firing_from_cover()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "CrouchFire"));
        var soldier = scene.Soldier();
        soldier.ApplyDamage(10f, 0);
        // The second hit lands while he is still in CrouchHit. Were that taken as the state to
        // return to, he would stay ducked; 2 s more covers both recoveries, due at 0.8 and 1.3 s.
        scene.Seconds(0.5f);
        soldier.ApplyDamage(10f, 0);
        scene.Seconds(2f);
        Assert.Equal(EnemyState.CrouchFire, soldier.CurrentEnemyState);
    }

    /// <summary>
    /// 99.99 leaves him 0.01 health and alive: death needs health to reach zero, not to fall below
    /// it.
    /// </summary>
    [Theory]
    [InlineData(99.99f, false)]
    [InlineData(100f, true)]
    public void A_hit_for_exactly_the_remaining_health_kills(float amount, bool dies)
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "StandandFire"));
        var soldier = scene.Soldier();
        soldier.ApplyDamage(amount, 0);
        Assert.Equal(dies, soldier.IsDead);
        Assert.Equal(dies ? 1 : 0, scene.Game.TotalKills);
    }

    [Fact]
    public void An_idle_soldier_hurt_by_a_blast_alerts_its_whole_wave_0_8_s_later()
    {
        // AlertTime of 5 keeps both soldiers in Alert long enough to be seen there by the last
        // assertion.
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Pair",
            SoldierYaml.Soldier("IdleWalk", more: "EnemyName: A, AlertTime: 5, Sight_Distance: 1"),
            SoldierYaml.Soldier(more: "EnemyName: B, position: [3, 0, 10], yaw: 0, AlertTime: 5"))));
        var a = scene.Soldier("A");
        var b = scene.Soldier("B");
        a.ApplyDamage(10f, 0);
        Assert.Equal(EnemyState.Hurt, a.CurrentEnemyState);
        // The blast itself alerts nobody; until the recovery frame B stays Idle beside his hurt
        // comrade.
        scene.Host.Step(RecoveryFrames);
        Assert.False(scene.Waves.Is_EnemiesAlert);
        Assert.Equal(EnemyState.Idle, b.CurrentEnemyState);
        scene.Host.Step();
        Assert.True(scene.Waves.Is_EnemiesAlert);
        Assert.Equal([EnemyState.Alert, EnemyState.Alert], new[] { a.CurrentEnemyState, b.CurrentEnemyState });
    }

    [Fact]
    public void A_flinch_stops_the_soldier_where_it_stands_until_it_recovers()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "IdleWalk",
            more: "PatrolBetweenPoints: [b], position: [-8, 0, 10], Sight_Distance: 1"));
        var soldier = scene.Soldier();
        scene.Seconds(0.5f);
        soldier.ApplyDamage(10f, 0);
        var at = soldier.Transform.Position;
        // 0.7 s is still inside the flinch, so the position must be exactly equal. The next 0.3 s
        // passes the recovery at 0.8 s, and he moves again.
        scene.Seconds(0.7f);
        Assert.Equal(at, soldier.Transform.Position);
        scene.Seconds(0.3f);
        Assert.NotEqual(at, soldier.Transform.Position);
    }
}
