/*
 * Checks which way the radar's arrow, map and markers turn when the player faces east, once with a
 * fixed map and once with a turning one. Each test sets the player's rotation in a fresh
 * RadarScene, steps one frame so the radar follows, and compares the resulting rotations or
 * directions.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Ui.Hud.Radar;

public class RadarHeadingTests
{
    private static Vector3 Turned(Quaternion rotation, Vector3 v) => Vector3.Transform(v, rotation);

    /// <summary>
    /// Compares component by component with a small tolerance, since rotation maths leaves rounding
    /// errors.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.Equal(expected.X, actual.X, 1e-4f);
        Assert.Equal(expected.Y, actual.Y, 1e-4f);
        Assert.Equal(expected.Z, actual.Z, 1e-4f);
    }

    [Fact]
    public void A_north_up_radar_turns_the_arrow_to_the_players_heading_and_keeps_the_map_still()
    {
        using var scene = new RadarScene();
        scene.Player.Transform.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        scene.Host.Step();
        var arrow = scene.Radar.mapArrow!.Transform.Rotation;
        // Heading and screen rotation run in opposite senses, so 90 becomes -90. Wrap180 makes 270
        // read as -90 too.
        Assert.Equal(-90f, EulerMath.Wrap180(arrow.ToEulerZ()), 1e-3f);
        // Facing east the arrow, drawn pointing up, points right: the way east lies on the map.
        Near(Vector3.UnitX, Turned(arrow, Vector3.UnitY));
        Assert.Equal(Quaternion.Identity, scene.Radar.mapRect!.Transform.Rotation);
    }

    [Fact]
    public void A_turning_map_puts_what_lies_ahead_at_the_top_with_the_arrow_and_markers_upright()
    {
        using var scene = new RadarScene();
        scene.Radar.rotateMap = true;
        // This object lies 5 units along X, straight ahead once he has turned 90 degrees.
        var ahead = scene.Tracked(new Vector3(5f, 0f, 0f));
        scene.Player.Transform.Rotation = EulerMath.FromEuler(0f, 90f, 0f);
        scene.Host.Step();
        Assert.Equal(90f, EulerMath.Wrap180(scene.Radar.mapRect!.Transform.Rotation.ToEulerZ()), 1e-3f);
        Assert.Equal(Quaternion.Identity, scene.Radar.mapArrow!.Transform.Rotation);
        var image = ahead.markerImage!.Transform;
        // On the canvas (whatever its scale) the marker now stands straight above the centre.
        var onScreen = image.Position - scene.Radar.Transform.Position;
        // Normalising removes distance and canvas scale, so only the direction is compared.
        Near(Vector3.UnitY, Vector3.Normalize(onScreen));
        Assert.Equal(0f, EulerMath.Angle(Quaternion.Identity, image.Rotation), 1e-3f);
    }
}

internal static class RotationExtensions
{
    public static float ToEulerZ(this Quaternion q) => EulerMath.ToEuler(q).Z;
}
