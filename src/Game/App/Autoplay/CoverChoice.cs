using System.Numerics;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// A cover spot as the bot weighs it: where it is, how far the walk there is, whether an enemy can be seen from
/// it, and whether taking it already failed.
/// </summary>
public readonly record struct CoverOption(Vector3 Position, float WalkLength, bool SeesEnemy, bool Failed = false);

/// <summary>
/// Where to take cover next: a spot that brings the commando nearer the enemies left, but not into their arms,
/// preferring a short walk and a spot with an enemy in view.
/// </summary>
public static class CoverChoice
{
    /// <summary>A spot must be at least this much nearer the nearest enemy than the commando is now.</summary>
    public const float MinGain = 1.5f;

    /// <summary>Spots closer than this to an enemy are left alone: there every hit costs far more.</summary>
    public const float MinEnemyGap = 4f;

    /// <summary>Spots farther than this walk are left for later.</summary>
    public const float MaxWalk = 30f;

    /// <summary>Walking metres a spot without an enemy in view counts extra.</summary>
    public const float BlindPenalty = 8f;

    /// <summary>The index of the spot to go to next, or −1 when no spot is worth the walk.</summary>
    public static int ChooseNext(IReadOnlyList<CoverOption> spots, Vector3 from, IReadOnlyList<Vector3> enemies,
        int current = -1)
    {
        if (enemies.Count == 0) return -1;
        float gapNow = Gap(from, enemies);
        int best = -1;
        float bestScore = float.MaxValue;
        for (int i = 0; i < spots.Count; i++)
        {
            var s = spots[i];
            if (i == current || s.Failed || s.WalkLength > MaxWalk) continue;
            float gap = Gap(s.Position, enemies);
            if (gap < MinEnemyGap || gap > gapNow - MinGain) continue;
            float score = s.WalkLength + (s.SeesEnemy ? 0f : BlindPenalty);
            if (score < bestScore) (best, bestScore) = (i, score);
        }

        return best;
    }

    /// <summary>Ground distance from a point to the nearest enemy.</summary>
    public static float Gap(Vector3 point, IReadOnlyList<Vector3> enemies)
    {
        float best = float.MaxValue;
        foreach (var e in enemies)
        {
            float d = Vector2.Distance(new Vector2(point.X, point.Z), new Vector2(e.X, e.Z));
            if (d < best) best = d;
        }

        return best;
    }
}
