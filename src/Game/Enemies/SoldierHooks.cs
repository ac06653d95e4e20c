using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// The thrower that carries out a soldier's grenade or petrol-bomb throw: it hooks itself in here once per level
/// world; until then an activated throw is only logged.
/// </summary>
public sealed partial class SoldierHooks : IWorldSystem
{
    /// <summary>A soldier's throw was activated: throw its grenade or petrol bomb and clear the ready flag.</summary>
    public event Action<Enemy_GranedeManager>? ThrowActivated;

    /// <summary>The world's hooks, added on first use.</summary>
    public static SoldierHooks Of(World world) => world.GetSystem<SoldierHooks>() ?? world.AddSystem(new SoldierHooks());

    internal void ActivateThrow(Enemy_GranedeManager thrower)
    {
        if (ThrowActivated is not null)
        {
            ThrowActivated(thrower);
            return;
        }

        var log = GameLog.For<SoldierHooks>();
        if (log.IsEnabled(LogLevel.Information)) LogUnhookedThrow(log, thrower.SceneObject.Name);
    }

    [LoggerMessage(Level = LogLevel.Information, Message = "{Soldier} throws, but no thrower is hooked in yet")]
    private static partial void LogUnhookedThrow(ILogger logger, string soldier);

    public void SceneUnloading() => ThrowActivated = null;
}
