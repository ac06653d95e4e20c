using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Ui.Hud;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>The commando's special means: the sniper scope, grenades and fire bottles.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>Enemies within this distance of the target count as one group worth a throw.</summary>
    private const float GroupRadius = 4.5f;

    /// <summary>Throws land only this far off and nearer than the longest throw.</summary>
    private const float NearestThrow = 8f;

    private const float FarthestThrow = 28f;

    /// <summary>Seconds between throws, so one lands before the next is decided.</summary>
    private const float ThrowPause = 4f;

    /// <summary>The crosshair must be within this many degrees of the throw's aim point.</summary>
    private const float ThrowAimTolerance = 3f;

    /// <summary>Past this distance a sniper in cover looks through the scope.</summary>
    private const float ScopeBeyond = 14f;

    private float lastThrow = float.NegativeInfinity;
    private float lastScopeTap = float.NegativeInfinity;

    /// <summary>The level hands him a rifle: its scope button is on the HUD.</summary>
    private static bool HasScope => PlayAreaManager.myScript?.Btn_Sniper is { ActiveInHierarchy: true };

    /// <summary>The scope's black ring fills the screen.</summary>
    private static bool Scoped => PlayAreaManager.myScript?.SniperScope is { ActiveInHierarchy: true };

    /// <summary>Puts the scope up or down; false while the press has not shown yet.</summary>
    private void WantScope(bool up, float now)
    {
        if (!HasScope || Scoped == up || now - lastScopeTap < 0.3f) return;
        lastScopeTap = now;
        pad.TapScope();
    }

    /// <summary>The scope goes up at a far target and down when none is in sight (it hides the movement stick).</summary>
    private void ScopeFor(EnemyTrack? aimed, float now)
    {
        if (aimed is null) WantScope(false, now);
        else if (aimed.Distance > ScopeBeyond) WantScope(true, now);
    }

    /// <summary>
    /// From cover, a group of soldiers or a vehicle within a throw gets a grenade (or else a fire bottle): the
    /// view goes to the ground under the target and the button is pressed once the crosshair is there.
    /// True while a throw is being aimed.
    /// </summary>
    private bool Throwing(float now, EnemyTrack aimed)
    {
        if (now - lastThrow < ThrowPause || IsReloading || Scoped) return false;
        var button = ThrowButton();
        if (button is null || aimed.Distance < NearestThrow || aimed.Distance > FarthestThrow) return false;
        if (!aimed.IsVehicle && GroupAround(aimed) < 2) return false;
        var ground = aimed.Position + aimed.Velocity * PlayerThrowLead;
        AimAt(ground, aimed.Velocity);
        pad.HoldFire(false);
        var aim = senses.AimFor(ground);
        var rig = senses.Rig!;
        float yawError = MathF.Abs(Platform.Scene.EulerMath.DeltaAngle(rig.lookAngle, aim.Yaw));
        if (yawError > ThrowAimTolerance || MathF.Abs(aim.Tilt - rig.tiltAngle) > ThrowAimTolerance) return true;
        pad.Tap(button.Value);
        lastThrow = now;
        return true;
    }

    /// <summary>Seconds of the target's walk to lead a throw by (the hold and the flight).</summary>
    private const float PlayerThrowLead = 1.5f;

    private static Platform.Input.PadButton? ThrowButton()
    {
        var game = GameManager.myScript;
        var hud = PlayAreaManager.myScript;
        if (game is null || hud is null) return null;
        if (game.Count_Grenade > 0 && hud.Btn_Grenade is { ActiveInHierarchy: true }) return BotPad.Grenade;
        if (game.Count_FireBottle > 0 && hud.Btn_FireBottle is { ActiveInHierarchy: true }) return BotPad.FireBottle;
        return null;
    }

    /// <summary>Enemies in sight standing near the target, the target included.</summary>
    private int GroupAround(EnemyTrack aimed)
    {
        int n = 0;
        foreach (var e in senses.Enemies)
        {
            if (e.Visible && Vector3.Distance(e.Position, aimed.Position) <= GroupRadius) n++;
        }

        return n;
    }
}
