namespace ZephMissions.Game.Player.Weapons;

/// <summary>
/// The player's states as the guns and the combat HUD read them (same values as the controller's own states).
/// </summary>
public enum GunPlayerState
{
    Idle = 0,
    Walking = 1,
    Running = 2,
    Firing = 3,
    CrouchFiring = 4,
    CrouchReloading = 5,
    Jumping = 6,
    Crouch = 7,
    GrenadeThorwing = 8,
    Reloading = 9,
    Hit = 10,
    Dead = 11,
}

/// <summary>
/// What a gun and the combat HUD ask of the player controller: his state, the gun in his hands, and the poses
/// they start (firing, reloading, throwing, the scope).
/// </summary>
public interface IGunPlayer
{
    GunPlayerState PlayerState { get; }

    /// <summary>The gun the player holds (entry SelectedGun − 1 of his guns), or null while he holds none.</summary>
    WeaponManger? CurrentGun { get; }

    void PlayerFireCall_In();

    void PlayerFireCall_Out();

    /// <summary>1 standing, 2 in cover; the controller refills the current gun when the reload ends.</summary>
    void ReloadCall_In(int Value);

    /// <summary>1 grenade, 2 fire bottle.</summary>
    void GrenadeCall_In(int Value);

    void SniperCall_In();

    void SniperCall_Out();
}

/// <summary>The level's player controller as the guns and the HUD reach it; it registers itself here when created.</summary>
public static class GunPlayer
{
    public static IGunPlayer? Current { get; private set; }

    public static void Register(IGunPlayer player) => Current = player;

    /// <summary>Forgets <paramref name="player"/> if it is the registered one (its scene is going away).</summary>
    public static void Unregister(IGunPlayer player)
    {
        if (ReferenceEquals(Current, player)) Current = null;
    }
}
