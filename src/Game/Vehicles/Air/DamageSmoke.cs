using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Vehicles.Air;

/// <summary>
/// Smoke from a hurt aircraft's engine: none while it is in good shape, a thin trail once it has lost
/// <see cref="StartsBelow"/> of its health, thickening to <see cref="FullRate"/> puffs a second as it nears 0.
/// Once it is down its crash effect takes over.
/// </summary>
public sealed class DamageSmoke : Component
{
    public const float StartsBelow = 0.7f;

    public float FullRate = 30f;

    public IAirframe? Airframe;

    private ParticleSystem? smoke;

    protected override void Start() => smoke = GetComponent<ParticleSystem>();

    protected override void Update()
    {
        if (smoke is null || Airframe is null) return;
        float rate = Airframe.IsDown ? 0f : RateAt(Airframe.HealthFraction, FullRate);
        smoke.EmissionRate = rate;
        if (rate > 0f && !smoke.IsEmitting) smoke.Play(false);
    }

    /// <summary>Puffs a second at the given share of health left.</summary>
    public static float RateAt(float healthFraction, float fullRate)
    {
        if (healthFraction >= StartsBelow) return 0f;
        float hurt = 1f - healthFraction / StartsBelow;
        return fullRate * (0.2f + 0.8f * hurt);
    }
}
