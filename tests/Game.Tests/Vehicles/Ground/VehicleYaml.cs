using System.Text.RegularExpressions;
using static ZephMissions.Game.Tests.Vehicles.Ground.VehicleScene;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

/// <summary>An open 80 m field for vehicle scenarios: the player stands at the south end (0, 0, −20).</summary>
internal static class VehicleYaml
{
    /// <summary>
    /// Stand points on route "stands": "north" (0, 0, 10), "east" (15, 0, −20), "far" (0, 0, 35) and "here"
    /// (where a vehicle placed at 0, 0, 20 already is); <paramref name="waves"/> is the text under "waves:".
    /// </summary>
    public static string Field(string waves, float playerZ = -20f, float timeLimit = 600f, string extra = "") => $$"""
        name: Field
        timeLimit: {{F(timeLimit)}}
        ground: { size: [80, 80] }
        player: { position: [0, 0, {{F(playerZ)}}], yaw: 0, startingHealth: 100 }
        routes:
          - name: stands
            points:
              - { name: north, position: [0, 0, 10] }
              - { name: east, position: [15, 0, -20] }
              - { name: far, position: [0, 0, 35] }
              - { name: here, position: [0, 0, 20] }
        {{extra}}
        waves:
        {{waves}}
        """;

    /// <summary>The field holding these waves, in order.</summary>
    public static string Field(params string[] waves) => Field(string.Join("\n", waves), -20f);

    /// <summary>One wave of tanks and trucks (each a flow mapping without braces).</summary>
    public static string Wave(string name, string[]? tanks = null, string[]? trucks = null, int soldiers = 0)
    {
        var lines = new List<string> { $"  - name: {name}" };
        if (soldiers > 0)
        {
            lines.Add("    enemies:");
            for (int i = 0; i < soldiers; i++)
                lines.Add($"      - {{ position: [{i * 2 - 10}, 0, 30], PatrolBetweenPoints: [far], NextEnemyState: StandandFire }}");
        }

        if (tanks is { Length: > 0 })
        {
            lines.Add("    tanks:");
            lines.AddRange(tanks.Select(t => $"      - {{ {t} }}"));
        }

        if (trucks is { Length: > 0 })
        {
            lines.Add("    gunTrucks:");
            lines.AddRange(trucks.Select(t => $"      - {{ {t} }}"));
        }

        return string.Join("\n", lines);
    }

    /// <summary>
    /// A tank at (0, 0, 20) facing the player, standing at "here" unless <paramref name="more"/> says otherwise;
    /// 2 s fire delay, 40 m range, slow shells that burst 4 m wide.
    /// </summary>
    public static string Tank(string more = "") => Keys(
        "position: [0, 0, 20], yaw: 180, Patrol_Points: [here], Panzer_Speed: 4, PanzerFire_Delay: 2, " +
        "Fire_Range: 45, Panzer_Health: 100, BulletSpeed: 20, BulletRange: 80, Exp_Radius: 4", more);

    public static string Truck(string more = "") => Keys(
        "position: [0, 0, 20], yaw: 180, Patrol_Points: [here], Vehicle_Speed: 4, VehicleFire_Delay: 1, " +
        "Fire_Range: 45, Vehicle_Health: 100, TyreRotation_Speed: 360, BulletSpeed: 40, BulletRange: 80", more);

    private static string Keys(string defaults, string more)
    {
        var keys = Pairs(defaults);
        foreach (var (k, v) in Pairs(more)) keys[k] = v;
        return string.Join(", ", keys.Select(kv => $"{kv.Key}: {kv.Value}"));
    }

    private static Dictionary<string, string> Pairs(string text) =>
        Regex.Split(text, @",\s*(?=[A-Za-z_]+:)").Where(p => p.Length > 0)
            .Select(p => p.Split(':', 2)).ToDictionary(p => p[0].Trim(), p => p[1].Trim());
}
