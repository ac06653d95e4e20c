using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Enemies;

/// <summary>
/// What the soldiers ask of the parts around them that are built on their own: whether the player's controller
/// is crouched behind cover (his shots then never hurt him), the player gun's tracer that soldiers' shots copy,
/// and the thrower that carries out a soldier's grenade or petrol-bomb throw. The player's controller, his gun and
/// the thrower hook themselves in here once per level world.
/// </summary>
public sealed partial class SoldierHooks : IWorldSystem
{
    /// <summary>True while the player's controller is in its Crouch state; unhooked, the player stands.</summary>
    public Func<bool>? PlayerIsCrouched { get; set; }

    /// <summary>The player gun's tracer; unhooked, soldiers use a tracer of their own.</summary>
    public Template? BulletLine { get; set; }

    /// <summary>A soldier's throw was activated: throw its grenade or petrol bomb and clear the ready flag.</summary>
    public event Action<Enemy_GranedeManager>? ThrowActivated;

    /// <summary>The world's hooks, added on first use.</summary>
    public static SoldierHooks Of(World world) => world.GetSystem<SoldierHooks>() ?? world.AddSystem(new SoldierHooks());

    internal bool IsPlayerCrouched => PlayerIsCrouched?.Invoke() ?? false;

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

    public void SceneUnloading()
    {
        PlayerIsCrouched = null;
        BulletLine = null;
        ThrowActivated = null;
    }
}
