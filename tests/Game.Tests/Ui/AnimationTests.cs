/*
 * Samples panel, button and loading bar animations frame by frame and compares them with their
 * expected curves. The rig owns the world, the mouse and the panel manager, and each step moves
 * real time on by one fixed frame, whatever the time scale is. Tests usually register or create
 * the object, set the time scale, step, and then read scales, alphas or angles. Time scales of
 * zero show that an animation does not depend on game time.
 */
using System.Numerics;
using ZephMissions.Game.Ui;
using ZephMissions.Game.Ui.Loading;

namespace ZephMissions.Game.Tests.Ui;

/// <summary>Panel animations against the two clocks: opening, press feedback and bars on real time; closing too, so no popup stays half-faded over a pause.</summary>
public sealed class AnimationTests : IDisposable
{
    private readonly PanelRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Looked up on each use, so it gives the manager that is current for this test's rig.
    /// </summary>
    private static UIManager Panels => UIManager.instance;

    private float FormScale(BasePanel panel) => panel.formTransForm!.Transform.LocalScale.X;

    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void The_opening_fades_in_and_pops_the_form_on_real_time(float timeScale)
    {
        ProbePanel.Register(rig.World);
        rig.World.Clock.TimeScale = timeScale;
        var panel = Panels.ShowPanel<ProbePanel>();
        var seen = new List<(float Time, float Scale, float Alpha)>();
        // A frame is 1/64 s, so 32 frames cover 0.5 s, beyond the end of the pop at 0.32 s.
        for (int frame = 1; frame <= 32; frame++)
        {
            rig.Step();
            seen.Add((frame * PanelRig.Frame, FormScale(panel), panel.panelCanvasGroup!.Alpha));
        }

        // The pop peaks at 1.5 after 0.1 s, dips to 0.8 at 0.22 s and rests at 1 from 0.32 s.
        Assert.Equal(1.5f, seen.Max(s => s.Scale), 0.02f);
        // Single also demands that the peak falls on one frame only. The window admits frames 6
        // and 7, at 0.094 s and 0.109 s.
        Assert.InRange(seen.Single(s => s.Scale == seen.Max(m => m.Scale)).Time, 0.09f, 0.11f);
        // Earlier frames are left out because the form is still growing there and could be smaller
        // than the dip.
        var dip = seen.Where(s => s.Time > 0.11f).MinBy(s => s.Scale);
        Assert.Equal(0.8f, dip.Scale, 0.02f);
        Assert.InRange(dip.Time, 0.2f, 0.24f);
        Assert.All(seen.Where(s => s.Time >= 0.33f), s => Assert.Equal(1f, s.Scale));
        // Exact comparison works because multiples of 1/64 have no rounding: 0.28125 is frame 18.
        // The fade must be unfinished there and complete from frame 20, at 0.3125 s.
        Assert.True(seen.Single(s => s.Time == 0.28125f).Alpha < 1f);
        Assert.All(seen.Where(s => s.Time >= 0.3125f), s => Assert.Equal(1f, s.Alpha));
        Assert.Equal(timeScale, rig.World.Clock.TimeScale);
    }

    [Fact]
    public void A_panel_closed_while_time_stands_still_finishes_closing_all_the_same()
    {
        ProbePanel.Register(rig.World);
        var panel = Panels.ShowPanel<ProbePanel>();
        // Half a second lets the opening finish, so only the closing is measured below.
        rig.Seconds(0.5f);
        rig.World.Clock.TimeScale = 0f;
        Panels.HidePanel<ProbePanel>();
        // Stops 0.05 s short of the end of the fade. The form has already shrunk to zero while the
        // panel is still active and faintly visible.
        rig.Seconds(BasePanel.FadeOutTime - 0.05f);

        var form = panel.formTransForm!.Transform;
        Assert.Equal(Vector3.Zero, form.LocalScale);
        Assert.True(panel.panelCanvasGroup!.Alpha < 0.2f);
        Assert.True(panel.SceneObject.ActiveSelf);
        rig.Seconds(0.1f);
        Assert.True(panel.IsDestroyed);
        Assert.False(Panels.IsRegistered<ProbePanel>());
        Assert.Equal(0f, rig.World.Clock.TimeScale);
    }

    [Fact]
    public void The_hide_callback_runs_once_after_the_panel_is_deactivated()
    {
        ProbePanel.Register(rig.World);
        var panel = Panels.ShowPanel<ProbePanel>();
        rig.Step(30);
        var activeWhenCalled = new List<bool>();
        // Storing the active state on each call checks two things with one list: a single entry
        // means one call, and false means the panel was already inactive.
        panel.HidePanel(() => activeWhenCalled.Add(panel.SceneObject.ActiveSelf));
        rig.Seconds(2f);

        Assert.Equal([false], activeWhenCalled);
    }

    [Fact]
    public void Listed_buttons_pop_in_from_nothing_while_paused_and_then_get_their_press_feedback()
    {
        ProbePanel.Register(rig.World, p =>
        {
            p.OpenButtnAnime = true;
            p.fadeTime = 0.5f;
            p.buttons = [p.button!.SceneObject];
        });
        rig.World.Clock.TimeScale = 0f;
        var panel = Panels.ShowPanel<ProbePanel>();
        rig.Step();
        var button = panel.button!.SceneObject;
        Assert.True(button.Transform.LocalScale.X < 0.2f);
        // The press feedback is attached only after the intro, so the two never drive the button's
        // scale at the same time.
        Assert.Null(button.GetComponent<ButtonAnime>());

        rig.Seconds(0.5f);
        Assert.Equal(Vector3.One, button.Transform.LocalScale);
        Assert.NotNull(button.GetComponent<ButtonAnime>());

        // Press feedback, still paused: it swells to 1.15 while held and settles back on release.
        rig.Step();
        // The layout is brought up to date before the button's screen rectangle is read, so the
        // mouse lands on it.
        rig.Ui.Layout(rig.Mouse.ScreenSize);
        var centre = panel.button.GetComponent<Platform.Ui.RectTransform>()!.ScreenRect.Center;
        rig.Mouse.MoveMouse(centre);
        rig.Mouse.PressMouse();
        rig.Seconds(0.3f);
        Assert.Equal(1.15f, button.Transform.LocalScale.X, 0.001f);
        rig.Mouse.ReleaseMouse();
        rig.Mouse.MoveMouse(Vector2.Zero);
        rig.Seconds(0.3f);
        Assert.Equal(1f, button.Transform.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Without_the_intro_flag_the_buttons_stay_as_built()
    {
        // The button is listed but the intro flag is left alone, so listing by itself must not
        // shrink it.
        ProbePanel.Register(rig.World, p => p.buttons = [p.button!.SceneObject]);
        var panel = Panels.ShowPanel<ProbePanel>();
        rig.Step(2);

        Assert.Equal(Vector3.One, panel.button!.Transform.LocalScale);
    }

    [Fact]
    public void The_advert_wobble_swings_to_20_degrees_and_back_on_real_time()
    {
        var button = rig.World.CreateObject("offer");
        button.AddComponent(new AdBtnAnime { fadeTime = 0.5f });
        rig.World.Clock.TimeScale = 0f;
        var angles = new List<float>();
        // The first frame only starts the swing, so index 32 is 0.5 s into it and index 64 is 1 s;
        // reaching that index takes 65 frames.
        for (int i = 0; i < 64 + 1; i++)
        {
            rig.Step();
            // The signed difference keeps a slight swing below zero as -1 and not 359, which would
            // spoil the maximum.
            angles.Add(Platform.Scene.EulerMath.DeltaAngle(0, button.Transform.LocalEulerAngles.Z));
        }

        Assert.Equal(20f, angles.Max(), 0.5f);
        // It starts with the object's first frame: at its turn after 0.5 s, back at 0 after 1 s.
        Assert.Equal(20f, angles[32], 0.01f);
        Assert.Equal(0f, angles[64], 0.01f);
    }

    [Theory]
    [InlineData(0.1f, 10)]
    [InlineData(0.3f, 4)]
    [InlineData(1f, 1)]
    public void The_loading_bar_fills_on_real_time_to_exactly_one(float speed, int steps)
    {
        rig.World.Clock.TimeScale = 0f;
        var panel = Panels.ShowPanel<LoadPanel>();
        panel.speed = speed;
        int done = 0;
        panel.GoMain(() => done++);
        // 640 frames are 10 s, a generous limit: the slowest row needs at most about 1.16 s.
        Assert.True(rig.Host.StepUntil(() => done > 0, 640));

        // Each step waits 0.1 s of real time, resumed at the first frame after it.
        float took = (float)rig.World.Clock.RealTime;
        Assert.InRange(took, LoadingBarPanel.StepSeconds * steps, (LoadingBarPanel.StepSeconds + PanelRig.Frame) * steps);
        Assert.Equal(1f, panel.slider!.Value);
        // One more second shows that the finished bar does not call back again.
        rig.Seconds(1f);
        Assert.Equal(1, done);
    }
}
