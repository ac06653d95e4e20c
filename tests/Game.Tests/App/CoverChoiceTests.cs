/*
 * Pins down how CoverChoice picks the next cover: ChooseNext returns the index of a spot in the
 * list, or -1 for no move. The cases share one enemy straight ahead, so they differ only in where
 * the spots lie, how long the walk is, and whether a spot has a view or has failed before.
 */
using System.Numerics;
using ZephMissions.Game.App.Autoplay;

namespace ZephMissions.Game.Tests.App;

/// <summary>The commando stands at the origin; the enemy is 20 m north.</summary>
public class CoverChoiceTests
{
    private static readonly Vector3[] EnemyNorth = [new(0f, 0f, 20f)];

    /// <summary>
    /// The walk defaults to the straight distance from the origin; pass one to model a detour.
    /// </summary>
    private static CoverOption Spot(float x, float z, bool sees = true, bool failed = false, float? walk = null) =>
        new(new Vector3(x, 0f, z), walk ?? new Vector2(x, z).Length(), sees, failed);

    /// <summary>
    /// The numbers are the current spot (-1 for none) and the expected choice. In the first case
    /// the walks are 10, about 4.1 and 14 m, so index 1 wins. A missing view outweighs 3 m of extra
    /// walk (5 against 8) but not 10 m (5 against 15).
    /// </summary>
    public static TheoryData<string, CoverOption[], int, int> Cases => new()
    {
        { "the shortest walk that gains ground", [Spot(0f, 10f), Spot(1f, 4f), Spot(0f, 14f)], -1, 1 },
        { "a spot that gains too little is no move", [Spot(0f, 1f), Spot(0f, 6f)], -1, 1 },
        { "a spot behind is no move", [Spot(0f, -5f)], -1, -1 },
        { "a spot in the enemy's arms is left alone", [Spot(0f, 18f)], -1, -1 },
        { "a spot that failed is not tried again", [Spot(0f, 5f, failed: true), Spot(0f, 9f)], -1, 1 },
        { "the spot he stands on is not a move", [Spot(0f, 5f), Spot(0f, 9f)], 0, 1 },
        { "a blind spot loses to a slightly longer walk with a view", [Spot(0f, 5f, sees: false), Spot(0f, 8f)], -1, 1 },
        { "a blind spot wins against a far longer walk", [Spot(0f, 5f, sees: false), Spot(0f, 15f)], -1, 0 },
        { "a walk round a long wall is too far", [Spot(0f, 8f, walk: CoverChoice.MaxWalk + 1f)], -1, -1 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Moves_to_a_spot_nearer_the_enemy_by_a_short_walk(string why, CoverOption[] spots, int current,
        int expected)
    {
        Assert.True(expected == CoverChoice.ChooseNext(spots, Vector3.Zero, EnemyNorth, current), why);
    }

    [Fact]
    public void With_no_enemy_left_there_is_nowhere_to_go()
    {
        Assert.Equal(-1, CoverChoice.ChooseNext([Spot(0f, 5f)], Vector3.Zero, []));
    }

    [Fact]
    public void The_gap_is_to_the_nearest_enemy_on_the_ground()
    {
        Vector3[] enemies = [new(0f, 0f, 20f), new(6f, 3f, 8f)];
        // Height is left out: 6 across and 8 ahead give 10 m, where counting the 3 m of height
        // would give about 10.4.
        Assert.Equal(10f, CoverChoice.Gap(Vector3.Zero, enemies), 1e-4f);
    }
}
