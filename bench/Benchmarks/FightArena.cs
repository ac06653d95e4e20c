using System.Globalization;
using System.Text;

namespace ZephMissions.Benchmarks;

/// <summary>
/// A generated level for the fight benchmark: an 80 m square with the commando's sandbag line in the south and
/// 40 soldiers in the north, in five rows of eight, each with a crate to take cover behind and a short patrol.
/// They stand, run to cover or run and fire by turns. They are tough (10 000 health) and their hits cost the
/// commando nothing, so the whole company keeps fighting him for as long as the benchmark runs.
/// </summary>
internal static class FightArena
{
    public const int Soldiers = 40;

    private const int Columns = 8;
    private static readonly string[] Programmes = ["StandandFire", "Run", "RunandFire"];

    public static string Yaml()
    {
        var y = new StringBuilder();
        y.AppendLine("name: Fight arena");
        y.AppendLine("timeLimit: 3600");
        y.AppendLine("ground: { size: [80, 80], theme: Dirt }");
        y.AppendLine("player: { position: [0, 0, -34], yaw: 0 }");
        y.AppendLine("geometry:");
        foreach (int x in new[] { -12, 0, 12 })
            y.AppendLine(F($"  - {{ kind: Sandbags, position: [{x}, 0, -29], size: [3, 1, 0.8], material: Soft }}"));
        for (int i = 0; i < Soldiers; i++)
        {
            var (x, z) = Post(i);
            y.AppendLine(F($"  - {{ kind: Crate, position: [{x + 2.5f}, 0, {z - 1.5f}], size: [1.4, 1.2, 1.2], material: Wood }}"));
        }

        y.AppendLine("crouchSpots:");
        foreach (int x in new[] { -12, 0, 12 }) y.AppendLine(F($"  - {{ position: [{x}, 0, -29.9] }}"));
        y.AppendLine("routes:");
        for (int i = 0; i < Soldiers; i++)
        {
            var (x, z) = Post(i);
            y.AppendLine(F($"  - name: post{i}"));
            y.AppendLine(F($"    points: [{{ name: a{i}, position: [{x}, 0, {z}] }}, {{ name: b{i}, position: [{x - 2f}, 0, {z + 1f}] }}]"));
        }

        y.AppendLine("coverPoints:");
        for (int i = 0; i < Soldiers; i++)
        {
            var (x, z) = Post(i);
            y.AppendLine(F($"  - {{ name: crate{i}, position: [{x + 2.5f}, 0, {z - 0.4f}] }}"));
        }

        y.AppendLine("waves:");
        y.AppendLine("  - name: Company");
        y.AppendLine("    enemies:");
        for (int i = 0; i < Soldiers; i++)
        {
            var (x, z) = Post(i);
            string programme = Programmes[i % Programmes.Length];
            y.AppendLine(F($"      - position: [{x}, 0, {z}]"));
            y.AppendLine("        yaw: 180");
            y.AppendLine(F($"        PatrolBetweenPoints: [a{i}, b{i}]"));
            y.AppendLine(F($"        NextEnemyState: {programme}"));
            if (programme == "Run") y.AppendLine(F($"        CrouchPoints: [crate{i}]"));
            y.AppendLine("        MaxHealth: 10000");
            y.AppendLine("        HurtValue: 0");
            y.AppendLine("        Sight_Distance: 80");
        }

        return y.ToString();
    }

    /// <summary>Where soldier <paramref name="i"/> stands: rows 5 m apart from z = −6, columns 8 m apart.</summary>
    private static (float X, float Z) Post(int i) => (-28f + i % Columns * 8f, -6f + i / Columns * 5f);

    private static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);
}
