namespace ZephMissions.Game.Core;

/// <summary>
/// The soldier's state component, as the level's alert sees it: when the wave is alerted every soldier in it is
/// put into its Alert state. Vehicles and aircraft do not carry it and are left alone.
/// </summary>
public interface IAlertableSoldier
{
    void MakeAlert();
}
