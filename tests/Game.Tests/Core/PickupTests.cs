/*
 * Checks the supply boxes of a level: opening when the player is near, handing over one of three
 * contents, and counting it in the saves. Open builds a level with a near and a far box, and the
 * scene's first frame has already opened the near one when a test receives it. The tests then call
 * TriggerEntered directly with a collider, so no physics contact is needed, and read the result
 * from the saved counters.
 */
using ZephMissions.Game.Core;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Core;

public class PickupTests
{
    // The player starts at (0, 0, -15): the first box is 2 m from him, the second far away.
    private const string Boxes = """
        pickups:
          - { position: [0, 0, -13], DistanceMax: 3 }
          - { position: [15, 0, 15] }
        """;

    /// <summary>
    /// The boxes are told apart by position in the search result, which has to follow their order
    /// in Boxes. The player is given a collider here for the tests to pass to TriggerEntered.
    /// </summary>
    private static (LevelScene Scene, CollectingObjects Near, CollectingObjects Far, Collider Player) Open()
    {
        var scene = new LevelScene(1, LevelYaml.Yard(LevelYaml.Wave("W", 1), extra: Boxes));
        var boxes = scene.World.FindObjectsOfType<CollectingObjects>();
        var player = scene.World.FindWithTag("Player")!.AddComponent<BoxCollider>();
        return (scene, boxes[0], boxes[1], player);
    }

    private static int[] Counters(LevelScene scene) =>
        [scene.Saves.GetInt("TotalGrenadesA"), scene.Saves.GetInt("TotalFireBottlesA"), scene.Saves.GetInt("TotalMedKitC")];

    [Fact]
    public void A_box_opens_when_the_player_comes_near_and_shows_the_drawn_content()
    {
        var (scene, near, far, _) = Open();
        // A deconstructed variable cannot be declared with using, so this second name is what
        // disposes the scene.
        using var owned = scene;
        Assert.Same(scene.Player.SceneObject, near.Target);
        Assert.True(near.Is_Open);
        Assert.False(far.Is_Open);
        // From z = -15 to z = -13 is 2 m, inside this box's DistanceMax of 3.
        Assert.Equal(2f, near.Present_Dist, 1e-4f);
        // Exactly one of the three contents is active, and it is the one Obj_index names.
        Assert.Equal([near.Obj_index], Enumerable.Range(0, 3).Where(i => near.CollectingObjs[i]!.ActiveSelf));
        Assert.False(near.Particle_Box!.ActiveSelf);
        Assert.True(far.Particle_Box!.ActiveSelf);

        Assert.False(near.Particle_Obj!.ActiveSelf);
        scene.Host.StepSeconds(0.5f);
        Assert.True(near.Particle_Obj.ActiveSelf);
        Assert.NotEqual(0f, near.Open_Obj!.Transform.LocalEulerAngles.X, 1);
        scene.Host.StepSeconds(0.5f);
        // Wrapped to -180..180 first, since an angle a hair below 360 is also back at zero.
        Assert.Equal(0f, EulerMath.Wrap180(near.Open_Obj.Transform.LocalEulerAngles.X), 1e-3f);
    }

    [Fact]
    public void The_player_takes_the_drawn_content_once_and_the_emptied_crate_gives_nothing_more()
    {
        var (scene, near, far, player) = Open();
        using var owned = scene;
        int kind = near.Obj_index;
        near.TriggerEntered(player);
        Assert.False(near.CollectingObjs[kind]!.ActiveSelf);
        Assert.False(near.Particle_Obj!.ActiveSelf);
        // The second entry must leave the counter at 1.
        near.TriggerEntered(player);
        var expected = new int[3];
        expected[kind] = 1;
        Assert.Equal(expected, Counters(scene));

        var stranger = scene.World.CreateObject("Crate").AddComponent<BoxCollider>();
        near.TriggerEntered(stranger);
        // A crate still closed holds nothing to take yet.
        far.TriggerEntered(player);
        Assert.Equal(expected, Counters(scene));
    }

    [Theory]
    [InlineData(0, new[] { 1, 0, 0 })]
    [InlineData(1, new[] { 0, 1, 0 })]
    [InlineData(2, new[] { 0, 0, 1 })]
    public void Each_content_adds_to_its_own_saved_counter(int content, int[] counters)
    {
        var (scene, near, _, player) = Open();
        using var owned = scene;
        // Overwrites the random draw, so that each kind is tested for certain.
        near.Obj_index = content;
        near.TriggerEntered(player);
        Assert.Equal(counters, Counters(scene));
    }

    [Fact]
    public void The_drawn_content_is_spread_over_all_three_kinds()
    {
        var seen = new HashSet<int>();
        // Stops once all three kinds were seen; 40 seeds are the limit, after which a missing kind
        // fails the test.
        for (int seed = 0; seed < 40 && seen.Count < 3; seed++)
        {
            var (scene, near, _, _) = Open();
            using var owned = scene;
            scene.World.Random.Reseed(seed);
            // The player is still in range, so closing the box makes the next frame open it again
            // and draw anew from the reseeded generator.
            near.Is_Open = false;
            scene.Host.Step();
            seen.Add(near.Obj_index);
        }

        Assert.Equal([0, 1, 2], seen.Order());
    }
}
