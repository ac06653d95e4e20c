using System.Text.RegularExpressions;
using static ZephMissions.Game.Tests.Enemies.SoldierScene;

namespace ZephMissions.Game.Tests.Enemies;

/// <summary>Small open fields for soldier scenarios: the player stands at the south end facing north.</summary>
internal static class SoldierYaml
{
    /// <summary>
    /// A 60 m field with routes "r1" (a: 0,0,10 / b: 8,0,10 / c: 8,0,18) and "r2" (solo: -8,0,10), "r3" (home: 0,0,0), cover points
    /// "near" (0,0,10), "far" (0,0,25) and "side" (-6,0,10); <paramref name="waves"/> is the text under "waves:".
    /// </summary>
    public static string Field(string waves, float playerZ = -10f, int health = 100, string extra = "") => $$"""
        name: Field
        timeLimit: 600
        ground: { size: [60, 60] }
        player: { position: [0, 0, {{F(playerZ)}}], yaw: 0, startingHealth: {{health}} }
        routes:
          - name: r1
            points:
              - { name: a, position: [0, 0, 10] }
              - { name: b, position: [8, 0, 10] }
              - { name: c, position: [8, 0, 18] }
          - name: r2
            points:
              - { name: solo, position: [-8, 0, 10] }
          - name: r3
            points:
              - { name: home, position: [0, 0, 0] }
        coverPoints:
          - { name: near, position: [0, 0, 10] }
          - { name: far, position: [0, 0, 25] }
          - { name: side, position: [-6, 0, 10] }
        {{extra}}
        waves:
        {{waves}}
        """;

    /// <summary>One wave of soldier entries (each a flow mapping without braces, e.g. "position: [0, 0, 10]").</summary>
    public static string Wave(string name, params string[] soldiers)
    {
        var lines = new List<string> { $"  - name: {name}", "    enemies:" };
        lines.AddRange(soldiers.Select(s => $"      - {{ {s} }}"));
        return string.Join("\n", lines);
    }

    /// <summary>
    /// A soldier standing at route point a facing the player, with quick, exactly placed shots: no scatter, a
    /// 0.5 s first shot, then one every 0.25 s. <paramref name="more"/> adds keys or replaces these
    /// ("Key: value, Key: [x, y]").
    /// </summary>
    public static string Soldier(string state = "Idle", string next = "StandandFire", string more = "")
    {
        var keys = Pairs("EnemyName: S, position: [0, 0, 10], yaw: 180, PatrolBetweenPoints: [a], Player_Offset: 0, " +
            "ShootInitialDelay: 0.5, Time_Btwn_Shots_Minval: 0.25, Time_Btwn_Shots_Maxval: 0.25, HurtValue: 1, " +
            "DamageHighRange: 0, AlertTime: 0.5, ReloadTime: 2");
        keys["CurrentEnemyState"] = state;
        keys["NextEnemyState"] = next;
        foreach (var (k, v) in Pairs(more)) keys[k] = v;
        return string.Join(", ", keys.Select(kv => $"{kv.Key}: {kv.Value}"));
    }

    private static Dictionary<string, string> Pairs(string text) =>
        Regex.Split(text, @",\s*(?=[A-Za-z_]+:)").Where(p => p.Length > 0)
            .Select(p => p.Split(':', 2)).ToDictionary(p => p[0].Trim(), p => p[1].Trim());

    /// <summary>A level of one wave holding one <see cref="Soldier"/>.</summary>
    public static string One(string state = "Idle", string next = "StandandFire", string more = "",
        float playerZ = -10f) => Field(Wave("Only", Soldier(state, next, more)), playerZ);
}
