/*
 * Pins down how level YAML is read and how its mistakes are worded. A sound base text is changed
 * by one text replacement per case, parsed, and the whole problem list is compared, so a missing,
 * extra or reordered message fails. Further tests cover several independent mistakes in one text,
 * the values and defaults a sound text produces, and the id taken from a file name. The messages
 * carry line numbers of the base text, so adding or removing a line there means renumbering the
 * expectations.
 */
using System.Numerics;
using ZephMissions.Game.Content.Levels;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Tests.Content.Levels;

public class LevelLoaderTests
{
    // Line numbers in the expected messages below count from this text. A case expects every problem of its
    // file, one per line: some mistakes rightly bring others (a renamed point leaves its users unresolved).
    private const string Base = """
        name: Test yard
        timeLimit: 120
        ground: { size: [40, 40], theme: Dirt }
        player: { position: [0, 0, -15], yaw: 0 }
        routes:
          - name: yard
            points:
              - { name: a, position: [-5, 0, 5] }
              - { name: b, position: [5, 0, 5] }
        coverPoints:
          - { name: c1, position: [0, 0, 10] }
        geometry:
          - { kind: Wall, position: [0, 0, 18], size: [20, 3, 0.5] }
        pickups:
          - { position: [10, 0, -10] }
        waves:
          - name: First
            enemies:
              - position: [0, 0, 5]
                NextEnemyState: Run
                PatrolBetweenPoints: [a, b]
                CrouchPoints: [c1]
          - name: Second
            enemies:
              - position: [3, 0, 5]
                NextEnemyState: StandandFire
                PatrolBetweenPoints: [b]
        """;

    private const string LastLine = "        PatrolBetweenPoints: [b]";

    public static TheoryData<string, string, string> Broken => new()
    {
        { "PatrolBetweenPoints: [b]", "PatrolBetweenPoints: []", "t.yaml:27: waves[1].enemies[0]: PatrolBetweenPoints is empty" },
        { "\n        PatrolBetweenPoints: [b]", "", "t.yaml:25: waves[1].enemies[0]: PatrolBetweenPoints is missing" },
        { "PatrolBetweenPoints: [b]", "PatrolBetweenPoints: [bb]", "t.yaml:27: waves[1].enemies[0]: PatrolBetweenPoints names 'bb', which no route has (did you mean 'b'?)" },
        { "CrouchPoints: [c1]", "CrouchPoints: [c2]", "t.yaml:22: waves[0].enemies[0]: CrouchPoints names 'c2', which is no cover point (did you mean 'c1'?)" },
        { "\n        CrouchPoints: [c1]", "", "t.yaml:19: waves[0].enemies[0]: CrouchPoints is empty, but the Run programme runs to cover" },
        { "NextEnemyState: Run", "MaxHelth: 50\n        NextEnemyState: Run", "t.yaml:20: waves[0].enemies[0]: unknown key 'MaxHelth' (did you mean 'MaxHealth'?)" },
        { "NextEnemyState: Run", "nextEnemyState: Run", "t.yaml:20: waves[0].enemies[0]: unknown key 'nextEnemyState' (did you mean 'NextEnemyState'?)\nt.yaml:19: waves[0].enemies[0]: NextEnemyState is missing" },
        { "NextEnemyState: StandandFire", "NextEnemyState: StandAndFire", "t.yaml:26: waves[1].enemies[0]: NextEnemyState must be a SoldierState name (got 'StandAndFire'; did you mean 'StandandFire'?)" },
        { "NextEnemyState: StandandFire", "NextEnemyState: NormalDeath", "t.yaml:26: waves[1].enemies[0]: NextEnemyState NormalDeath is no programme a soldier can take after the alert" },
        { "NextEnemyState: Run", "NextEnemyState: Run\n        Time_Btwn_Shots_Minval: 3", "t.yaml:21: waves[0].enemies[0]: Time_Btwn_Shots_Minval 3 is above Time_Btwn_Shots_Maxval 2" },
        { "NextEnemyState: Run", "NextEnemyState: Run\n        With_Grenade: yes", "t.yaml:21: waves[0].enemies[0]: With_Grenade must be true or false (got 'yes')" },
        { "NextEnemyState: Run", "NextEnemyState: Run\n        No_of_Bullets: 2.5", "t.yaml:21: waves[0].enemies[0]: No_of_Bullets must be a whole number (got '2.5')" },
        { "timeLimit: 120", "timeLimit: soon", "t.yaml:2: timeLimit must be a number (got 'soon')" },
        { "timeLimit: 120", "timeLimit: \"120\"", "t.yaml:2: timeLimit must be a number (got quoted text \"120\")" },
        { "timeLimit: 120", "timeLimit: 0", "t.yaml:2: timeLimit must be between 1 and 3600 (got 0)" },
        { "timeLimit: 120\n", "", "t.yaml:1: timeLimit is missing" },
        { "name: Test yard", "name: Test yard\nname: Again", "t.yaml:2: the key 'name' is written twice" },
        { "theme: Dirt", "theme: Mud", "t.yaml:3: ground: theme must be one of Sand, Dirt, Grass, Concrete, Snow (got 'Mud')" },
        { "yaw: 0 }", "yaw: }", "t.yaml:4: player: yaw has no value" },
        { "[10, 0, -10]", "[10, 0]", "t.yaml:15: pickups[0]: position must be a list of 3 numbers [x, y, z]" },
        { "[10, 0, -10]", "[30, 0, -10]", "t.yaml:15: pickups[0]: the pickup box at (30, 0, -10) lies off the 40 × 40 m ground" },
        { "[10, 0, -10] }", "[10, 0, -10], DistanceMax: 0.6 }", "t.yaml:15: pickups[0]: DistanceMax 0.6 is too small: the player reaches the trigger before the box opens (needs at least 1)" },
        { "name: a, position: [-5, 0, 5]", "name: a, position: [0, 0, 18]", "t.yaml:8: routes[0].points[0]: 'a' at (0, 0, 18) lies inside the wall at geometry[0]" },
        { "name: b,", "name: a,", "t.yaml:9: routes[0].points[1]: a route point named 'a' already exists\nt.yaml:21: waves[0].enemies[0]: PatrolBetweenPoints names 'b', which no route has\nt.yaml:27: waves[1].enemies[0]: PatrolBetweenPoints names 'b', which no route has" },
        { "  - { name: c1, position: [0, 0, 10] }", "  - { name: c1, position: [0, 0, 10] }\n  - { name: c1, position: [2, 0, 10] }", "t.yaml:12: coverPoints[1]: a cover point named 'c1' already exists" },
        { "size: [20, 3, 0.5] }", "size: [20, -3, 0.5] }", "t.yaml:13: geometry[0]: size must be positive each way (got (20, -3, 0.5))" },
        { "size: [20, 3, 0.5] }", "size: [20, 3, 0.5], colour: red }", "t.yaml:13: geometry[0]: colour must be a colour \"#rrggbb\" (got 'red')" },
        { "kind: Wall,", "", "t.yaml:13: geometry[0]: kind is missing" },
        { "waves:", "startWave: 5\nwaves:", "t.yaml:16: startWave 5 is past the last wave (there are 2)" },
        { "  - name: Second\n    enemies:\n      - position: [3, 0, 5]\n        NextEnemyState: StandandFire\n        PatrolBetweenPoints: [b]", "  - name: Second\n    enemies: []", "t.yaml:23: waves[1]: wave 'Second' has no enemies, so the level could never be won" },
        { "coverPoints:\n  - { name: c1, position: [0, 0, 10] }", "coverPoints: c1", "t.yaml:10: coverPoints must be a list\nt.yaml:21: waves[0].enemies[0]: CrouchPoints names 'c1', which is no cover point" },
        { "player: { position: [0, 0, -15], yaw: 0 }", "player: [0, 0, -15]", "t.yaml:4: player must be a mapping of keys" },
        { LastLine, LastLine + "\n    drones:\n      - { position: [0, 10, 30], mAnimationCurves: [[[0, 0], [1, 1]]] }", "t.yaml:29: waves[1].drones[0]: mAnimationCurves needs at least 2 entries (has 1)" },
        { LastLine, LastLine + "\n    drones:\n      - { position: [0, 10, 30], mAnimationCurves: [[[0, 0], [1, 1]], [[1, 0], [0, 1]]] }", "t.yaml:29: waves[1].drones[0]: mAnimationCurves[1] key times must rise (key 1 at 0)" },
        { LastLine, LastLine + "\n    tanks:\n      - { position: [0, 0, 15], Patrol_Points: [c1] }", "t.yaml:29: waves[1].tanks[0]: Patrol_Points names 'c1', which no route has" },
        { LastLine, LastLine + "\n    bombers:\n      - { position: [0, 40, -60], SpawnPoints: [0, 40, -60] }", "t.yaml:29: waves[1].bombers[0]: TargetPoint is missing" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void Each_mistake_is_reported_with_its_line_and_path(string find, string replace, string expected)
    {
        // Without this check, a search text that no longer occurs would leave the base sound, and
        // the case would fail with an empty problem list that hides the cause.
        Assert.Contains(find, Base);
        // Replaces every occurrence, so a search text has to be unique in the base to make a
        // single mistake. Search texts containing a newline match only when this source is stored
        // with LF endings, because a raw string takes its line breaks from the source.
        var result = LevelLoader.Parse("t.yaml", Base.Replace(find, replace, StringComparison.Ordinal));
        // Comparing the joined text checks wording, order and number of problems at once.
        Assert.Equal(expected, string.Join("\n", result.Problems));
    }

    [Fact]
    public void Every_mistake_of_a_file_is_reported_not_just_the_first()
    {
        // None of the three replacements adds a line, so the numbers 2, 3 and 27 still refer to
        // the base. The search for "[b]" hits just the second wave, since the first one lists "[a,
        // b]". The colour is quoted because an unquoted # after a space starts a YAML comment.
        string text = Base.Replace("timeLimit: 120", "timeLimit: soon", StringComparison.Ordinal)
            .Replace("theme: Dirt", "theme: Dirt, colour: \"#000000\"", StringComparison.Ordinal)
            .Replace("[b]", "[x]", StringComparison.Ordinal);
        var result = LevelLoader.Parse("t.yaml", text);
        // The three come from different kinds of check: a value's type, an unknown key and an
        // unresolved name. A failure in one must not keep the others from running.
        Assert.Equal(
        [
            "t.yaml:2: timeLimit must be a number (got 'soon')",
            "t.yaml:3: ground: unknown key 'colour'",
            "t.yaml:27: waves[1].enemies[0]: PatrolBetweenPoints names 'x', which no route has",
        ], result.Problems.Select(p => p.ToString()));
    }

    [Fact]
    public void A_sound_file_reads_into_the_model_with_defaults_for_what_it_leaves_out()
    {
        // The id is not in the text; it comes from the file name, so level07.yaml gives 7.
        var result = LevelLoader.Parse("level07.yaml", Base);
        // Goes before any use of the level, so a parse failure shows its problems instead of a
        // failure further down.
        Assert.True(result.Ok, string.Join("\n", result.Problems));
        var level = result.Level;
        Assert.Equal((7, "Test yard", 120f), (level.Id, level.Name, level.TimeLimit));
        Assert.Equal(new Vector2(40, 40), level.Ground.Size);
        // The base sets no starting health, so 100 is the default.
        Assert.Equal(100, level.Player.StartingHealth);
        var soldier = level.Waves[0].Enemies[0];
        // Run is written in the base, while IdleWalk is the default for the state before the
        // alert.
        Assert.Equal((SoldierState.IdleWalk, SoldierState.Run), (soldier.CurrentEnemyState, soldier.NextEnemyState));
        Assert.Equal(["a", "b"], soldier.PatrolBetweenPoints);
        // Also a default, as the base has no key for the throw band.
        Assert.Equal((10f, 30f), soldier.ThrowBand);
        // The line of the entry's first key, position, which is also where problems such as a
        // missing key are reported.
        Assert.Equal(19, soldier.Line);
        // Indices count from zero, in the same form that the problem messages use.
        Assert.Equal("waves[0].enemies[0]", soldier.Path);
        Assert.Equal(GeometryKind.Wall, level.Geometry[0].Kind);
        // An optional colour or sniper that is left out stays null, so users of the model have to
        // handle null rather than expect a default.
        Assert.Null(level.Geometry[0].Colour);
        Assert.Null(level.Sniper);
    }

    /// <summary>
    /// The name needs a lower-case "level", two digits and the .yaml ending. A single digit, a
    /// capital L or .yml gives null instead of an id or an exception.
    /// </summary>
    [Theory]
    [InlineData("level01.yaml", 1)]
    [InlineData("level20.yaml", 20)]
    [InlineData("level7.yaml", null)]
    [InlineData("Level01.yaml", null)]
    [InlineData("level01.yml", null)]
    public void Level_ids_come_from_file_names(string file, int? id) => Assert.Equal(id, LevelLoader.IdFromFileName(file));
}
