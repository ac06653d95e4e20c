/*
 * Checks how a level's soldierDefaults block reaches its soldiers: which value wins, where a bad
 * default is reported, and whether a default can supply a required key. The first test builds a
 * running scene and follows the values into the components and the damage dealt. The other two
 * only parse the text and look at the result.
 */
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Tests.Enemies;

namespace ZephMissions.Game.Tests.Content.Levels;

public sealed class SoldierDefaultsTests
{
    /// <summary>
    /// The raw string drops the indentation of its closing quotes, so soldierDefaults lands at
    /// column 0 as a top-level key of the level.
    /// </summary>
    private const string Defaults = """
        soldierDefaults:
          HurtValue: 7
          DamageHighRange: 0
          ReloadTime: 3
          NextEnemyState: StandandFire
          PatrolBetweenPoints: [a]
          ShootInitialDelay: 0.5
          Time_Btwn_Shots_Minval: 0.25
          Time_Btwn_Shots_Maxval: 0.25
          Player_Offset: 0
        """;

    [Fact]
    public void Every_soldier_takes_the_levels_defaults_unless_he_states_his_own_and_fights_with_them()
    {
        using var scene = new SoldierScene(SoldierYaml.Field(SoldierYaml.Wave("Pair",
                "EnemyName: A, position: [0, 0, 10], yaw: 180, CurrentEnemyState: Idle, AlertTime: 0.5",
                "EnemyName: B, position: [3, 0, 10], yaw: 180, CurrentEnemyState: Idle, HurtValue: 2, " +
                "NextEnemyState: Crouch, PatrolBetweenPoints: [b]"),
            extra: Defaults));
        var a = scene.Soldier("A").GetComponent<EnemyShooting>()!;
        var b = scene.Soldier("B").GetComponent<EnemyShooting>()!;
        Assert.Equal((7, 3f), (a.HurtValue, a.ReloadTime));
        // B states his own HurtValue but no ReloadTime, so defaults are merged key by key: one key
        // of his own does not cost him the rest.
        Assert.Equal((2, 3f), (b.HurtValue, b.ReloadTime));
        Assert.Equal(EnemyStatus.NextState.Crouch, scene.Soldier("B").NextEnemyState);
        Assert.Equal(["b"], scene.Soldier("B").GetComponent<EnemyPatrol>()!.PatrolBetweenPoints.Select(p => p.Name));

        // Only A fights: each of his shots takes the default's 7.
        scene.Soldier("B").SceneObject.SetActive(false);
        scene.Waves.MakingAlertEnemy();
        Assert.True(scene.Until(() => scene.Player.PlayerHealth < 100, 3f));
        Assert.Equal(100 - 7, scene.Player.PlayerHealth);
        // A second hit must follow within a second, which the default gap of 0.25 between shots
        // leaves room for. Health goes 100, 93, 86.
        Assert.True(scene.Until(() => scene.Player.PlayerHealth < 93, 1f));
        Assert.Equal(100 - 14, scene.Player.PlayerHealth);
    }

    /// <summary>
    /// The line number counts from the soldierDefaults line itself, which is 1, so a key beneath it
    /// is on 2.
    /// </summary>
    [Theory]
    [InlineData("soldierDefaults: [HurtValue]", 1, "soldierDefaults must be a mapping of soldier keys")]
    [InlineData("soldierDefaults:\n  HurtVal: 3", 2, "unknown key 'HurtVal' (did you mean 'HurtValue'?)")]
    [InlineData("soldierDefaults:\n  HurtValue: 100000", 2, "HurtValue must be between")]
    public void A_broken_default_is_reported_once_where_it_stands(string defaults, int line, string message)
    {
        // Two soldiers share the broken default; a check made per soldier would report it twice
        // and fail the Single below.
        var text = SoldierYaml.Field(SoldierYaml.Wave("Pair", SoldierYaml.Soldier(more: "EnemyName: A"),
            SoldierYaml.Soldier(more: "EnemyName: B, position: [3, 0, 10]")), extra: defaults);
        int at = text.Split('\n').ToList().FindIndex(l => l.StartsWith("soldierDefaults", StringComparison.Ordinal));

        var problems = LevelLoader.Parse("level01.yaml", text).Problems;

        var problem = Assert.Single(problems);
        // FindIndex counts from 0 and problems count lines from 1. With the block at index 12, a
        // fault on its second line is reported at 12 + 2 = 14.
        Assert.Equal(at + line, problem.Line);
        Assert.Contains(message, problem.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_required_soldier_key_stated_only_in_the_defaults_is_not_missing()
    {
        // The soldier leaves out NextEnemyState, so the level is sound only if the defaults are
        // applied before required keys are checked.
        var text = SoldierYaml.Field(SoldierYaml.Wave("Only", "position: [0, 0, 10], PatrolBetweenPoints: [a]"),
            extra: "soldierDefaults: { NextEnemyState: Crouch }");

        var result = LevelLoader.Parse("level01.yaml", text);

        Assert.True(result.Ok, string.Join("\n", result.Problems));
        Assert.Equal("Crouch", result.Level.Waves[0].Enemies[0].NextEnemyState.ToString());
    }
}
