namespace ZephMissions.Game.Ui.Rewards;

/// <summary>
/// The lucky wheel's eight 45° segments and their prizes. Segment n (1 … 8) is under the pointer when the wheel's
/// z angle is 45 × (n - 1); only segments 1 … 7 are ever drawn.
/// </summary>
public static class WheelSegments
{
    public const int Count = 8;
    public const float SegmentAngle = 360f / Count;

    /// <summary>Draws pick 1 … 7 (the last segment is printed on the wheel but never comes up).</summary>
    public const int DrawnCount = 7;

    private static readonly Prize[] Prizes =
    [
        Prize.Coins(100), Prize.Energy(1), Prize.Coins(200), Prize.Energy(2),
        Prize.Coins(300), Prize.Energy(3), Prize.Coins(400), Prize.Energy(4),
    ];

    /// <summary>The prize of segment 1 … 8.</summary>
    public static Prize PrizeOf(int segment) => Prizes[segment - 1];

    /// <summary>The wheel's z angle with segment 1 … 8 under the pointer.</summary>
    public static float AngleOf(int segment) => SegmentAngle * (segment - 1);

    /// <summary>
    /// The turn about z, added to the wheel's rotation, that takes it from <paramref name="currentZ"/> through
    /// <paramref name="turns"/> + 1 whole turns (and the rest of the current one) to rest on <paramref name="segment"/>.
    /// </summary>
    public static float SpinDegrees(int turns, int segment, float currentZ) =>
        -(turns * 360f + 360f - AngleOf(segment) + currentZ);
}
