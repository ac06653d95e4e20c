/*
 * Drives the input system with scripted keys, pad and mouse, and checks what the game would read
 * from it. A test builds a small rig, sets device state on the scripted source, then advances the
 * world by a frame, which is when actions and axes are brought up to date. Held state stays on the
 * source until released, so presses and releases show up as differences between successive frames.
 * Pointer capture and modal ownership decide which devices reach the game.
 */
using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Input;

public class InputSystemTests
{
    private sealed class Rig : IDisposable
    {
        public World World { get; } = new();

        public ScriptedInputSource Source { get; } = new();

        public InputSystem Input { get; }

        /// <summary>
        /// The input system joins the world here, so stepping the world updates it. The world and
        /// source initialisers run before this body, so both exist by now.
        /// </summary>
        public Rig() => Input = World.AddSystem(new InputSystem(Source));

        public void Frame() => World.Frame(1f / 60f);

        public void Dispose() => World.Dispose();
    }

    /// <summary>
    /// Walking has length 0.6 and the run key raises it to 1. Two keys at right angles keep that
    /// length: 0.6 / √2 = 0.4243 on each axis. Opposite keys cancel to zero.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0f, 0.6f)]
    [InlineData(new[] { Key.W, Key.LeftShift }, 0f, 1f)]
    [InlineData(new[] { Key.Down }, 0f, -0.6f)]
    [InlineData(new[] { Key.D }, 0.6f, 0f)]
    [InlineData(new[] { Key.Left, Key.Up }, -0.4243f, 0.4243f)]
    [InlineData(new[] { Key.A, Key.D }, 0f, 0f)]
    public void Keys_move_at_walking_length_and_at_full_length_with_run(Key[] held, float x, float y)
    {
        using var rig = new Rig();
        foreach (var k in held) rig.Source.Hold(k);
        rig.Frame();
        var move = rig.Input.MoveAxis;
        Assert.Equal(x, move.X, 3);
        Assert.Equal(y, move.Y, 3);
    }

    /// <summary>
    /// A push of 0.1 counts as rest, and travel beyond the dead zone is rescaled so that full push
    /// still gives 1. A dead zone of 0.15 fits the last row: (0.575 − 0.15) / 0.85 = 0.5. The stick
    /// reports up as negative, so Y changes sign.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0f, 0f, 0f)]
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0f, 0.575f, 0f, -0.5f)]
    public void The_left_stick_moves_with_a_dead_zone_and_up_is_forward(float sx, float sy, float x, float y)
    {
        using var rig = new Rig();
        rig.Source.GamepadConnected = true;
        rig.Source.SetAxis(PadAxis.LeftX, sx);
        rig.Source.SetAxis(PadAxis.LeftY, sy);
        rig.Frame();
        Assert.Equal(x, rig.Input.MoveAxis.X, 3);
        Assert.Equal(y, rig.Input.MoveAxis.Y, 3);
    }

    [Fact]
    public void Actions_report_press_hold_and_release_on_the_right_frames()
    {
        using var rig = new Rig();
        rig.Source.Hold(Key.R);
        rig.Frame();
        Assert.True(rig.Input.WasPressed(GameAction.Reload));
        Assert.True(rig.Input.IsDown(GameAction.Reload));
        rig.Frame();
        Assert.False(rig.Input.WasPressed(GameAction.Reload));
        Assert.True(rig.Input.IsDown(GameAction.Reload));
        rig.Source.Release(Key.R);
        rig.Frame();
        Assert.True(rig.Input.WasReleased(GameAction.Reload));
        Assert.False(rig.Input.IsDown(GameAction.Reload));

        // A tap needs no release call: it reads as pressed on the next frame and as released on
        // the one after.
        rig.Source.Tap(Key.G);
        rig.Frame();
        Assert.True(rig.Input.WasPressed(GameAction.Grenade));
        rig.Frame();
        Assert.True(rig.Input.WasReleased(GameAction.Grenade));
    }

    [Fact]
    public void Pad_buttons_and_triggers_drive_the_same_actions()
    {
        using var rig = new Rig();
        rig.Source.GamepadConnected = true;
        rig.Source.SetAxis(PadAxis.RightTrigger, 0.9f);
        rig.Source.HoldPad(PadButton.West);
        rig.Frame();
        Assert.True(rig.Input.WasPressed(GameAction.Fire));
        Assert.True(rig.Input.WasPressed(GameAction.Reload));
        // The trigger is analogue but drives an on/off action: 0.9 counts as down and 0.2 as up,
        // so a trigger need not return to zero to release.
        rig.Source.SetAxis(PadAxis.RightTrigger, 0.2f);
        rig.Frame();
        Assert.True(rig.Input.WasReleased(GameAction.Fire));
    }

    [Fact]
    public void The_mouse_fires_and_looks_only_while_captured_and_the_capturing_click_does_not_fire()
    {
        using var rig = new Rig();
        rig.Source.PressMouse();
        rig.Source.NudgeMouse(new Vector2(10, 4));
        rig.Frame();
        Assert.False(rig.Input.IsDown(GameAction.Fire));
        Assert.Equal(Vector2.Zero, rig.Input.LookDelta);

        // The button is still down from before the capture, so this frame must not fire. Only a
        // release followed by a new press, both seen in frames of their own, counts as a shot.
        rig.Input.MouseLookWanted = true;
        rig.Frame();
        Assert.False(rig.Input.IsDown(GameAction.Fire));
        rig.Source.ReleaseMouse();
        rig.Frame();
        rig.Source.PressMouse();
        rig.Source.NudgeMouse(new Vector2(10, 4));
        rig.Frame();
        Assert.True(rig.Input.WasPressed(GameAction.Fire));
        // Mouse Y grows downwards while look Y grows upwards, hence 4 becomes −4.
        Assert.Equal(new Vector2(10, -4), rig.Input.LookDelta);
    }

    [Fact]
    public void Escape_frees_a_captured_pointer_and_pauses()
    {
        using var rig = new Rig();
        rig.Input.MouseLookWanted = true;
        // Asking for mouse look captures the pointer at once, without waiting for a frame.
        Assert.True(rig.Source.Captured);
        rig.Source.Tap(Key.Escape);
        rig.Frame();
        Assert.False(rig.Input.PointerCaptured);
        Assert.False(rig.Source.Captured);
        Assert.True(rig.Input.WasPressed(GameAction.Pause));
        // Escape drops the capture but not the wish for it, so the two flags must be kept apart.
        Assert.True(rig.Input.MouseLookWanted);
    }

    [Fact]
    public void Scheduled_script_steps_run_on_their_frame()
    {
        using var rig = new Rig();
        // A delay of 2 lets two frames pass untouched; the key is first seen down on the third.
        rig.Source.After(2, s => s.Hold(Key.C));
        rig.Frame();
        rig.Frame();
        Assert.False(rig.Input.IsDown(GameAction.Crouch));
        rig.Frame();
        Assert.True(rig.Input.WasPressed(GameAction.Crouch));
    }

    [Fact]
    public void The_binding_table_describes_every_action()
    {
        var text = InputBindings.Default.Describe();
        // An action without a binding fails here too, because the lookup result is dereferenced
        // without a null check.
        foreach (var action in Enum.GetValues<GameAction>())
            Assert.Contains(InputBindings.Default.For(action)!.Meaning, text);
    }

    /// <summary>A modal owner takes the keyboard and pad for itself: the game sees no action, move or look.</summary>
    [Fact]
    public void While_a_modal_owner_holds_the_input_only_it_sees_keys_and_pad_presses()
    {
        using var rig = new Rig();
        rig.Source.GamepadConnected = true;
        rig.Input.MouseLookWanted = true;
        rig.Source.Hold(Key.R);
        rig.Frame();
        Assert.True(rig.Input.IsDown(GameAction.Reload));

        rig.Input.ModalOwner = this;
        // Setting an owner frees the pointer immediately, before any frame runs.
        Assert.False(rig.Input.PointerCaptured);
        rig.Source.Tap(Key.Escape);
        rig.Source.Hold(Key.W);
        rig.Source.HoldPad(PadButton.East);
        rig.Source.SetAxis(PadAxis.RightX, 1f);
        rig.Frame();
        Assert.False(rig.Input.IsDown(GameAction.Reload));
        // R is still held on the source. The game sees a release anyway, so an action held when
        // the modal opens ends properly instead of sticking.
        Assert.True(rig.Input.WasReleased(GameAction.Reload));
        Assert.False(rig.Input.WasPressed(GameAction.Pause));
        Assert.Equal((Vector2.Zero, Vector2.Zero), (rig.Input.MoveAxis, rig.Input.LookStick));
        Assert.Contains(Key.Escape, rig.Input.ModalKeysPressed);
        Assert.Contains(PadButton.East, rig.Input.ModalPadPressed);

        rig.Input.ModalOwner = null;
        rig.Frame();
        Assert.Empty(rig.Input.ModalKeysPressed);
        // East and W were never released, so they reach the game again once the owner is gone:
        // East as crouch, W as a walk of 0.6.
        Assert.True(rig.Input.IsDown(GameAction.Crouch));
        Assert.Equal(0.6f, rig.Input.MoveAxis.Y, 3);
    }
}
