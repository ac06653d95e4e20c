/*
 * Checks where the radar lands on screen, and where it puts an enemy, when the full combat HUD
 * builds it. The constructor adds input, UI and health before building the HUD, then steps once so
 * the rectangles can be read. The tests compare screen rectangles with RadarBuilder's constants,
 * so they follow a change of size or shown distance.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Tests.Player.Weapons;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Game.Ui.Hud.Radar;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;

namespace ZephMissions.Game.Tests.Ui.Hud.Radar;

/// <summary>The radar as the combat HUD builds it, on a 1920 × 1080 screen.</summary>
public sealed class RadarHudTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly GunRange range = new();
    private readonly UiSystem ui;
    private readonly PlayAreaManager hud;

    public RadarHudTests()
    {
        range.World.AddSystem(new InputSystem(new ScriptedInputSource { ScreenSize = new Vector2(1920, 1080) }));
        ui = range.World.AddSystem(new UiSystem());
        range.Player.SceneObject.AddComponent<PlayerManager>();
        hud = CombatHudBuilder.Build(range.World);
        range.Host.Step();
    }

    public void Dispose()
    {
        range.Dispose();
        run.Dispose();
    }

    [Fact]
    public void The_hud_radar_follows_the_player_top_left_under_the_health_plate_and_lets_presses_through()
    {
        var radar = MapCanvasController.Instance(range.World)!;
        Assert.Same(range.Player.SceneObject, radar.playerTransform);
        Assert.Equal(RadarBuilder.FaceSize / 2f, radar.innerMapRadius, 1e-4f);
        var face = radar.innerMap!.GetComponent<RectTransform>()!.ScreenRect;
        var health = hud.Canvas_PlayArea!.Transform.Find("Health")!.SceneObject.GetComponent<RectTransform>()!.ScreenRect;
        // The face has to end left of 960 and above 540, the middle of the screen, which keeps it
        // in the top left quarter.
        Assert.True(face.X + face.Width < 960f && face.Y + face.Height < 540f);
        Assert.True(face.Y >= health.Y + health.Height);
        // FaceSize is in canvas units; ScreenScale turns it into pixels on this screen.
        Assert.Equal(RadarBuilder.FaceSize * RadarBuilder.ScreenScale, face.Width, 0.5f);
        // A ray through the middle of the face must reach the look pad, so the radar does not
        // block looking around.
        Assert.Same(hud.TouchPad, ui.Raycast(face.Center)?.GetComponentInParent<TouchPad>()?.SceneObject);
    }

    [Fact]
    public void An_enemy_at_the_rim_distance_sits_at_the_edge_of_the_face_on_screen()
    {
        var radar = MapCanvasController.Instance(range.World)!;
        // The enemy stands exactly ShownDistance away along X only, so its dot should sit level
        // with the centre, at the right edge.
        var enemy = range.World.CreateObject("Enemy", range.Player.Transform.Position +
            new Vector3(RadarBuilder.ShownDistance, 0f, 0f));
        var marker = enemy.AddComponent(new MapMarker { markerSprite = RadarSprites.Tank });
        range.Host.Step();
        var face = radar.innerMap!.GetComponent<RectTransform>()!.ScreenRect;
        var dot = marker.markerImage!.RectTransform.ScreenRect;
        Assert.Equal(face.Center.Y, dot.Center.Y, 0.5f);
        // The dot is held inside the face by half its own width: with the edge at 300 and a dot 20
        // wide, its centre sits at 290.
        Assert.Equal(face.X + face.Width - dot.Width / 2f, dot.Center.X, 0.5f);
    }
}
