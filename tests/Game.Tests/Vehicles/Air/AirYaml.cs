using System.Text.RegularExpressions;
using static ZephMissions.Game.Tests.Vehicles.Air.AirScene;

namespace ZephMissions.Game.Tests.Vehicles.Air;

/// <summary>Open fields for aircraft scenarios: the player stands at the origin facing north.</summary>
internal static class AirYaml
{
    /// <summary>Flat sway curves: the approach runs straight along its line.</summary>
    public const string Flat = "mAnimationCurves: [[[0, 0], [1, 0]], [[0, 0], [1, 0]]]";

    /// <summary>A 200 m field; <paramref name="waves"/> is the text under "waves:".</summary>
    public static string Field(string waves, int health = 100, string extra = "") => $$"""
        name: Sky
        timeLimit: 900
        ground: { size: [200, 200] }
        player: { position: [0, 0, 0], yaw: 0, startingHealth: {{health}} }
        {{extra}}
        waves:
        {{waves}}
        """;

    /// <summary>A wave holding one aircraft of <paramref name="kind"/> ("drones", "helicopters", "bombers").</summary>
    public static string Wave(string kind, string keys, string name = "Air") =>
        $"  - name: {name}\n    {kind}:\n      - {{ {keys} }}";

    /// <summary>A wave of one soldier who never moves, to follow an aircraft wave.</summary>
    public static string SoldierWave(string name = "Ground") => $$"""
          - name: {{name}}
            enemies:
              - { position: [0, 0, 60], NextEnemyState: StandandFire, PatrolBetweenPoints: [p] }
        """;

    public const string Route = "routes:\n  - name: r\n    points:\n      - { name: p, position: [0, 0, 60] }";

    /// <summary>
    /// A drone or helicopter at <paramref name="x"/>, <paramref name="y"/>, <paramref name="z"/> with flat sway,
    /// no hover swing and quick start; <paramref name="more"/> adds keys.
    /// </summary>
    public static string Hover(string kind, float x, float y, float z, string more = "") =>
        Wave(kind, HoverKeys(kind, x, y, z, more));

    /// <summary>A second kind's list for the wave above it (the wave lists drones before helicopters).</summary>
    public static string HoverEntry(string kind, float x, float y, float z, string more = "") =>
        $"    {kind}:\n      - {{ {HoverKeys(kind, x, y, z, more)} }}";

    private static string HoverKeys(string kind, float x, float y, float z, string more)
    {
        string speed = kind == "drones" ? "Dronespeed" : "Helicopterspeed";
        string delay = kind == "drones" ? "DroneStartDelay" : "HelicopterStartDelay";
        string keys = $"position: [{F(x)}, {F(y)}, {F(z)}], {Flat}, {speed}: 0.01, {delay}: 1, OffsetDistance: 15, " +
            "ShootHoverspeed: 0, SideHoverMovementOffset: 4, ForwardHoverMovementOffset: 2";
        return Merge(keys, more);
    }

    /// <summary>A bomber at a position with its spawn and target points; <paramref name="more"/> adds keys.</summary>
    public static string Bomber(string position, string spawn, string target, string more = "")
    {
        string keys = $"position: {position}, SpawnPoints: {spawn}, TargetPoint: {target}, Plane_Health: 100, " +
            "Bomb_Delay: 1, Aircraft_Speed: 1, Start_Delay: 0.5";
        return Wave("bombers", Merge(keys, more));
    }

    /// <summary>Flow-mapping keys with <paramref name="more"/> ("Key: value, …") added or replacing.</summary>
    public static string Merge(string keys, string more)
    {
        var all = Pairs(keys);
        foreach (var (k, v) in Pairs(more)) all[k] = v;
        return string.Join(", ", all.Select(kv => $"{kv.Key}: {kv.Value}"));
    }

    private static Dictionary<string, string> Pairs(string text) =>
        Regex.Split(text, @",\s*(?=[A-Za-z_]+:)").Where(p => p.Trim().Length > 0)
            .Select(p => p.Split(':', 2)).ToDictionary(p => p[0].Trim(), p => p[1].Trim());
}
