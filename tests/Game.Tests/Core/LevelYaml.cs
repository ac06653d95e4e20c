namespace ZephMissions.Game.Tests.Core;

/// <summary>Small level files for scenario tests.</summary>
internal static class LevelYaml
{
    /// <summary>A yard with one route and one cover point; <paramref name="waves"/> is the text under "waves:".</summary>
    public static string Yard(string waves, float timeLimit = 120, float startX = 0, float yaw = 0, int health = 100,
        string extra = "") => $$"""
        name: Yard
        timeLimit: {{F(timeLimit)}}
        ground: { size: [40, 40] }
        player: { position: [{{F(startX)}}, 0, -15], yaw: {{F(yaw)}}, startingHealth: {{health}} }
        routes:
          - name: yard
            points:
              - { name: a, position: [-5, 0, 5] }
              - { name: b, position: [5, 0, 5] }
        coverPoints:
          - { name: c1, position: [0, 0, 10] }
        {{extra}}
        waves:
        {{waves}}
        """;

    /// <summary>One wave entry of <paramref name="soldiers"/> soldiers (and optionally a tank).</summary>
    public static string Wave(string name, int soldiers, bool tank = false)
    {
        var lines = new List<string> { $"  - name: {name}", "    enemies:" };
        for (int i = 0; i < soldiers; i++)
            lines.Add($"      - {{ position: [{i - 3}, 0, 2], NextEnemyState: StandandFire, PatrolBetweenPoints: [a, b] }}");
        if (tank) lines.Add("    tanks:\n      - { position: [0, 0, 15], Patrol_Points: [b] }");
        return string.Join("\n", lines);
    }

    private static string F(float v) => v.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public static string OneSoldier(float timeLimit = 120, int health = 100) => Yard(Wave("Only", 1), timeLimit, health: health);
}
