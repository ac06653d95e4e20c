namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// The extra push along the approach line and the drone's rocking, by how far along the line it is: the drone
/// rolls right, left, right … in bands of a tenth and flies level over the last stretch. Each band holds its
/// upper bound (0.1 still rolls right by 10).
/// </summary>
public static class ApproachBands
{
    /// <summary>One band: the fraction added on top of the speed, and the roll in degrees per second (right +).</summary>
    public readonly record struct Band(float Increment, float Roll);

    private static readonly (float Upper, Band Band)[] Bands =
    [
        (0.1f, new Band(0.001f, 10f)),
        (0.2f, new Band(0.001f, -20f)),
        (0.3f, new Band(0.001f, 20f)),
        (0.4f, new Band(0.0009f, -20f)),
        (0.5f, new Band(0.001f, 20f)),
        (0.6f, new Band(0.001f, -20f)),
        (0.7f, new Band(0.001f, 10f)),
    ];

    private static readonly Band LastStretch = new(0.001f, 0f);

    public static Band At(float fraction)
    {
        foreach (var (upper, band) in Bands)
        {
            if (fraction <= upper) return band;
        }

        return LastStretch;
    }
}
