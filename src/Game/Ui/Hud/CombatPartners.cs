using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>The level's sniper rifle as the fire and sniper buttons use it.</summary>
public interface ISniperRifle
{
    /// <summary>Set once the scope has been opened: from then on the rifle fires.</summary>
    bool Is_SniperFire { get; }

    void SniperActivate();

    void SniperDeactivate();

    void SniperFire();

    void SniperFireOut();
}

/// <summary>A mounted rotary gun's trigger: spin up and fire while held, spin down on release.</summary>
public interface IRotaryGunTrigger
{
    void VulcanFire();

    void GunDownRotate();
}

/// <summary>The grenade or fire-bottle thrower: whether a throw may start now.</summary>
public interface IPlayerThrower
{
    bool IsReadyToThrow { get; }
}

/// <summary>The medkit the medkit button uses.</summary>
public interface IMedKit
{
    void CheckMedKit();
}

/// <summary>
/// The level's special means the combat HUD drives: the sniper rifle, the two throwers and the medkit. Each
/// registers itself here when created and leaves when destroyed; a level without one simply has none.
/// </summary>
public sealed class CombatPartners : IWorldSystem
{
    public ISniperRifle? Sniper { get; set; }

    public IPlayerThrower? GrenadeThrower { get; set; }

    public IPlayerThrower? FireBottleThrower { get; set; }

    public IMedKit? MedKit { get; set; }

    public static CombatPartners Of(World world) =>
        world.GetSystem<CombatPartners>() ?? world.AddSystem(new CombatPartners());

    public void SceneUnloading()
    {
        Sniper = null;
        GrenadeThrower = null;
        FireBottleThrower = null;
        MedKit = null;
    }
}
