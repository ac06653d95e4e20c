/*
 * A table of cases for TargetChoice.Choose, which returns the index of the enemy to shoot at, or
 * -1 for none. It covers sight, reach and how firmly the current target is kept.
 */
using ZephMissions.Game.App.Autoplay;

namespace ZephMissions.Game.Tests.App;

public class TargetChoiceTests
{
    private static Sighting Seen(float distance) => new(distance, true);

    private static Sighting Hidden(float distance) => new(distance, false);

    /// <summary>
    /// The numbers are the current target and the expected one. A target at 10 m is kept against
    /// one at 8 m but dropped for one at 5 m, which stops the aim flipping between near equals.
    /// Index 4 in a list of one must count as no target.
    /// </summary>
    public static TheoryData<string, Sighting[], int, int> Cases => new()
    {
        { "no one at all", [], -1, -1 },
        { "only hidden enemies", [Hidden(5f), Hidden(9f)], -1, -1 },
        { "the nearest in sight, not the nearest hidden", [Hidden(3f), Seen(12f), Seen(8f)], -1, 2 },
        { "in sight but out of reach", [Seen(TargetChoice.Reach + 1f)], -1, -1 },
        { "the target is kept against one a little nearer", [Seen(10f), Seen(8f)], 0, 0 },
        { "the target gives way to one clearly nearer", [Seen(10f), Seen(5f)], 0, 1 },
        { "a target out of sight gives way", [Hidden(4f), Seen(20f)], 0, 1 },
        { "a target gone out of reach gives way", [Seen(TargetChoice.Reach + 5f), Seen(30f)], 0, 1 },
        { "a stale index is ignored", [Seen(7f)], 4, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Picks_the_nearest_enemy_in_sight_and_keeps_its_target(string why, Sighting[] sightings, int current,
        int expected)
    {
        Assert.True(expected == TargetChoice.Choose(sightings, current), why);
    }
}
