/*
 * Tests the on-screen controls (joystick, touch pad and screen button) through simulated touches,
 * mouse, keys and gamepad. Helper methods build one control on a UiRig and lay it out, so its rect
 * is ready before the first input. A test then changes rig.Source and calls rig.Frame, which turns
 * that input into control state; most checks read the state straight after a frame. Screen
 * positions grow downwards while control values and anchored positions grow upwards, so the sign
 * of Y flips between input and expectation.
 */
using System.Numerics;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Controls;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Tests.Ui.Controls;

public class ControlKitTests
{
    /// <summary>A 300 × 300 joystick whose centre is at (300, 700) on a 1920 × 1080 screen; range 100.</summary>
    private static VirtualJoystick Joystick(UiRig rig)
    {
        // The placed point is the lower-left corner: 150 + 150 gives centre x 300, and 230 + 150
        // puts the centre 380 above the bottom edge.
        var image = rig.Root.CreateImage("JoyStick_Movement", ColorF.White);
        image.RectTransform.Place(Anchors.BottomLeft, new Vector2(150, 230), new Vector2(300, 300));
        var stick = image.SceneObject.AddComponent<VirtualJoystick>();
        stick.MovementRange = 100;
        var knob = image.Transform.CreateImage("Knob", ColorF.White);
        // The knob lies over the stick's centre, so it must stay out of hit tests for a press
        // there to land on the stick image.
        knob.RaycastTarget = false;
        knob.RectTransform.Set(Anchors.Center, Anchors.Center, Vector2.Zero, new Vector2(100, 100));
        stick.Knob = knob.RectTransform;
        rig.Ui.Layout(rig.Source.ScreenSize);
        return stick;
    }

    /// <summary>
    /// Screen Y counts from the top, so a centre 380 above the bottom of a 1080 screen is at y 700.
    /// </summary>
    private static readonly Vector2 StickCentre = new(300, 1080 - 380);

    /// <summary>
    /// At 1920 × 1080 one pixel is one canvas unit, so 50 pixels over a range of 100 gives 0.5.
    /// Moving 300 pixels up goes past the range: the value stops at 1 and the knob at 100.
    /// </summary>
    [Fact]
    public void Dragging_the_joystick_gives_values_from_the_knob_offset_and_release_recentres()
    {
        using var rig = new UiRig();
        var stick = Joystick(rig);
        rig.Source.Touch(0, StickCentre);
        rig.Frame();
        Assert.Equal(Vector2.Zero, stick.Value);
        rig.Source.Touch(0, StickCentre + new Vector2(50, 0));
        rig.Frame();
        Approx.Equal(new Vector2(0.5f, 0), stick.Value);
        rig.Source.Touch(0, StickCentre + new Vector2(0, -300));
        rig.Frame();
        Approx.Equal(new Vector2(0, 1), stick.Value);
        Approx.Equal(new Vector2(0, 100), stick.Knob!.AnchoredPosition);
        rig.Source.EndTouch(0);
        rig.Frame();
        Assert.Equal(Vector2.Zero, stick.Value);
        Assert.False(stick.IsHeld);
    }

    [Fact]
    public void Keys_feed_the_joystick_when_no_finger_holds_it_and_a_finger_wins_over_them()
    {
        using var rig = new UiRig();
        var stick = Joystick(rig);
        // A held key pushes the stick to 0.6 rather than to its full range, and the knob follows:
        // 0.6 × 100 = 60.
        rig.Source.Hold(Key.W);
        rig.Frame();
        Approx.Equal(0.6f, stick.Vertical);
        Approx.Equal(new Vector2(0, 60), stick.Knob!.AnchoredPosition);
        // W is still down here, yet the expected Y is 0: the pointer replaces the key value
        // instead of adding to it. The press starts 100 pixels left of centre and gives -1 at
        // once, so the value is measured from the stick's centre and not from the point of the
        // press.
        rig.Source.MoveMouse(StickCentre + new Vector2(-100, 0));
        rig.Source.PressMouse();
        rig.Frame();
        Approx.Equal(new Vector2(-1, 0), stick.Value);
    }

    [Fact]
    public void A_hidden_or_switched_off_joystick_reads_zero()
    {
        using var rig = new UiRig();
        var stick = Joystick(rig);
        rig.Source.Hold(Key.D);
        rig.Frame();
        Assert.NotEqual(0f, stick.Horizontal);
        // No frame runs between the switch and the read, so the zero must come from the property
        // itself and not from a later update. Hiding the object below is checked the same way.
        stick.Enabled = false;
        Assert.Equal(0f, stick.Horizontal);
        stick.Enabled = true;
        stick.SceneObject.SetActive(false);
        Assert.Equal(0f, stick.Horizontal);
    }

    private static TouchPad Pad(UiRig rig)
    {
        var area = rig.Root.CreateImage("TouchPad", ColorF.Clear);
        // Anchors from (0.5, 0) to (1, 1) with no extra size cover the right half of the canvas.
        // The clear colour does not stop the pad from taking touches.
        area.RectTransform.Set(new Vector2(0.5f, 0), Vector2.One, Vector2.Zero, Vector2.Zero);
        var pad = area.SceneObject.AddComponent<TouchPad>();
        rig.Ui.Layout(rig.Source.ScreenSize);
        return pad;
    }

    [Theory]
    [InlineData(1920, 1080, 2f)]
    [InlineData(1280, 720, 2f)]
    [InlineData(1920, 1080, 0.5f)]
    public void Touchpad_axes_are_this_frames_drag_in_canvas_units_times_scale_and_sensitivity(float w, float h,
        float sensitivity)
    {
        using var rig = new UiRig(w, h);
        var pad = Pad(rig);
        pad.Sensitivity = sensitivity;
        // The sizes used are all 16:9, so width alone gives the canvas scale. Multiplying touch
        // positions by it keeps the drag at 40 × 20 canvas units on each screen; with sensitivity
        // 2 the result is (40, 20) × 0.05 × 2 = (4, 2).
        float s = w / 1920f;
        var start = new Vector2(1500, 500) * s;
        rig.Source.Touch(1, start);
        rig.Frame();
        Assert.Equal(Vector2.Zero, pad.Value);
        rig.Source.Touch(1, start + new Vector2(40, -20) * s);
        rig.Frame();
        Approx.Equal(new Vector2(40, 20) * 0.05f * sensitivity, pad.Value, 1e-3f);
        // The finger is still down but has not moved, so the axes fall back to zero: they hold one
        // frame's movement, not the offset from the start.
        rig.Frame();
        Assert.Equal(Vector2.Zero, pad.Value);
    }

    [Fact]
    public void A_switched_off_touchpad_ignores_swipes_and_a_swipe_elsewhere_does_not_move_it()
    {
        using var rig = new UiRig();
        var pad = Pad(rig);
        // x 200 to 260 is in the left half, outside the pad.
        rig.Source.Touch(1, new Vector2(200, 500));
        rig.Frame();
        rig.Source.Touch(1, new Vector2(260, 500));
        rig.Frame();
        Assert.Equal(Vector2.Zero, pad.Value);
        rig.Source.EndTouch(1);
        rig.Source.Touch(2, new Vector2(1500, 500));
        rig.Frame();
        // Switched off while the finger is already on the pad, so a drag under way must stop
        // counting too.
        pad.Enabled = false;
        rig.Source.Touch(2, new Vector2(1560, 500));
        rig.Frame();
        Assert.Equal(Vector2.Zero, pad.Value);
    }

    [Fact]
    public void A_click_on_the_look_pad_is_a_click_into_the_game_view_and_takes_the_mouse()
    {
        using var rig = new UiRig();
        Pad(rig);
        rig.Input.MouseLookWanted = true;
        rig.Input.SetPointerCaptured(false);
        rig.Source.MoveMouse(new Vector2(1500, 500));
        rig.Frame();
        rig.Source.PressMouse();
        rig.Frame();
        Assert.True(rig.Input.PointerCaptured);
    }

    [Fact]
    public void Captured_mouse_movement_and_the_right_stick_feed_the_touchpad()
    {
        using var rig = new UiRig();
        var pad = Pad(rig);
        rig.Input.MouseLookWanted = true;
        rig.Source.NudgeMouse(new Vector2(30, 10));
        rig.Frame();
        // Mouse movement is scaled by 0.1 instead of the 0.05 used for touch, and Y is flipped:
        // (30, 10) becomes (6, -2).
        Approx.Equal(new Vector2(30, -10) * 0.1f * 2f, pad.Value, 1e-4f);
        rig.Source.GamepadConnected = true;
        // The nudge lasted one frame, so the mouse adds nothing here and a fully pushed stick
        // gives 2 by itself.
        rig.Source.SetAxis(PadAxis.RightX, 1f);
        rig.Frame();
        Approx.Equal(new Vector2(2f, 0), pad.Value, 1e-4f);
    }

    /// <summary>A control wired to pointer events, like the HUD's press-and-release buttons.</summary>
    private sealed class PressRecorder : Component, IPointerDownHandler, IPointerUpHandler
    {
        /// <summary>
        /// Kept in arrival order, so tests can detect a missing, repeated or misplaced event.
        /// </summary>
        public List<string> Log { get; } = [];

        public void OnPointerDown(PointerEventData e) => Log.Add("down");

        public void OnPointerUp(PointerEventData e) => Log.Add("up");
    }

    /// <summary>
    /// The button spans x 1620 to 1820 and y 780 to 980, so tests touch its centre at (1720, 880).
    /// Its action is Reload, which the tests trigger with the R key. The recorder sits on the same
    /// object and sees the pointer events sent there.
    /// </summary>
    private static (ScreenButton Button, PressRecorder Recorder) FireButton(UiRig rig)
    {
        var image = rig.Root.CreateImage("Btn_ScreenFire", ColorF.White);
        image.RectTransform.Place(Anchors.BottomRight, new Vector2(-100, 100), new Vector2(200, 200));
        var button = image.SceneObject.AddComponent<ScreenButton>();
        button.Action = GameAction.Reload;
        var recorder = image.SceneObject.AddComponent<PressRecorder>();
        rig.Ui.Layout(rig.Source.ScreenSize);
        return (button, recorder);
    }

    [Fact]
    public void A_screen_button_reports_press_hold_and_release_from_a_finger()
    {
        using var rig = new UiRig();
        var (button, recorder) = FireButton(rig);
        rig.Source.Touch(4, new Vector2(1920 - 200, 1080 - 200));
        rig.Frame();
        Assert.True(button.Pressed);
        Assert.True(button.Held);
        // A second frame with no new input separates the two flags: Pressed lasts for the first
        // frame, Held for as long as the finger stays.
        rig.Frame();
        Assert.False(button.Pressed);
        Assert.True(button.Held);
        rig.Source.EndTouch(4);
        rig.Frame();
        Assert.True(button.Released);
        Assert.False(button.Held);
        Assert.Equal(["down", "up"], recorder.Log);
    }

    [Fact]
    public void The_bound_key_works_the_screen_button_and_its_pointer_handlers_alike()
    {
        using var rig = new UiRig();
        var (button, recorder) = FireButton(rig);
        var clicks = 0;
        // A plain Button on the same object shows that the key gives a full click on release, as a
        // pointer would, and that holding it for two frames does not repeat the click.
        button.SceneObject.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var downs = 0;
        button.OnDown.AddListener(() => downs++);
        rig.Source.Hold(Key.R);
        rig.Frame();
        Assert.True(button.Pressed);
        Assert.Equal(SelectionState.Pressed, button.State);
        rig.Frame();
        Assert.True(button.Held);
        rig.Source.Release(Key.R);
        rig.Frame();
        Assert.True(button.Released);
        Assert.Equal(["down", "up"], recorder.Log);
        Assert.Equal(1, clicks);
        Assert.Equal(1, downs);
    }

    [Fact]
    public void A_screen_button_that_is_not_interactable_ignores_key_and_finger()
    {
        using var rig = new UiRig();
        var (button, recorder) = FireButton(rig);
        button.Interactable = false;
        rig.Source.Hold(Key.R);
        rig.Source.Touch(4, new Vector2(1920 - 200, 1080 - 200));
        rig.Frame();
        Assert.False(button.Held);
        // Interactable stops the button itself, not the other handlers on its object, so one
        // "down" still reaches the recorder.
        Assert.Equal(["down"], recorder.Log);
    }

    [Fact]
    public void A_canvas_that_takes_no_bound_input_leaves_its_buttons_to_the_finger()
    {
        using var rig = new UiRig();
        var (button, recorder) = FireButton(rig);
        rig.Canvas.TakesBoundInput = false;
        rig.Source.Hold(Key.R);
        rig.Frame();
        Assert.False(button.Held);
        Assert.Empty(recorder.Log);
        // R is let go before the touch, so the press that follows can come from the finger alone.
        rig.Source.Release(Key.R);
        rig.Source.Touch(4, new Vector2(1920 - 200, 1080 - 200));
        rig.Frame();
        Assert.True(button.Pressed);
        // The finger's release and the new key press fall in the same frame, so the check runs one
        // frame later and reads Held, which does not depend on the exact frame of the press.
        rig.Source.EndTouch(4);
        rig.Canvas.TakesBoundInput = true;
        rig.Source.Hold(Key.R);
        rig.Frame();
        rig.Frame();
        Assert.True(button.Held);
    }
}
