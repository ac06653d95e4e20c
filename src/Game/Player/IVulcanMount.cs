namespace ZephMissions.Game.Player;

/// <summary>
/// A mounted rotary gun, found on the parent of its mount point ("VulcanGun_Point"). The commando takes it over
/// while he stands at the point.
/// </summary>
public interface IVulcanMount
{
    bool Is_VulcanActive { get; }

    void ActivateVulcan();

    void DeactivateVulcan();
}
