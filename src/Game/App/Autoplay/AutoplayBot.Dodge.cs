using System.Numerics;
using ZephMissions.Game.Explosives;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Autoplay;

/// <summary>
/// Keeping out of a blast: a grenade or petrol bomb seen leaving a soldier's hand was thrown at where the commando
/// stands, so he gets up and runs clear of that place until it has gone off, as a player does on seeing it fly.
/// </summary>
public sealed partial class AutoplayBot
{
    /// <summary>Metres from the spot a throw was aimed at that count as clear of its blast.</summary>
    private const float ClearOfBlast = 6f;

    /// <summary>Frames between two looks for thrown projectiles.</summary>
    private const int ThrowLookEvery = 4;

    private readonly Dictionary<SceneObject, Vector3> thrown = [];
    private Vector3? blastSpot;
    private int throwLook;

    /// <summary>True while running from a throw; the rest of the thinking waits.</summary>
    private bool Dodging(float now)
    {
        if (++throwLook % ThrowLookEvery == 0) WatchThrows();
        if (blastSpot is not { } spot) return false;
        var away = senses.PlayerPosition - spot;
        away.Y = 0f;
        if (away.Length() >= ClearOfBlast)
        {
            pad.Move(Vector2.Zero);
            return false;
        }

        pad.HoldFire(false);
        WantScope(false, now);
        if (StandingUp(now)) return true;
        mode = Mode.Choosing;
        var heading = away.LengthSquared() < 1e-4f ? Vector3.UnitX : Vector3.Normalize(away);
        float relative = AimControl.YawError(senses.Rig!.lookAngle, heading) * (MathF.PI / 180f);
        pad.Move(new Vector2(MathF.Sin(relative), MathF.Cos(relative)));
        return true;
    }

    /// <summary>
    /// Notes projectiles as they leave the hand (out of a soldier's hierarchy and moving); the first one in flight
    /// marks where he stands as the place to leave. The mark clears once no throw is in the air.
    /// </summary>
    private void WatchThrows()
    {
        bool inFlight = false;
        foreach (var p in world.FindObjectsOfType<Enemy_GranadeExplosion>())
        {
            var obj = p.SceneObject;
            if (obj.Transform.Parent is not null || !obj.IsAlive()) continue;
            var at = obj.Transform.Position;
            if (thrown.TryGetValue(obj, out var before) && Vector3.DistanceSquared(before, at) > 1e-4f)
            {
                inFlight = true;
                blastSpot ??= senses.PlayerPosition;
            }

            thrown[obj] = at;
        }

        if (!inFlight) blastSpot = null;
        if (thrown.Count > 16)
        {
            foreach (var gone in thrown.Keys.Where(k => !k.IsAlive()).ToList()) thrown.Remove(gone);
        }
    }
}
