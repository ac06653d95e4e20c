/*
 * Checks a level's enemy waves and holds the geometry test and text helpers that the validator's
 * other checks share. CheckWaves must run after CollectNames has filled routePoints and
 * coverPoints, or good names would be reported as unknown. It hands soldiers, ground vehicles and
 * aircraft to their own checks, which add problems through Report and carry on, so one pass can
 * list several. SolidAt tells the placement checks which solid box holds a point.
 */
using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Content.Levels.Model;

namespace ZephMissions.Game.Content.Levels;

internal sealed partial class LevelValidator
{
    /// <summary>Ten times the busiest level: more fighters than this would stall every frame of the level.</summary>
    public const int MaxFighters = 200;

    private void CheckWaves()
    {
        // The limit is on the sum over the waves: four waves of 50 make 200 and pass, one enemy
        // more is reported.
        int fighters = level.Waves.Sum(w => w.EnemyCount);
        if (fighters > MaxFighters)
            Report(level, nameof(LevelData.Waves), $"the waves hold {fighters} enemies; a level may have at most {MaxFighters}");
        // StartWave counts from 0, so with 3 waves 2 is the last accepted and 3 is reported.
        if (level.Wrote(nameof(LevelData.StartWave)) && level.Waves.Count > 0 && level.StartWave >= level.Waves.Count)
            Report(level, nameof(LevelData.StartWave),
                $"startWave {level.StartWave} is past the last wave (there are {level.Waves.Count})");
        foreach (var wave in level.Waves)
        {
            // Nothing would ever clear such a wave, so the level could only end by death or the countdown.
            if (wave.EnemyCount == 0) Report(wave, nameof(WaveData.Name), $"wave '{wave.Name}' has no enemies, so the level could never be won");
            foreach (var s in wave.Enemies) CheckSoldier(s);
            foreach (var t in wave.Tanks) CheckStandPoints(t, t.Patrol_Points);
            foreach (var t in wave.GunTrucks) CheckStandPoints(t, t.Patrol_Points);
            foreach (var a in wave.Drones.Concat<HoverAircraftData>(wave.Helicopters)) CheckCurves(a);
        }
    }

    private void CheckSoldier(SoldierData s)
    {
        CheckPlaced(s, "the soldier");
        CheckNames(s, nameof(SoldierData.PatrolBetweenPoints), s.PatrolBetweenPoints, routePoints, "no route has");
        CheckNames(s, nameof(SoldierData.CrouchPoints), s.CrouchPoints, coverPoints, "is no cover point");
        if (SoldierStates.IsDeath(s.CurrentEnemyState))
            Report(s, nameof(SoldierData.CurrentEnemyState), $"CurrentEnemyState {s.CurrentEnemyState} would start the soldier dead");
        if (SoldierStates.IsDeath(s.NextEnemyState) || s.NextEnemyState == SoldierState.Alert)
            Report(s, nameof(SoldierData.NextEnemyState), $"NextEnemyState {s.NextEnemyState} is no programme a soldier can take after the alert");
        if (SoldierStates.NeedsCover(s.NextEnemyState) && s.CrouchPoints.Count == 0)
            Report(s, nameof(SoldierData.CrouchPoints), $"CrouchPoints is empty, but the {s.NextEnemyState} programme runs to cover");
        Ordered(s, nameof(SoldierData.Time_Btwn_Shots_Minval), s.Time_Btwn_Shots_Minval, nameof(SoldierData.Time_Btwn_Shots_Maxval), s.Time_Btwn_Shots_Maxval);
        Ordered(s, nameof(SoldierData.MinWalkSpeed), s.MinWalkSpeed, nameof(SoldierData.MaxWalkSpeed), s.MaxWalkSpeed);
        Ordered(s, nameof(SoldierData.MinRunSpeed), s.MinRunSpeed, nameof(SoldierData.MaxRunSpeed), s.MaxRunSpeed);
        // Equal ends are refused here, unlike in Ordered: a band of 5 … 5 is empty, while equal
        // minimum and maximum speeds are fine.
        var (min, max) = s.ThrowBand;
        if (min >= max)
            Report(s, nameof(SoldierData.Min_ThrowDist), $"the throw band {Num(min)} … {Num(max)} is empty (Min_ThrowDist must be below Max_ThrowDist)");
    }

    /// <summary>
    /// Patrol_Points is spelled out because the parameter is a PlacedElement; the text must stay
    /// the key under which LineOf finds the list.
    /// </summary>
    private void CheckStandPoints(PlacedElement vehicle, List<string> names)
    {
        CheckPlaced(vehicle, "the vehicle");
        CheckNames(vehicle, "Patrol_Points", names, routePoints, "no route has");
    }

    private void CheckCurves(HoverAircraftData a)
    {
        for (int c = 0; c < a.mAnimationCurves.Count; c++)
        {
            var keys = a.mAnimationCurves[c];
            if (keys.Count == 0) Report(a, nameof(HoverAircraftData.mAnimationCurves), $"mAnimationCurves[{c}] has no keys");
            // Times must rise strictly, so an equal time is reported too. With times 0, 1, 1, 0.5
            // key 2 is reported and the break leaves key 3 unmentioned: one report per curve.
            for (int k = 1; k < keys.Count; k++)
            {
                if (keys[k].X <= keys[k - 1].X)
                {
                    Report(a, nameof(HoverAircraftData.mAnimationCurves), $"mAnimationCurves[{c}] key times must rise (key {k} at {Num(keys[k].X)})");
                    break;
                }
            }
        }
    }

    /// <summary>
    /// Matching is by exact case, as both sets are ordinal. The missing text completes the
    /// sentence: "PatrolBetweenPoints names 'A', which no route has". An empty list reports
    /// nothing.
    /// </summary>
    private void CheckNames(LevelElement e, string property, List<string> names, HashSet<string> known, string missing)
    {
        foreach (var name in names)
        {
            if (known.Contains(name)) continue;
            string? near = YamlBinder.Nearest(name, known);
            string hint = near is null ? "" : $" (did you mean '{near}'?)";
            Report(e, property, $"{property} names '{name}', which {missing}{hint}");
        }
    }

    private void Ordered(LevelElement e, string lowName, float low, string highName, float high)
    {
        if (low > high) Report(e, lowName, $"{lowName} {Num(low)} is above {highName} {Num(high)}");
    }

    /// <summary>The solid box (ramps excepted) whose volume holds the point, if any.</summary>
    private GeometryData? SolidAt(Vector3 p)
    {
        foreach (var g in level.Geometry.Concat(level.Vaults))
        {
            if (!g.Solid || g.Kind == GeometryKind.Ramp) continue;
            // The offset is turned into the box's own axes, so the sides compare with half the
            // size. For a 4 × 2 × 1 box at yaw 90, an offset of (0, 0, 1.5) becomes localX -1.5,
            // localZ 0 and is inside; (1.5, 0, 0) becomes localZ 1.5 and is outside. A point
            // exactly on the top or a side counts as outside.
            var d = p - g.Position;
            float rad = g.Yaw * MathF.PI / 180f;
            var (sin, cos) = MathF.SinCos(rad);
            float localX = d.X * cos - d.Z * sin, localZ = d.X * sin + d.Z * cos;
            if (MathF.Abs(localX) < g.Size.X / 2f && MathF.Abs(localZ) < g.Size.Z / 2f && d.Y >= -0.01f && d.Y < g.Size.Y)
                return g;
        }

        return null;
    }

    private static string Describe(GeometryData g) => $"the {Describe(g.Kind)} at {g.Path}";

    /// <summary>"fuel tank" for FuelTank.</summary>
    private static string Describe(GeometryKind kind) =>
        string.Concat(kind.ToString().Select((c, i) => i > 0 && char.IsUpper(c) ? $" {char.ToLowerInvariant(c)}" : $"{char.ToLowerInvariant(c)}"));

    private static string Show(Vector3 v) => $"({Num(v.X)}, {Num(v.Y)}, {Num(v.Z)})";

    private static string Show(GroundData g) => $"{Num(g.Size.X)} × {Num(g.Size.Y)} m";

    /// <summary>
    /// The invariant culture keeps the decimal point, so numbers cannot blur with the commas in
    /// Show. Values round to two decimals: 2.5 stays "2.5", 3.004 becomes "3".
    /// </summary>
    private static string Num(float f) => f.ToString("0.##", CultureInfo.InvariantCulture);
}
