using ZephMissions.Game.Core;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.App.Autoplay;

public sealed partial class AutoplayBot
{
    /// <summary>Seconds in cover without an enemy in sight before moving on.</summary>
    private const float MoveOnAfter = 1.5f;

    /// <summary>With no one in sight the gun is reloaded once it holds no more than this share of a magazine.</summary>
    private const float ReloadShare = 0.5f;

    /// <summary>Below this health a medkit is used, if there is one.</summary>
    private const int MedkitHealth = 45;

    private float lastSight;
    private float lastReloadTap = float.NegativeInfinity;
    private float lastMedkit = float.NegativeInfinity;

    private static bool IsCrouched(PlayerStates s) =>
        s is PlayerStates.Crouch or PlayerStates.CrouchFiring or PlayerStates.CrouchReloading;

    /// <summary>In cover: pop up at an enemy in sight, duck between bursts, reload and move on when none is left.</summary>
    private void Fight(float now)
    {
        var state = senses.Player!.PlayerState;
        if (!IsCrouched(state))
        {
            // Out of cover without asking (a blast, a throw ending standing): choose again from here.
            pad.HoldFire(false);
            mode = Mode.Choosing;
            return;
        }

        if (target is not null)
        {
            lastSight = now;
            if (Throwing(now, target)) return;
            ScopeFor(target, now);
            AimAt(target);
            Trigger(now, allowed: true, fromCover: true);
            return;
        }

        Trigger(now, allowed: false, fromCover: true);
        ScopeFor(null, now);
        if (senses.Nearest() is { } nearest) AimAt(nearest.ChestPoint, nearest.Velocity);
        else pad.Look(default);

        var (left, size) = Rounds();
        if (state == PlayerStates.Crouch && left < size && left <= size * ReloadShare)
        {
            if (now - lastReloadTap > 0.5f)
            {
                pad.Tap(BotPad.Reload);
                lastReloadTap = now;
            }

            return;
        }

        if (state == PlayerStates.Crouch && now - lastSight > MoveOnAfter && senses.Enemies.Count > 0)
        {
            // Nobody of this wave can be seen from here: the spot is done with until the next wave comes.
            if (map!.SpotAt(senses.PlayerPosition) is var here and >= 0) map.FailSpot(here);
            Choose(now);
        }
    }

    private void UseMedkitWhenHurt(float now)
    {
        int health = PlayerManager.myScript?.PlayerHealth ?? 100;
        if (health >= MedkitHealth || now - lastMedkit < 5f) return;
        if (LevelSaves.Current.GetInt(ConsumableKeys.TotalMedKit) <= 0) return;
        lastMedkit = now;
        pad.Tap(BotPad.Medkit);
    }
}
