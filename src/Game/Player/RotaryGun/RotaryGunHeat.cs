using ZephMissions.Game.Content.Models;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Player.RotaryGun;

/// <summary>
/// Shows the gun's heat: the barrels begin to glow in the last part of their heat time, glow fully and smoke
/// hard when the gun overheats, and fade back to steel over the cool-down.
/// </summary>
public sealed class RotaryGunHeat : Component
{
    /// <summary>Fraction of the heat time used up at which the barrels start to glow.</summary>
    public const float GlowFrom = 0.55f;

    public Material? BarrelFinish;

    public ParticleSystem? Smoke;

    /// <summary>0 cold … 1 overheated.</summary>
    public float Glow { get; private set; }

    /// <summary>How hot the gun runs, evenly: the heat time used up, or over the cool-down what is left to cool.</summary>
    public float Heat { get; private set; }

    private VulcanManager? gun;
    private float fullHeat;
    private float cooling;

    protected override void Awake()
    {
        gun = GetComponent<VulcanManager>();
        fullHeat = MathF.Max(gun?.HeatTime ?? VulcanManager.HeatAfterCoolDown, VulcanManager.HeatAfterCoolDown);
    }

    protected override void Update()
    {
        if (gun is null) return;
        Glow = GlowOf(gun);
        if (BarrelFinish is not null) BarrelFinish.Emission = ColorF.Lerp(ColorF.Black, RotaryGunEffects.HotBarrels, Glow);
        if (Smoke is not null) RotaryGunSmoke.Drive(Smoke, Glow, overheated: !gun.Is_VulcanCanFire);
    }

    private float GlowOf(VulcanManager g)
    {
        if (!g.Is_VulcanCanFire)
        {
            // Cools from full glow to none over the cool-down.
            cooling += Clock.DeltaTime;
            Heat = g.CoolDownTime <= 0f ? 0f : Math.Clamp(1f - cooling / g.CoolDownTime, 0f, 1f);
            return Heat;
        }

        cooling = 0f;
        float used = 1f - Math.Clamp(g.HeatTime / fullHeat, 0f, 1f);
        Heat = g.Is_VulcanFiring ? used : 0f;
        if (!g.Is_VulcanFiring) return 0f;
        float t = Math.Clamp((used - GlowFrom) / (1f - GlowFrom), 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
