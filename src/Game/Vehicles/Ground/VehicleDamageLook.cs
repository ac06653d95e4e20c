using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Vehicles.Ground;

/// <summary>
/// Shows how badly a vehicle is hurt: smoke from the engine once it has lost <see cref="SmokeBelow"/> of its
/// health, flames as well below <see cref="FireBelow"/>, and once destroyed a charred wreck that burns on.
/// </summary>
public sealed class VehicleDamageLook : Component
{
    public const float SmokeBelow = 0.6f;

    public const float FireBelow = 0.3f;

    public static readonly ColorF Charred = new(0.27f, 0.25f, 0.23f);

    public ArmedVehicle? Vehicle;

    public ParticleSystem? Smoke;

    public ParticleSystem? Flames;

    /// <summary>The vehicle's own paint, darkened on the wreck.</summary>
    public Material? Paint;

    private bool charred;

    public bool IsSmoking => Smoke is { IsEmitting: true };

    public bool IsBurning => Flames is { IsEmitting: true };

    protected override void Update()
    {
        if (Vehicle is null) return;
        bool wrecked = Vehicle.IsWrecked;
        float health = Vehicle.HealthFraction;
        Show(Smoke, wrecked || health < SmokeBelow);
        Show(Flames, wrecked || health < FireBelow);
        if (!wrecked || charred) return;
        charred = true;
        if (Paint is not null) Paint.Color = Charred;
        // The wreck burns harder than the damaged vehicle did.
        if (Smoke is not null) Smoke.EmissionRate *= 1.8f;
        if (Flames is not null)
        {
            Flames.EmissionRate *= 1.6f;
            Flames.MaxParticles *= 2;
        }
    }

    private static void Show(ParticleSystem? plume, bool on)
    {
        if (plume is null || plume.IsEmitting == on) return;
        if (on) plume.Play();
        else plume.Stop();
    }
}
