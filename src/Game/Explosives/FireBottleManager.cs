using System.Collections;
using ZephMissions.Game.Player;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>The player's fire-bottle thrower: one bottle in the air at a time, ready again once it has gone off.</summary>
public sealed class FireBottleManager : PlayerThrower
{
    public static FireBottleManager? myScript { get; private set; }

    /// <summary>A fire bottle may be thrown; cleared at activation, set by the bottle's explosion.</summary>
    public bool Is_FireBottleReady = true;

    /// <summary>The fire-bottle template (a trail and a <see cref="FireBottleExposion"/>).</summary>
    public Template? FireBottleObj;

    /// <summary>Where the copy is made.</summary>
    public SceneObject? FireBottlePos;

    /// <summary>The hand the copy is held in until it leaves.</summary>
    public SceneObject? FireBottleParent;

    /// <summary>The bottle in flight.</summary>
    public SceneObject? CloneFireBottleObj;

    protected override bool Ready { get => Is_FireBottleReady; set => Is_FireBottleReady = value; }

    protected override Template? Projectile => FireBottleObj;

    protected override SceneObject? CreationPoint => FireBottlePos;

    protected override SceneObject? Hand => FireBottleParent;

    protected override SceneObject? InFlight { get => CloneFireBottleObj; set => CloneFireBottleObj = value; }

    protected override void Enlist(bool on)
    {
        var partners = CombatPartners.Of(World);
        if (on)
        {
            myScript = this;
            partners.FireBottleThrower = this;
            return;
        }

        if (myScript == this) myScript = null;
        if (partners.FireBottleThrower == this) partners.FireBottleThrower = null;
    }

    protected override void Hook(bool on)
    {
        var hooks = PlayerHooks.Of(World);
        if (on) hooks.FireBottleThrowRequested += FireBottleActivate;
        else hooks.FireBottleThrowRequested -= FireBottleActivate;
    }

    /// <summary>Starts a throw: the bottle appears in the hand and leaves it 0.6 s later.</summary>
    public void FireBottleActivate() => Activate(CheckFireBottleDestination);

    public void CheckFireBottleDestination() => Release(SimulateProjectile);

    public IEnumerator SimulateProjectile() => Fly(b => b.GetComponent<FireBottleExposion>()?.Explosion_Call());
}
