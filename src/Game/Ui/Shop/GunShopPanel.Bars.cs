using System.Collections;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Shop;

public sealed partial class GunShopPanel
{
    /// <summary>Seconds of game time between two steps of a filling bar.</summary>
    public const float BarStepTime = 0.01f;

    /// <summary>What one step adds to a bar.</summary>
    public const float BarStep = 0.01f;

    private readonly Routine?[] barFills = new Routine?[5];

    /// <summary>
    /// Runs each bar up from empty to the gun's value. A bar still filling for the gun shown before is stopped, so
    /// every bar ends at the value of the gun on display.
    /// </summary>
    private void FillBars(GunsItem item)
    {
        FillBar(0, damageBar, item.Damage);
        FillBar(1, accuracyBar, item.Accuracy);
        FillBar(2, fireRateBar, item.FireRate);
        FillBar(3, portablityBar, item.Portablity);
        FillBar(4, bulletsBar, item.Bullets);
    }

    private void FillBar(int slot, Image? bar, float value)
    {
        StopRoutine(barFills[slot]);
        barFills[slot] = null;
        if (bar is null) return;
        bar.FillAmount = 0f;
        barFills[slot] = StartRoutine(Fill(bar, value));
    }

    /// <summary>Adds a step at a time until the bar is at least at its value (so it may end a step above it).</summary>
    private static IEnumerator Fill(Image bar, float value)
    {
        while (bar.FillAmount < value && bar.FillAmount < 1f)
        {
            yield return Wait.Seconds(BarStepTime);
            bar.FillAmount += BarStep;
        }
    }
}
