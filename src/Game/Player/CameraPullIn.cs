using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player;

/// <summary>
/// Keeps the shoulder camera out of walls, props and the ground. The camera's way out from the commando is
/// followed leg by leg — from the pivot (or, when the pivot itself is inside something, from his own axis at its
/// height, room he stands in) over to the shoulder, then back to the camera's resting place — and wherever something
/// solid stands in the way the camera stops short of it (at once), easing back out once the way is clear.
/// Starting every sweep from a point known to be clear matters: a sweep that starts inside a thin or stacked prop
/// does not see it, and a camera pulled in only along its depth could still sit inside a container beside him.
/// </summary>
public sealed class CameraPullIn : Component
{
    /// <summary>How far the camera keeps from what it would sink into.</summary>
    public const float Clearance = 0.2f;

    /// <summary>What the camera may not enter: the ground, level geometry and props, vehicles.</summary>
    public static readonly int Solids = Layers.GetMask("Default", "Barrier", "Ground", "Vehicle");

    private readonly Vector3[] legs = new Vector3[4];

    /// <summary>The camera's place under its pivot when nothing is in the way.</summary>
    public Vector3 RestOffset { get; set; }

    /// <summary>Share of the remaining way back out covered per second.</summary>
    public float EaseOut { get; set; } = 6f;

    /// <summary>How far along its way out the camera is now (metres from the commando's axis).</summary>
    public float Reach { get; private set; } = float.PositiveInfinity;

    protected override void Awake() => RestOffset = Transform.LocalPosition;

    protected override void LateUpdate()
    {
        if (Transform.Parent is not { } pivot) return;
        int count = Way(pivot);
        float clear = ClearReach(count, out float total);
        float current = MathF.Min(Reach, total);
        Reach = clear < current ? clear : current + (clear - current) * Math.Clamp(EaseOut * Clock.DeltaTime, 0f, 1f);
        Transform.Position = Along(count, Reach);
    }

    /// <summary>The corners of the camera's way out, in world space; returns how many there are.</summary>
    private int Way(Transform pivot)
    {
        var holder = pivot.Parent;
        var pivotAt = pivot.Position;
        var side = pivot.TransformPoint(RestOffset with { Z = 0f }) - pivotAt;
        legs[2] = pivotAt + side;
        legs[3] = pivot.TransformPoint(RestOffset);
        if (!PhysicsWorld.Of(World).CheckSphere(pivotAt, Clearance * 0.75f, Solids, QueryTriggerInteraction.Ignore))
        {
            legs[0] = legs[1] = pivotAt;
            return legs.Length;
        }

        // The pivot itself is inside something (he stands close to a wall): the way starts on his own axis at the
        // pivot's height, room his body stands in, and goes out over his shoulder from there.
        var axis = holder is null ? pivotAt : holder.Position + Vector3.UnitY * (pivotAt.Y - holder.Position.Y);
        legs[0] = axis;
        legs[1] = axis + side;
        legs[2] = legs[3];
        return 3;
    }

    /// <summary>How far along the way the camera can go before something solid stops it.</summary>
    private float ClearReach(int count, out float total)
    {
        var physics = PhysicsWorld.Of(World);
        total = 0f;
        for (int i = 1; i < count; i++)
        {
            var leg = legs[i] - legs[i - 1];
            float length = leg.Length();
            if (length < 1e-5f) continue;
            if (physics.SphereCast(legs[i - 1], Clearance, leg, out var hit, length, Solids,
                    QueryTriggerInteraction.Ignore))
            {
                float reach = total + hit.Distance;
                total += length;
                for (int j = i + 1; j < count; j++) total += Vector3.Distance(legs[j], legs[j - 1]);
                return BackedOff(count, reach);
            }

            total += length;
        }

        return BackedOff(count, total);
    }

    /// <summary>
    /// The reach pulled back while the camera would still touch something (a sweep that grazes a corner, a prop
    /// the last leg ends in), never behind the first corner, which is clear.
    /// </summary>
    private float BackedOff(int count, float reach)
    {
        var physics = PhysicsWorld.Of(World);
        const float Step = 0.05f;
        while (reach > 0f && physics.CheckSphere(Along(count, reach), Clearance * 0.75f, Solids,
                   QueryTriggerInteraction.Ignore))
            reach = MathF.Max(0f, reach - Step);
        return reach;
    }

    /// <summary>The point <paramref name="reach"/> metres along the way (its end beyond its length).</summary>
    private Vector3 Along(int count, float reach)
    {
        for (int i = 1; i < count; i++)
        {
            float length = Vector3.Distance(legs[i], legs[i - 1]);
            if (reach <= length) return length < 1e-5f ? legs[i] : Vector3.Lerp(legs[i - 1], legs[i], reach / length);
            reach -= length;
        }

        return legs[count - 1];
    }
}
