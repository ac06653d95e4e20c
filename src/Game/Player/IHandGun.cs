namespace ZephMissions.Game.Player;

/// <summary>What the commando asks of the gun in his hands: its animation weapon number and a full magazine.</summary>
public interface IHandGun
{
    float WeaponType { get; }

    /// <summary>Refills the magazine at the end of a reload; the gun is ready to fire 1 s later.</summary>
    void MagazineFill();
}
