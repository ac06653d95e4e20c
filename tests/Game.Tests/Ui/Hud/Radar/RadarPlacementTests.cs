/*
 * Checks where the radar draws a tracked object, when it hides it and how far it fades it. A world
 * offset from the player becomes a position on the face: x goes to x, z goes to y, height is
 * dropped, and the length is scaled so that the radar distance lands on the inner radius less half
 * a marker. Radar settings are changed before the first step, then the host is stepped and the
 * marker's local position, visibility and colour are read back. The last tests call the distance
 * and radius methods directly, without placing a marker.
 */
using System.Numerics;
using ZephMissions.Platform.Ui;
using static ZephMissions.Game.Tests.Ui.Hud.Radar.RadarScene;

namespace ZephMissions.Game.Tests.Ui.Hud.Radar;

public class RadarPlacementTests
{
    /// <summary>
    /// At the defaults 10 m of ground distance reaches 100 − 2.5 = 97.5 units. So 5 m gives 0.5 ×
    /// 97.5 = 48.75, and (−6, −8), exactly 10 m away, gives −58.5 and −78. The limit itself is
    /// still shown, while 10.01 m is not.
    /// </summary>
    public static TheoryData<float, float, float, float, float, bool> WithinTheRim => new()
    {
        // marker x, y, z (player at the origin) → local x, y on the face, shown
        { 5f, 0f, 0f, 48.75f, 0f, true },
        { 0f, 0f, 10f, 0f, 97.5f, true },
        { -6f, 0f, -8f, -58.5f, -78f, true },
        { 10.01f, 0f, 0f, 0f, 0f, false },
        // Height does not count: straight above sits at the centre, above and aside as if on the ground.
        { 0f, 30f, 0f, 0f, 0f, true },
        { 5f, -40f, 0f, 48.75f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(WithinTheRim))]
    public void Default_radar_places_markers_by_ground_distance_and_hides_those_past_the_rim(float x, float y,
        float z, float localX, float localY, bool shown)
    {
        using var scene = new RadarScene();
        var marker = scene.Tracked(new Vector3(x, y, z));
        scene.Host.Step();
        Assert.Equal(shown, marker.isVisible());
        // A hidden marker's position is not compared, so the zeros in the 10.01 row carry no
        // meaning.
        if (!shown) return;
        var local = Local(marker);
        Assert.Equal(localX, local.X, 1e-3f);
        Assert.Equal(localY, local.Y, 1e-3f);
        Assert.Equal(1f, marker.markerImage!.Color.A);
    }

    /// <summary>
    /// The rows fit a linear fade from 1 at 10 m to 0 at 20 m: 15 m gives 0.5, while 19.5 m would
    /// give 0.05 and is held at the floor of 0.3. Exactly 20 m is still shown; 20.5 m is hidden.
    /// </summary>
    public static TheoryData<float, bool, float?> PastTheRim => new()
    {
        // distance east, fading on → opacity (null: hidden)
        { 15f, true, 0.5f },
        { 19.5f, true, 0.3f },
        { 20f, true, 0.3f },
        { 20.5f, true, null },
        { 15f, false, 1f },
    };

    [Theory]
    [MemberData(nameof(PastTheRim))]
    public void With_hiding_off_far_markers_ride_the_rim_and_fade_down_to_the_floor(float east, bool fade,
        float? opacity)
    {
        using var scene = new RadarScene();
        // With hiding left on, a marker at 15 m would vanish past the 10 m rim and there would be
        // nothing to fade.
        scene.Radar.hideOutOfRadius = false;
        scene.Radar.maxRadarDistance = 20f;
        scene.Radar.useOpacity = fade;
        var marker = scene.Tracked(new Vector3(east, 0f, 0f));
        scene.Host.Step();
        Assert.Equal(opacity is not null, marker.isVisible());
        if (opacity is not { } alpha) return;
        // The position is the same for 15, 19.5 and 20 m: 100 − 2.5, which keeps the whole 5-unit
        // picture inside the face.
        Assert.Equal(97.5f, Local(marker).X, 1e-4f);
        Assert.Equal(alpha, marker.markerImage!.Color.A, 1e-4f);
        // Fading touches only the alpha; the red channel keeps its full value.
        Assert.Equal(1f, marker.markerImage.Color.R);
    }

    [Fact]
    public void Scale_widens_both_distances()
    {
        using var scene = new RadarScene();
        // Doubling the scale stretches 10 m to 20 m, so an object at 10 m sits halfway out, 0.5 ×
        // 97.5 = 48.75, and one at 20.5 m is past the edge.
        scene.Radar.scale = 2f;
        var near = scene.Tracked(new Vector3(0f, 0f, 10f));
        var far = scene.Tracked(new Vector3(0f, 0f, 20.5f));
        scene.Host.Step();
        Assert.Equal(48.75f, Local(near).Y, 1e-4f);
        Assert.False(far.isVisible());
    }

    [Fact]
    public void Markers_follow_the_player_as_he_moves()
    {
        using var scene = new RadarScene();
        var marker = scene.Tracked(new Vector3(5f, 0f, 5f));
        scene.Host.Step();
        // The offset is now (0, 5), so the marker moves to straight ahead, at x 0 and y 48.75. At
        // the later position the offset is −15 along z, beyond 10 m, and the marker hides.
        scene.Player.Transform.Position = new Vector3(5f, 0f, 0f);
        scene.Host.Step();
        Assert.Equal(48.75f, Local(marker).Y, 1e-4f);
        Assert.Equal(0f, Local(marker).X, 1e-4f);
        scene.Player.Transform.Position = new Vector3(5f, 0f, 20f);
        scene.Host.Step();
        Assert.False(marker.isVisible());
    }

    [Fact]
    public void A_radar_without_a_player_leaves_its_markers_hidden()
    {
        using var scene = new RadarScene();
        scene.Radar.playerTransform = null;
        var marker = scene.Tracked(new Vector3(1f, 0f, 1f));
        // Several frames run, so the marker is shown to stay hidden and not merely to be late in
        // appearing.
        scene.Host.Step(3);
        Assert.False(marker.isVisible());
        // With a player at the origin this point would be 5 m away; without one the distance is
        // reported as 0.
        Assert.Equal(0f, scene.Radar.distanceToPlayer(new Vector3(3f, 0f, 4f)));
    }

    [Fact]
    public void Inner_radius_is_half_the_shorter_side_of_the_face()
    {
        using var scene = new RadarScene();
        Assert.Equal(100f, scene.Radar.innerMapRadius, 1e-4f);
        var wide = scene.BuildRadar(scene.World.CreateCanvas("Other").Transform, 200f);
        var face = wide.innerMap!.GetComponent<Platform.Ui.RectTransform>()!;
        // Uneven sides tell the shorter one from the longer: 140 / 2 = 70, where the width would
        // give 150. The radius is asked for after the resize, so it has to come from the current
        // size.
        face.SetSize(new Vector2(300f, 140f));
        Assert.Equal(70f, wide.innerMap.getMapRadius(), 1e-4f);
    }

    [Fact]
    public void Distance_to_the_player_counts_only_the_ground()
    {
        using var scene = new RadarScene();
        scene.Player.Transform.Position = new Vector3(1f, 5f, 1f);
        // The ground offset is (3, 4), which gives 5. The 25 m difference in height would show
        // clearly if it were counted.
        Assert.Equal(5f, scene.Radar.distanceToPlayer(new Vector3(4f, -20f, 5f)), 1e-5f);
    }
}
