/*
 * Checks how a vehicle's track swaps textures to look as if it is moving. Run builds a small world
 * with one textured belt, steps it frame by frame and records which texture the material shows;
 * the tests compare that list with the order and pace expected for a gear and speed.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.Vehicles.Ground;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Time;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Tests.Vehicles.Ground;

public class TrackAnimationTests
{
    private const float Frame = 1f / 64f;

    /// <summary>A track with four textures; the indices shown frame by frame over <paramref name="frames"/>.</summary>
    private static (List<int> Shown, MoveTrackTest Track, Material Material) Run(int gear, float speed, int frames,
        int start = 0)
    {
        // The world is disposed when Run returns, so callers read only plain state from the track
        // and material, such as currentTTIdx and MainTexture.
        using var world = GameFrameOrder.NewWorld(new GameRandom(1));
        var host = new HeadlessHost(world, Frame);
        var obj = world.CreateObject("Lefttrack");
        var material = new Material(ColorF.White, "Track");
        MeshRenderer.Attach(obj, new MeshBuilder().AddBox(default, System.Numerics.Vector3.One).Build("Belt"), material);
        var textures = Enumerable.Range(0, 4).Select(i => new Texture($"Tread{i}", 2, 2)).ToArray();
        var track = obj.AddComponent(new MoveTrackTest
        {
            trackTexturs = textures, GearStatus = gear, speed = speed, currentTTIdx = start,
        });
        var shown = new List<int>();
        for (int i = 0; i < frames; i++)
        {
            host.Step();
            // −1 stands for a material with no texture yet, as before the first tick.
            shown.Add(material.MainTexture is { } t ? Array.IndexOf(textures, t) : -1);
        }

        return (shown, track, material);
    }

    [Fact]
    public void Forward_the_track_steps_its_textures_up_and_wraps_once_the_first_tick_has_come()
    {
        // At 40 km/h a step is due every 3.6 ms: once per frame, from the first frame past 0.1 s of game time.
        var (shown, track, _) = Run(MoveTrackTest.Forward, 40f, 12);
        // Six frames reach 0.094 s and the seventh 0.109 s, the first past 0.1. The index moves
        // before the texture is set, so 1 shows first, not 0.
        Assert.Equal([-1, -1, -1, -1, -1, -1, 1, 2, 3, 0, 1, 2], shown);
        Assert.Equal(2, track.currentTTIdx);
    }

    [Fact]
    public void Reverse_steps_down_and_wraps_from_the_first_texture_to_the_last()
    {
        var (shown, _, _) = Run(MoveTrackTest.Reverse, 40f, 10);
        Assert.Equal([3, 2, 1, 0], shown.Skip(6));
    }

    /// <summary>
    /// Steps fall on whole frames: 0.048 s is just over 3 frames and so takes 4, giving about 31
    /// steps in 128 frames; 0.144 s takes 10, giving about 13.
    /// </summary>
    public static TheoryData<float, int, float> Paces => new()
    {
        // speed set → steps in 2 s after the first, speed it runs at
        { 3f, 31, 3f },
        { 1f, 13, 1f },
        { 0f, 13, 1f },
        { -5f, 13, 1f },
    };

    [Theory]
    [MemberData(nameof(Paces))]
    public void The_pace_is_one_step_per_four_centimetres_at_the_speed_and_never_below_one(float speed, int steps,
        float runsAt)
    {
        // Seven frames bring the first step, and 128 more make up the 2 s that are counted.
        var (shown, track, _) = Run(MoveTrackTest.Forward, speed, 7 + 128);
        int changes = shown.Skip(7).Zip(shown.Skip(8)).Count(p => p.First != p.Second);
        Assert.InRange(changes, steps - 1, steps + 1);
        Assert.Equal(runsAt, track.speed);
        // 3 km/h is 0.833 m/s, so 0.04 m takes 0.048 s.
        Assert.Equal(0.048f, MoveTrackTest.StepSeconds(3f), 1e-5f);
        Assert.Equal(0.144f, MoveTrackTest.StepSeconds(1f), 1e-5f);
    }

    [Fact]
    public void A_stopped_track_shows_what_it_showed()
    {
        // Twenty frames run well past the first tick, so the missing texture comes from the gear
        // and not from the wait. The minimum speed of 1 is not applied here either.
        var (shown, track, material) = Run(MoveTrackTest.Stopped, 0f, 20, start: 2);
        Assert.All(shown, i => Assert.Equal(-1, i));
        Assert.Equal(2, track.currentTTIdx);
        Assert.Equal(0f, track.speed);
        Assert.Null(material.MainTexture);
    }
}
