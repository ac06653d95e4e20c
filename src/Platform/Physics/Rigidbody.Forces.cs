using System.Numerics;
using Jitter2.LinearMath;

namespace ZephMissions.Platform.Physics;

public sealed partial class Rigidbody
{
    private Vector3 pendingForce;
    private Vector3 pendingAcceleration;
    private Vector3 pendingTorque;
    private Vector3 pendingAngularAcceleration;

    private bool CanBePushed => Body is not null && !isKinematic;

    /// <summary>Pushes the body through its centre of mass, along world axes.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed) return;
        switch (mode)
        {
            case ForceMode.Force: pendingForce += force; break;
            case ForceMode.Acceleration: pendingAcceleration += force; break;
            case ForceMode.Impulse: ApplyImpulse(force); break;
            case ForceMode.VelocityChange: ApplyImpulse(force * mass); break;
        }
    }

    /// <summary>Pushes along the object's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Pushes at a world point: the part off the centre of mass also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed) return;
        var torque = Vector3.Cross(position - WorldCenterOfMass, force);
        AddForce(force, mode);
        AddTorque(torque, mode);
    }

    /// <summary>Turns the body about world axes: a torque (N·m), an angular impulse or a spin change.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed) return;
        switch (mode)
        {
            case ForceMode.Force: pendingTorque += torque; break;
            case ForceMode.Acceleration: pendingAngularAcceleration += torque; break;
            case ForceMode.Impulse: ChangeSpin(InverseInertiaTimes(torque)); break;
            case ForceMode.VelocityChange: ChangeSpin(torque); break;
        }
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Vector3.Transform(torque, Transform.Rotation), mode);

    /// <summary>
    /// A blast at <paramref name="explosionPosition"/>: pushes away from it (lifted by
    /// <paramref name="upwardsModifier"/> metres below the centre) with <paramref name="explosionForce"/> scaled
    /// down linearly with the distance from the centre to the body's nearest solid surface; nothing beyond
    /// <paramref name="explosionRadius"/> (a radius of 0 pushes at full force at any distance).
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!CanBePushed || Physics is null) return;
        float distance = Physics.DistanceToBody(this, explosionPosition);
        float falloff = 1f;
        if (explosionRadius > 0f)
        {
            if (distance > explosionRadius) return;
            falloff = 1f - distance / explosionRadius;
        }

        var com = WorldCenterOfMass;
        var from = explosionPosition - new Vector3(0f, upwardsModifier, 0f);
        var dir = com - from;
        float len = dir.Length();
        dir = len > 1e-6f ? dir / len : Vector3.UnitY;
        AddForce(dir * (explosionForce * falloff), mode);
    }

    /// <summary>Turns the forces gathered since the last step into velocity for this step.</summary>
    internal void ApplyPendingForces(float dt)
    {
        if (Body is null) return;
        bool linear = pendingForce != Vector3.Zero || pendingAcceleration != Vector3.Zero;
        bool angular = pendingTorque != Vector3.Zero || pendingAngularAcceleration != Vector3.Zero;
        if (!isKinematic)
        {
            if (linear) ApplyImpulse((pendingForce + pendingAcceleration * mass) * dt);
            if (angular) ChangeSpin((InverseInertiaTimes(pendingTorque) + pendingAngularAcceleration) * dt);
        }

        pendingForce = pendingAcceleration = pendingTorque = pendingAngularAcceleration = Vector3.Zero;
    }

    private void ApplyImpulse(Vector3 impulse)
    {
        var j = impulse.ToJitter();
        Body!.ApplyImpulse(in j, wakeup: true);
    }

    private void ChangeSpin(Vector3 deltaOmega)
    {
        Body!.AngularVelocity += deltaOmega.ToJitter();
        Body.SetActivationState(true);
    }

    /// <summary>I⁻¹·L in world axes, from the body-space inverse inertia (valid before the first step too).</summary>
    private Vector3 InverseInertiaTimes(Vector3 worldVector)
    {
        var ori = Body!.Orientation;
        var local = JVector.ConjugatedTransform(worldVector.ToJitter(), ori);
        var inv = Body.InverseInertia;
        var scaled = JVector.Transform(local, inv);
        return JVector.Transform(scaled, ori).ToNumerics();
    }
}
