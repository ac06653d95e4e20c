/*
 * Checks the ends of the random ranges and that a seed fixes the sequence; every generator is
 * seeded, so each run draws the same numbers.
 */
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Tests.Time;

public class GameRandomTests
{
    [Fact]
    public void An_int_range_covers_every_value_from_min_and_never_reaches_max()
    {
        var random = new GameRandom(3);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++) seen.Add(random.Range(1, 8));

        Assert.Equal([1, 2, 3, 4, 5, 6, 7], seen.Order());
        // An empty range returns its minimum instead of failing.
        Assert.Equal(5, random.Range(5, 5));
    }

    [Fact]
    public void A_float_range_stays_within_both_ends_and_can_land_on_either_end()
    {
        var random = new GameRandom(11);
        float lo = float.MaxValue, hi = float.MinValue;
        for (int i = 0; i < 20000; i++)
        {
            float v = random.Range(0.8f, 1.2f);
            lo = MathF.Min(lo, v);
            hi = MathF.Max(hi, v);
        }

        Assert.InRange(lo, 0.8f, 0.8001f);
        Assert.InRange(hi, 1.1999f, 1.2f);
        // Unlike the int range, the float range includes its maximum. Random draws would hardly
        // ever hit it exactly, so chosen seeds force each end.
        Assert.Equal(6f, new GameRandom(SeedDrawingTopFirst).Range(2f, 6f));
        Assert.Equal(2f, new GameRandom(SeedDrawingBottomFirst).Range(2f, 6f));
    }

    [Fact]
    public void The_same_seed_draws_the_same_numbers()
    {
        var a = new GameRandom(42);
        var b = new GameRandom(42);
        Assert.Equal(Enumerable.Range(0, 20).Select(_ => a.Range(0, 1000)),
            Enumerable.Range(0, 20).Select(_ => b.Range(0, 1000)));
    }

    // Seeds whose first float draw is the very top (or bottom) of the range, found once by searching seeds.
    private const int SeedDrawingTopFirst = 24917099;
    /// <summary>
    /// Both seeds fit the present generator only; changing how it seeds or draws floats means
    /// searching again.
    /// </summary>
    private const int SeedDrawingBottomFirst = 7416653;
}
