/*
 * Checks the turntable that lets a user spin a model by dragging, and the rule for which turntable
 * is the shared instance. Viewer sets up a world with touch input, a stand and a child model, and
 * runs one frame so that the table has started before a test touches it. Touches take effect only
 * when the host steps.
 */
using System.Numerics;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Player;

public class TurntableTests
{
    private sealed class Viewer : IDisposable
    {
        public Viewer()
        {
            // World and Input come from property initialisers, which run before this body, so both
            // can be used here.
            Host = new HeadlessHost(World, 1f / 64f);
            World.AddSystem(new InputSystem(Input));
            World.AddSystem(new UiSystem());
            var stand = World.CreateObject("Turntable");
            Model = World.CreateObject("Gun", stand.Transform).Transform;
            // The model starts at yaw 30, not 0, so a test can tell a turn relative to its pose
            // from an absolute one.
            Model.Rotation = EulerMath.FromEuler(0f, 30f, 0f);
            Table = stand.AddComponent<RotateObjectByUser>();
            Host.Step();
        }

        public World World { get; } = new();

        public ScriptedInputSource Input { get; } = new() { ScreenSize = new Vector2(1280, 720) };

        public HeadlessHost Host { get; }

        public Transform Model { get; }

        public RotateObjectByUser Table { get; }

        public float Yaw => EulerMath.Wrap180(EulerMath.ToEuler(Model.Rotation).Y);

        public void Dispose() => World.Dispose();
    }

    [Fact]
    public void A_drag_turns_the_model_about_the_vertical_and_it_eases_after()
    {
        using var v = new Viewer();
        Assert.False(v.Table.IsTurning);
        Assert.True(v.Table.TouchMode);
        v.Input.Touch(1, new Vector2(600, 400));
        v.Host.Step();
        Assert.True(v.Table.IsTurning);
        // 72 px is a tenth of the 720 px screen height: one unit, 15 degrees about the downward axis.
        v.Input.Touch(1, new Vector2(672, 400));
        v.Host.Step();
        v.Input.EndTouch(1);
        // The angle alone shows the size of the turn and rules out added tilt; the yaw on the next
        // line shows its direction, 30 − 15 = 15.
        Assert.Equal(15f, EulerMath.Angle(EulerMath.FromEuler(0f, 30f, 0f), v.Table.Reference), 1e-2f);
        Assert.Equal(15f, EulerMath.Wrap180(EulerMath.ToEuler(v.Table.Reference).Y), 1e-2f);
        // One frame after the drag the model has left 30 but not yet reached the reference at 15.
        Assert.InRange(v.Yaw, 15.01f, 29.9f);
        v.Host.Step(64);
        Assert.Equal(15f, v.Yaw, 1e-2f);
    }

    [Fact]
    public void The_first_viewer_enabled_is_the_instance_until_it_is_disabled()
    {
        using var v = new Viewer();
        Assert.Same(v.Table, RotateObjectByUser.instance);
        var second = v.World.CreateObject("Second").AddComponent<RotateObjectByUser>();
        Assert.Same(v.Table, RotateObjectByUser.instance);
        v.Table.Enabled = false;
        Assert.Null(RotateObjectByUser.instance);
        // Disabling the first table leaves no instance, even with a second one enabled. The second
        // claims the place only by being enabled again.
        second.Enabled = false;
        second.Enabled = true;
        Assert.Same(second, RotateObjectByUser.instance);
    }
}
