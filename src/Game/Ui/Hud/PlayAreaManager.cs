using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// The in-level control surface: rounds left, health and the reload ring, and the fire, throw, reload and scope
/// buttons turned into actions of the player, his gun, the sniper rifle and the rotary gun. One per level scene.
/// </summary>
public sealed partial class PlayAreaManager : Component
{
    /// <summary>Seconds the reload ring takes to fill after a sniper shot.</summary>
    public const float ReloadRingTime = 2f;

    public static PlayAreaManager? myScript { get; private set; }

    /// <summary>Fill of the ring shown after each sniper shot, 0 … 1.</summary>
    public float ReloadRingFill { get; private set; } = 1f;

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    /// <summary>Fills the reload ring from empty over two seconds.</summary>
    public void ShowReloadRing() =>
        World.Tweens().Value(0f, 1f, ReloadRingTime, LoadRing).SetEase(Ease.Linear).SetTarget(this);

    public void LoadRing(float value) => ReloadRingFill = value;
}
