/*
 * Checks that a canvas can outlive a scene load and that layout tracks the window size. Both tests
 * build a UiRig, change the world or the simulated input, run a frame, then read rects, clicks or
 * recorded paint commands. A new screen size reaches the rects at the next frame, with no explicit
 * layout call.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui;

public class CanvasLifetimeTests
{
    [Fact]
    public void A_kept_canvas_and_its_open_panel_survive_a_scene_load_and_keep_working()
    {
        using var rig = new UiRig();
        rig.World.Scenes.Register("MainMenu", w => w.CreateCanvas("MenuCanvas"));
        rig.Canvas.KeepAcrossScenes();
        var button = rig.Root.CreateButton("okBtm", label: "OK");
        button.GetComponent<RectTransform>()!.Place(Anchors.Center, Vector2.Zero, new Vector2(200, 100));
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        // Made without KeepAcrossScenes, so the load destroys it. That shows the button lives on
        // because of the call above.
        var sceneOnly = rig.World.CreateCanvas("HudCanvas");

        rig.World.LoadScene("MainMenu");
        rig.Frame();
        Assert.False(sceneOnly.SceneObject.IsAlive());
        Assert.True(button.SceneObject.IsAlive());
        rig.Click(new Vector2(960, 540));
        Assert.Equal(1, clicks);
        Assert.Contains("OK", rig.Paint().Texts);
    }

    [Fact]
    public void Layout_follows_the_window_reported_by_the_input_each_frame()
    {
        using var rig = new UiRig(1280, 720);
        var bar = rig.Root.CreateImage("Bar", ColorF.White);
        bar.RectTransform.Stretch();
        rig.Frame();
        Approx.Equal(new UiRect(0, 0, 1280, 720), bar.RectTransform.ScreenRect);
        rig.Source.ScreenSize = new Vector2(1600, 900);
        rig.Frame();
        Approx.Equal(new UiRect(0, 0, 1600, 900), bar.RectTransform.ScreenRect);
        // The painter's 800 × 450 size wins over the 1600 × 900 still set in the input.
        var painter = new RecordingPainter(new Vector2(800, 450));
        rig.Ui.Draw(painter);
        Approx.Equal(new UiRect(0, 0, 800, 450), painter.Of<FillRectCommand>().Single().Bounds);
    }
}
