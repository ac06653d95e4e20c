using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Enemies;

/// <summary>The small HUD bar that shows a hit vehicle's health after a blast; hidden while it shows nothing.</summary>
public sealed class EnemyHealthBar : Component
{
    public static EnemyHealthBar? myScript { get; private set; }

    /// <summary>The filled bar.</summary>
    public Image? HealthBar;

    /// <summary>The bar's background, shown only while there is health to show.</summary>
    public Image? HealthBarBG;

    protected override void Awake() => myScript = this;

    /// <summary>Shows <paramref name="Value"/> (0 … 1) of the bar; 0 hides the background.</summary>
    public void ShowBarPercentage(float Value)
    {
        if (HealthBarBG is not null) HealthBarBG.Enabled = Value > 0f;
        if (HealthBar is not null) HealthBar.FillAmount = Value;
    }

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }
}
