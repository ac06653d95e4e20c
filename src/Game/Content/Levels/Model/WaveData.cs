using System.ComponentModel.DataAnnotations;

namespace ZephMissions.Game.Content.Levels.Model;

/// <summary>
/// One wave: every enemy in it must be destroyed before the next wave's enemies appear. The wave's enemies are
/// counted in the order soldiers, tanks, gun trucks, drones, helicopters, bombers.
/// </summary>
public sealed class WaveData : LevelElement
{
    [Required]
    public string Name { get; set; } = "";

    public List<SoldierData> Enemies { get; set; } = [];

    public List<TankData> Tanks { get; set; } = [];

    public List<GunTruckData> GunTrucks { get; set; } = [];

    public List<DroneData> Drones { get; set; } = [];

    public List<HelicopterData> Helicopters { get; set; } = [];

    public List<BomberData> Bombers { get; set; } = [];

    public int EnemyCount =>
        Enemies.Count + Tanks.Count + GunTrucks.Count + Drones.Count + Helicopters.Count + Bombers.Count;

    /// <summary>Every enemy of the wave in the wave's order.</summary>
    public IEnumerable<PlacedElement> AllEnemies =>
        Enemies.Cast<PlacedElement>().Concat(Tanks).Concat(GunTrucks).Concat(Drones).Concat(Helicopters)
            .Concat(Bombers);
}
