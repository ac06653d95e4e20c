/*
 * Feeds TargetChoice.Choose small lists of sightings, each a distance and whether the enemy is in
 * sight, and checks the index it picks. The first table covers range, sight and holding on to the
 * current target; the second adds the index of an enemy that was lost from sight.
 */
using ZephMissions.Game.App.Autoplay;

namespace ZephMissions.Game.Tests.App;

public class TargetChoiceTests
{
    private static Sighting Seen(float distance) => new(distance, true);

    private static Sighting Hidden(float distance) => new(distance, false);

    /// <summary>
    /// Each row holds the reason, the sightings, the current target's index and the expected one;
    /// -1 means no target. A target at 10 is kept against one at 8 but given up for one at 5.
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
        // The row's reason serves as the failure message.
        Assert.True(expected == TargetChoice.Choose(sightings, current), why);
    }

    /// <summary>
    /// The number before the expected index is the lost enemy. In the first row it stands at 5
    /// against a target at 12, yet the target stays; in the last, an enemy at 4 that was not lost
    /// takes over.
    /// </summary>
    public static TheoryData<string, Sighting[], int, int, int> LostCases => new()
    {
        { "it does not take over from the target in sight, though clearly nearer", [Seen(5f), Seen(12f)], 1, 0, 1 },
        { "it is taken again once the target is out of sight", [Seen(5f), Hidden(12f)], 1, 0, 0 },
        { "it is taken again when there is no target", [Seen(5f), Seen(12f)], -1, 0, 0 },
        { "it stays the target while it is one", [Seen(5f), Seen(12f)], 0, 0, 0 },
        { "another clearly nearer still takes over", [Seen(5f), Seen(12f), Seen(4f)], 1, 0, 2 },
    };

    /// <summary>An enemy lost from sight while it was the target (the index "lost").</summary>
    [Theory]
    [MemberData(nameof(LostCases))]
    public void An_enemy_lost_from_sight_does_not_pull_the_aim_off_a_target_in_sight(string why, Sighting[] sightings,
        int current, int lost, int expected)
    {
        Assert.True(expected == TargetChoice.Choose(sightings, current, lost), why);
    }
}
