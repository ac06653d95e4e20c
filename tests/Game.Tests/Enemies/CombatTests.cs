/*
 * Checks how alerted soldiers fight: their firing rhythm, reloads, grenade throws, aim, and what
 * cover does for the player. Each test builds a SoldierScene from YAML, alerts the wave with
 * MakingAlertEnemy, lets simulated time pass and then reads the soldier's state and the player's
 * health. Until and TimeUntil wait for a state or a first hit, so that later timings count from
 * that moment and not from the alert. Unless a test sets HurtValue, a hit costs one health, so
 * lost health doubles as a count of hits.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player;
using static ZephMissions.Game.Enemies.EnemyStatus;

namespace ZephMissions.Game.Tests.Enemies;

public class CombatTests
{
    /// <summary>Steps frame by frame, writing down the state at each change.</summary>
    private static List<EnemyState> States(SoldierScene scene, EnemyStatus soldier, float seconds)
    {
        // The state at the call comes first, so a caller that has just alerted the wave sees Alert
        // at the head of the list. A state entered and left within one frame is not recorded.
        var seen = new List<EnemyState> { soldier.CurrentEnemyState };
        for (int i = 0; i < (int)(seconds / SoldierScene.Frame); i++)
        {
            scene.Host.Step();
            if (soldier.CurrentEnemyState != seen[^1]) seen.Add(soldier.CurrentEnemyState);
        }

        return seen;
    }

    [Fact]
    public void After_the_alert_wait_every_soldier_of_the_wave_takes_its_own_programme()
    {
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Pair",
            SoldierYaml.Soldier(next: "StandandFire", more: "EnemyName: A, AlertTime: 1"),
            SoldierYaml.Soldier(next: "Crouch", more: "EnemyName: B, position: [3, 0, 10], AlertTime: 3"))));
        var a = scene.Soldier("A");
        var b = scene.Soldier("B");
        scene.Waves.MakingAlertEnemy();
        // A waits 1 s and B 3 s, yet both are still in Alert at 0.95 s and both have left it by
        // 1.05 s: B's longer AlertTime does not hold him back.
        scene.Seconds(0.95f);
        Assert.Equal((EnemyState.Alert, EnemyState.Alert), (a.CurrentEnemyState, b.CurrentEnemyState));
        scene.Seconds(0.1f);
        Assert.Equal((EnemyState.StandandFire, EnemyState.Crouch), (a.CurrentEnemyState, b.CurrentEnemyState));
    }

    [Fact]
    public void A_soldier_fires_its_magazine_reloads_standing_and_comes_back_with_ten_rounds_after_the_first_delay()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "StandandFire",
            more: "No_of_Bullets: 3, ReloadTime: 2"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.StandandFire, 1f));
        // The shots begin with the state's entry, one frame later: 0.5 s, then every 0.25 s.
        scene.Seconds(1.05f);
        // Three rounds at 0.5, 0.75 and 1.0 s after entry, plus the one frame, all fall within the
        // 1.05 s, and each costs one health.
        Assert.Equal(97, scene.Player.PlayerHealth);
        Assert.Equal(EnemyState.StandReload, soldier.CurrentEnemyState);
        // The counter is already back at 10 when the reload begins, whatever the starting magazine
        // was; here that was 3.
        Assert.Equal(10, soldier.No_of_Bullets);
        float reload = scene.TimeUntil(() => soldier.CurrentEnemyState == EnemyState.StandandFire, 3f);
        Assert.InRange(reload, 2f - 0.05f, 2f + 0.05f);
        // Firing starts over with the full first delay: nothing at 0.45 s, one shot by 0.55 s,
        // which takes the count from 10 to 9.
        scene.Seconds(0.45f);
        Assert.Equal(97, scene.Player.PlayerHealth);
        scene.Seconds(0.1f);
        Assert.Equal(96, scene.Player.PlayerHealth);
        Assert.Equal(9, soldier.No_of_Bullets);
    }

    [Fact]
    public void A_grenadier_at_cover_fires_on_without_ever_reloading()
    {
        // Throw_Delay of 60 keeps grenades out of the 6 s watched, so the list of states shows
        // firing alone.
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "G_Run",
            more: "No_of_Bullets: 2, CrouchPoints: [near], Throw_Delay: 60"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        var states = States(scene, soldier, 6f);
        Assert.Equal([EnemyState.Alert, EnemyState.G_Run, EnemyState.G_StndFire], states);
        // At least 15 hits from a magazine of 2 means the rounds were renewed while he stayed in
        // G_StndFire.
        Assert.InRange(100 - scene.Player.PlayerHealth, 15, 22);
        Assert.InRange(soldier.No_of_Bullets, 1, 10);
    }

    [Fact]
    public void A_player_crouched_behind_cover_is_never_hurt_by_soldiers()
    {
        // A magazine of 100 rules out a reload during the 5 s, and at 10 health a hit even a
        // single one would show.
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "StandandFire",
            more: "HurtValue: 10, No_of_Bullets: 100"));
        scene.PlayerCrouched = true;
        scene.Waves.MakingAlertEnemy();
        scene.Seconds(5f);
        Assert.Equal(EnemyState.StandandFire, scene.Soldier().CurrentEnemyState);
        Assert.Equal(100, scene.Player.PlayerHealth);
        // Standing up is the counter-check: the same soldier does hurt him within a second, so it
        // was the crouch that kept his health whole.
        scene.PlayerCrouched = false;
        scene.Seconds(1f);
        Assert.True(scene.Player.PlayerHealth < 100);
    }

    [Theory]
    [InlineData(-4.99f, 30)] // just inside DamageHighRange: 5 + 25
    [InlineData(-5f, 5)] // exactly at it
    [InlineData(-12f, 5)]
    public void A_hit_from_close_range_costs_25_more(float playerZ, int damage)
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "StandandFire",
            more: "position: [0, 0, 0], HurtValue: 5, DamageHighRange: 5, PatrolBetweenPoints: [home]"));
        // The soldier stands at the origin, so -playerZ is the distance. The extra 25 needs a
        // distance strictly below 5.
        scene.MovePlayerPoint(new Vector3(0f, 0f, playerZ));
        scene.Waves.MakingAlertEnemy();
        scene.Seconds(0.5f);
        // Stops at the first frame with lost health. Waiting longer would let in the next shot,
        // 0.25 s later, and spoil the exact figure.
        Assert.True(scene.Until(() => scene.Player.PlayerHealth < 100, 1f));
        Assert.Equal(100 - damage, scene.Player.PlayerHealth);
    }

    [Fact]
    public void A_fatal_shot_loses_the_level_and_opens_the_lost_panel_once()
    {
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Only",
            SoldierYaml.Soldier(next: "StandandFire", more: "HurtValue: 30")), health: 50));
        scene.Waves.MakingAlertEnemy();
        // Two hits of 30 finish 50 health, which reads 0 and not -10. The rest of the 3 s gives
        // him time to fire on, and the panel must still be requested only once.
        scene.Seconds(3f);
        Assert.Equal(0, scene.Player.PlayerHealth);
        Assert.Equal(GameManager.GameStates.At_LF, scene.Game.CurrentGameState);
        Assert.Equal(["lost panel"], scene.Requests);
    }

    [Fact]
    public void Shots_scatter_sideways_so_some_pass_a_narrow_player()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "StandandFire",
            more: "Player_Offset: 1.5, No_of_Bullets: 100"));
        scene.Waves.MakingAlertEnemy();
        // Allows for the alert, the first delay and 39 further intervals, which is about 40 shots.
        scene.Seconds(0.9f + 39 * 0.25f);
        int hits = 100 - scene.Player.PlayerHealth;
        // A wide band, because the scatter varies: it rules out both shots that all hit and shots
        // that nearly all miss.
        Assert.InRange(hits, 8, 32);
    }

    [Fact]
    public void Firing_soldiers_keep_turning_to_face_the_player()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "StandandFire"));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        scene.Seconds(1f);
        // The soldier is at z = 10, so this puts the player due +X of him. A single frame must be
        // enough to turn him fully.
        scene.MovePlayer(new Vector3(20f, 0f, 10f));
        scene.Host.Step();
        Assert.True(Vector3.Distance(Vector3.UnitX, soldier.Transform.Forward) < 1e-4f);
    }

    [Theory]
    [InlineData(10f, false)] // the band's bounds are outside it
    [InlineData(10.01f, true)]
    [InlineData(20f, true)]
    [InlineData(29.99f, true)]
    [InlineData(30f, false)]
    public void A_grenadier_throws_only_at_a_player_strictly_inside_its_throw_band(float distance, bool throws)
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "G_Run",
            more: "CrouchPoints: [near], Throw_Delay: 1, With_Grenade: true"));
        // Measured back from the soldier's z of 10, so a distance of 20 puts the player at z =
        // -10.
        scene.MovePlayerPoint(new Vector3(0f, 0f, 10f - distance));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.G_StndFire, 2f));
        // Throw_Delay is 1 s, so 1.5 s from the start of firing takes in his first decision to
        // throw or not.
        var states = States(scene, soldier, 1.5f);
        Assert.Equal(throws, states.Contains(EnemyState.G_Throw));
        // The state alone is not enough: a grenade must really have left his hand within the same
        // window, or none at all.
        Assert.Equal(throws, scene.Throws.Count > 0);
    }

    [Fact]
    public void After_a_throw_the_grenadier_fires_again_2_s_later_and_decides_again()
    {
        using var scene = new SoldierScene(SoldierYaml.One(state: "Idle", next: "G_Run",
            more: "CrouchPoints: [near], Throw_Delay: 1, With_Grenade: true", playerZ: -10f));
        var soldier = scene.Soldier();
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.G_Throw, 3f));
        float back = scene.TimeUntil(() => soldier.CurrentEnemyState == EnemyState.G_StndFire, 3f);
        Assert.InRange(back, 2f - 0.05f, 2f + 0.05f);
        // The 1 s Throw_Delay runs afresh from his return to firing, so the second throw is due
        // inside 1.2 s.
        Assert.True(scene.Until(() => soldier.CurrentEnemyState == EnemyState.G_Throw, 1.2f));
    }

    [Theory]
    [InlineData(1.0f, true)] // his chest shows over waist-high cover
    [InlineData(1.9f, false)] // a wall hides him
    public void A_player_standing_behind_cover_is_hit_over_it_when_it_is_low_enough(float coverHeight, bool hurt)
    {
        using var scene = new SoldierScene(SoldierYaml.Field(
            SoldierYaml.Wave("Only", SoldierYaml.Soldier(next: "StandandFire", more: "No_of_Bullets: 100")),
            extra: $"geometry:\n  - {{ kind: Sandbags, position: [0, 0, -9.3], size: [3, {SoldierScene.F(coverHeight)}, 0.6] }}"));
        scene.Waves.MakingAlertEnemy();
        // The hidden row needs every shot of these 4 s stopped, while the low row needs only one
        // to get over. The magazine of 100 keeps a reload from cutting the firing short.
        scene.Seconds(4f);
        Assert.Equal(hurt, scene.Player.PlayerHealth < 100);
    }

    [Theory]
    [InlineData(true, false)] // kneeling behind waist-high cover: the shots aimed at his crouched chest meet the sandbags
    [InlineData(false, true)] // the same firing from cover with nothing in front of him: hit
    public void A_player_firing_from_cover_is_shielded_by_the_cover_in_front_of_him(bool sandbags, bool hurt)
    {
        string geometry = sandbags ? "geometry:\n  - { kind: Sandbags, position: [0, 0, -9.3], size: [3, 1, 0.6] }" : "";
        using var scene = new SoldierScene(SoldierYaml.Field(
            SoldierYaml.Wave("Only", SoldierYaml.Soldier(next: "StandandFire", more: "No_of_Bullets: 100")),
            extra: geometry));
        // Both rows set the same crouch and firing state, and without sandbags he is hurt. That
        // shows the cover stops the shots here, not the crouch itself.
        scene.Controls.Is_PlayerInCrouch = true;
        scene.Controls.PlayerState = TPS_Controls.PlayerStates.CrouchFiring;
        scene.Waves.MakingAlertEnemy();
        scene.Seconds(4f);
        Assert.Equal(hurt, scene.Player.PlayerHealth < 100);
    }
}
