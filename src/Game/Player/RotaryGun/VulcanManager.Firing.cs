using ZephMissions.Game.Core;

namespace ZephMissions.Game.Player.RotaryGun;

public sealed partial class VulcanManager
{
    /// <summary>
    /// Fire pressed or held (once per frame; a press and the same frame's held fire count once): the barrels spin
    /// up, and past <see cref="FiringSpin"/> the gun fires 60 shots a second without waiting for its own fire
    /// interval — at 60 frames a second, one shot a frame. A spin-down under way stops. A dry gun spins but
    /// fires nothing.
    /// </summary>
    public void VulcanFire()
    {
        if (!Is_VulcanCanFire || GameManager.LevelIsOver) return;
        CancelInvoke();
        lastSpinDown = double.NaN;
        if (Clock.FrameCount == heldFrame) return;
        heldFrame = Clock.FrameCount;
        // Frames of 1/60 s this frame stands for: the spin and the shots are rates, whatever the frame rate.
        float frames = FramePace.Frames(Clock.DeltaTime);
        if (ValueInc > TopSpin) ValueInc = MathF.Max(TopSpin, ValueInc - SpinUpStep * frames);
        if (ValueInc >= FiringSpin)
        {
            shotsDue = NotFiring;
            return;
        }

        // One shot each 1/60 s; the first as soon as the barrels turn fast enough.
        shotsDue = shotsDue < 0f ? MathF.Max(frames, 1f) : shotsDue + frames;
        for (; shotsDue >= 1f; shotsDue -= 1f)
        {
            if (Gun is { RoundsLeft: > 0 } gun) gun.Firing();
        }

        GunAnim?.SetBool(FiringParameter, true);
        Is_VulcanFiring = true;
    }

    /// <summary>
    /// One spin-down step; it repeats every <see cref="SpinDownDelay"/> s until the barrels stand. The first step
    /// slows them by <see cref="SpinDownStep"/> at once; the rest slow them at <see cref="SpinDownStep"/> each
    /// <see cref="SpinDownPace"/> (a step every other frame at 60 frames a second), whatever the frame rate.
    /// </summary>
    public void GunDownRotate()
    {
        double now = Clock.Time;
        if (ValueInc < 0f)
        {
            float step = double.IsNaN(lastSpinDown)
                ? SpinDownStep
                : SpinDownStep * (float)(now - lastSpinDown) / SpinDownPace;
            ValueInc = MathF.Min(0f, ValueInc + step);
            lastSpinDown = now;
            Invoke(GunDownRotate, SpinDownDelay);
        }
        else
        {
            ValueInc = 0f;
            lastSpinDown = double.NaN;
        }

        GunAnim?.SetBool(FiringParameter, false);
    }

    /// <summary>The cool-down is over: the gun fires again, for another 15 s of heat.</summary>
    public void MakeTrueVulcanFire()
    {
        Is_VulcanCanFire = true;
        HeatTime = HeatAfterCoolDown;
    }

    public void MakeFalseVulcanFire() => Is_VulcanCanFire = false;

    /// <summary>Runs once the gun has fired, held or not; running out overheats it for the cool-down.</summary>
    private void HeatCountdown(float dt)
    {
        if (HeatTime <= 0f) return;
        HeatTime -= dt;
        min = (int)(MathF.Max(HeatTime, 0f) / 60f);
        sec = (int)(MathF.Max(HeatTime, 0f) % 60f);
        // Reaching exactly 0 counts too: the countdown stops there, so the gun would never cool down again.
        if (HeatTime > 0f) return;
        Is_VulcanCanFire = false;
        GunDownRotate();
        Invoke(MakeTrueVulcanFire, CoolDownTime);
    }
}
