/*
 * Checks how a radar marker gets its picture, hides, and goes away, and how the radar itself is
 * found. The tests build a RadarScene, change a marker or radar in it, and step the host where a
 * frame has to run, because a marker starts and reads its flags on frames and not at the moment of
 * the change. Results are read from the picture objects under the marker group or from log lines
 * captured through GameLog. The tests that capture the log install a run context first.
 */
using System.Numerics;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Ui;
using static ZephMissions.Game.Tests.Ui.Hud.Radar.RadarScene;

namespace ZephMissions.Game.Tests.Ui.Hud.Radar;

public class RadarMarkerTests
{
    [Fact]
    public void A_started_marker_is_a_five_unit_picture_in_the_marker_group()
    {
        using var scene = new RadarScene();
        var marker = scene.Tracked(new Vector3(3f, 0f, 0f));
        // Set before the marker starts, so the 5 asserted below proves that starting overwrites a
        // size given earlier.
        marker.markerSize = 12f;
        scene.Host.Step();
        Assert.Equal(5f, marker.markerSize);
        var image = marker.markerImage!;
        Assert.Equal("Marker", image.SceneObject.Name);
        Assert.Same(scene.Radar.markerGroup!.Transform, image.Transform.Parent);
        Assert.Same(RadarSprites.Tank, image.Sprite);
        Assert.Equal(new Vector2(5f), image.RectTransform.Size);
        // 3 m east with a 5-unit marker: 0.3 × (100 − 2.5).
        Assert.Equal(29.25f, Local(marker).X, 1e-4f);
        Assert.Equal(0f, Local(marker).Y, 1e-4f);
    }

    [Fact]
    public void Clearing_isActive_hides_the_marker_on_the_next_frame_and_setting_it_shows_it_again()
    {
        using var scene = new RadarScene();
        var marker = scene.Tracked(new Vector3(2f, 0f, 2f));
        scene.Host.Step();
        Assert.True(marker.isVisible());
        marker.isActive = false;
        // The flag is read on a frame, so the picture is still up right after clearing it and goes
        // only with the step below.
        Assert.True(marker.isVisible());
        scene.Host.Step();
        Assert.False(marker.isVisible());
        marker.isActive = true;
        scene.Host.Step();
        Assert.True(marker.isVisible());
    }

    [Fact]
    public void Removing_the_marker_or_its_object_takes_the_picture_off_the_radar()
    {
        using var scene = new RadarScene();
        var kept = scene.Tracked(new Vector3(2f, 0f, 2f));
        var gone = scene.Tracked(new Vector3(-2f, 0f, 2f));
        scene.Host.Step();
        // The picture objects are fetched while both markers are alive, since they are examined
        // after the markers are gone.
        var keptImage = kept.markerImage!.SceneObject;
        var goneImage = gone.markerImage!.SceneObject;

        // Two ways of removal: DestroySelf takes only the marker and leaves its object alive,
        // while destroying the object takes the marker along with it.
        kept.DestroySelf();
        scene.World.Destroy(gone.SceneObject);
        scene.Host.Step();
        Assert.True(keptImage.IsDestroyed);
        Assert.True(goneImage.IsDestroyed);
        Assert.False(kept.SceneObject.IsDestroyed);
        Assert.Empty(scene.Radar.markerGroup!.Transform.Children);
    }

    [Fact]
    public void A_tracked_object_in_a_scene_without_a_radar_removes_itself()
    {
        using var scene = new RadarScene();
        scene.World.Destroy(scene.Radar.SceneObject);
        // A frame runs before the tracked object is made, so its marker starts in a world whose
        // radar is already gone.
        scene.Host.Step();
        using var run = RunContext.Install();
        var log = new List<string>();
        GameLog.CaptureTo(log);
        var marker = scene.Tracked(Vector3.One);
        scene.Host.Step();
        Assert.True(marker.SceneObject.IsDestroyed);
        // Only the end of the line is compared, so the test does not depend on what the log puts
        // before the message.
        Assert.Contains(log, l => l.EndsWith("You should add Map prefab to your canvas", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_radars_in_one_scene_are_reported_and_neither_is_used()
    {
        using var scene = new RadarScene();
        using var run = RunContext.Install();
        var log = new List<string>();
        GameLog.CaptureTo(log);
        scene.BuildRadar(scene.World.CreateCanvas("Second").Transform, 200f);
        // With two candidates the lookup yields null instead of picking one, so callers have to
        // cope with null here as they do with no radar.
        Assert.Null(MapCanvasController.Instance(scene.World));
        Assert.Contains(log, l => l.EndsWith("You have more than one MapCanvasController in the scene.", StringComparison.Ordinal));
    }

    [Fact]
    public void The_radar_is_looked_up_again_once_the_cached_one_is_gone()
    {
        using var scene = new RadarScene();
        // This first lookup fills the cache, without which the test would not show that a
        // destroyed radar is dropped from it.
        Assert.Same(scene.Radar, MapCanvasController.Instance(scene.World));
        scene.World.Destroy(scene.Radar.SceneObject);
        scene.Host.Step();
        // Built only after the old radar is destroyed and a frame has run, because two radars at
        // once would make the lookup return null.
        var next = scene.BuildRadar(scene.World.CreateCanvas("Next").Transform, 200f);
        Assert.Same(next, MapCanvasController.Instance(scene.World));
        Assert.Same(next, MapCanvasController.myScript);
    }

    [Fact]
    public void A_radar_missing_its_parts_says_which()
    {
        using var run = RunContext.Install();
        var log = new List<string>();
        GameLog.CaptureTo(log);
        using var scene = new RadarScene();
        var bare = scene.World.CreateCanvas("Bare").Transform.CreateRect("Map");
        // The children are checked as the component is added, as no frame is stepped here. That is
        // why BuildRadar adds the controller last, after the face, marker group and arrow.
        bare.SceneObject.AddComponent<MapCanvasController>();
        Assert.Contains(log, l => l.EndsWith("InnerMap component is missing from children", StringComparison.Ordinal));
        Assert.Contains(log, l => l.EndsWith("MapArrow component is missing from children", StringComparison.Ordinal));
        Assert.Contains(log, l => l.EndsWith("MerkerGroup component is missing. It must be a child of InnerMap", StringComparison.Ordinal));
    }

    [Fact]
    public void A_marker_without_a_sprite_is_reported()
    {
        using var scene = new RadarScene();
        using var run = RunContext.Install();
        var log = new List<string>();
        GameLog.CaptureTo(log);
        // Adding the marker without an initialiser leaves markerSprite unset. The report appears
        // once the marker starts, hence the step.
        scene.World.CreateObject("Bare").AddComponent<MapMarker>();
        scene.Host.Step();
        Assert.Contains(log, l => l.EndsWith(" Please, specify the marker sprite.", StringComparison.Ordinal));
    }
}
