using System.Numerics;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// The bot's hands: a gamepad it works like a player does. The left stick walks, the right stick turns the view,
/// the right trigger holds the fire button, and face buttons press the HUD's reload, stand-up and medkit buttons.
/// Stick values are given after the pad's dead zone, so the game receives exactly the deflection asked for.
/// </summary>
public sealed class BotPad
{
    public const PadButton Reload = PadButton.West;
    public const PadButton StandUp = PadButton.East;
    public const PadButton Medkit = PadButton.DpadUp;
    public const PadButton Grenade = PadButton.RightBumper;
    public const PadButton FireBottle = PadButton.LeftBumper;

    private readonly InputBindings bindings;

    public BotPad(InputBindings? bindings = null)
    {
        this.bindings = bindings ?? InputBindings.Default;
        Device = new ScriptedInputSource { GamepadConnected = true };
    }

    /// <summary>The device the game reads; plug it into the game's input slot.</summary>
    public ScriptedInputSource Device { get; }

    public bool FireHeld { get; private set; }

    /// <summary>Movement: x right, y forward, each −1 … 1 as the controller will read them.</summary>
    public void Move(Vector2 stick) => SetStick(PadAxis.LeftX, PadAxis.LeftY, stick);

    /// <summary>Looking: x right, y up, each −1 … 1 as the look pad will read them.</summary>
    public void Look(Vector2 stick) => SetStick(PadAxis.RightX, PadAxis.RightY, stick);

    public void HoldFire(bool held)
    {
        FireHeld = held;
        Device.SetAxis(PadAxis.RightTrigger, held ? 1f : 0f);
    }

    /// <summary>Presses a button for one frame: down at the next poll, up at the one after.</summary>
    public void Tap(PadButton button)
    {
        Device.HoldPad(button);
        Device.After(1, d => d.ReleasePad(button));
    }

    /// <summary>Pulls the left trigger (the sniper scope) for one frame.</summary>
    public void TapScope()
    {
        Device.SetAxis(PadAxis.LeftTrigger, 1f);
        Device.After(1, d => d.SetAxis(PadAxis.LeftTrigger, 0f));
    }

    /// <summary>Taps the screen with a finger at this window point: down at the next poll, up at the one after.</summary>
    public void TapScreen(Vector2 at)
    {
        const int Finger = 9;
        Device.Touch(Finger, at);
        Device.After(1, d => d.EndTouch(Finger));
    }

    /// <summary>Lets go of everything.</summary>
    public void LetGo()
    {
        Move(Vector2.Zero);
        Look(Vector2.Zero);
        HoldFire(false);
    }

    /// <summary>The raw stick position that reads as <paramref name="wanted"/> once the dead zone is taken off.</summary>
    public Vector2 RawStick(Vector2 wanted)
    {
        float length = wanted.Length();
        if (length < 1e-6f) return Vector2.Zero;
        if (length > 1f)
        {
            wanted /= length;
            length = 1f;
        }

        float dead = bindings.StickDeadZone;
        return wanted / length * (dead + (1f - dead) * length);
    }

    private void SetStick(PadAxis xAxis, PadAxis yAxis, Vector2 wanted)
    {
        var raw = RawStick(wanted);
        Device.SetAxis(xAxis, raw.X);
        // Pads report y downwards.
        Device.SetAxis(yAxis, -raw.Y);
    }
}
