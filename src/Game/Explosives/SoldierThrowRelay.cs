using ZephMissions.Game.Enemies;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// Hands every soldier's throw decision to that soldier's <see cref="SoldierThrower"/>, for as long as the level
/// scene it sits in lasts; templates the level left out are filled with the game's own projectiles.
/// </summary>
public sealed class SoldierThrowRelay : Component
{
    public Template? DefaultGrenade;

    public Template? DefaultPetrolBomb;

    protected override void OnEnable() => SoldierHooks.Of(World).ThrowActivated += Throw;

    protected override void OnDisable() => SoldierHooks.Of(World).ThrowActivated -= Throw;

    private void Throw(Enemy_GranedeManager manager)
    {
        manager.GrenadeObj ??= DefaultGrenade;
        manager.PetrolBombObj ??= DefaultPetrolBomb;
        SoldierThrower.For(manager).Activate();
    }
}
