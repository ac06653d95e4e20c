using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>What the combat HUD's feedback shows now, for the state dump (scripts and window tests read it).</summary>
public static class HudProbe
{
    public sealed record Feedback(bool HitMarker, bool Kill, IReadOnlyList<float> DamageBearings, bool GrenadeWarning,
        bool CoverPrompt);

    /// <summary>The feedback on screen, or null outside a level.</summary>
    public static Feedback? Now()
    {
        if (PlayAreaManager.myScript?.Canvas_PlayArea is not { } canvas || !canvas.IsAlive()) return null;
        var marker = canvas.GetComponentInChildren<HitMarker>();
        return new Feedback(marker?.Showing ?? false, marker?.ShowsKill ?? false,
            [.. canvas.GetComponentInChildren<DamageIndicator>()?.ShownBearings.Select(b => MathF.Round(b, 1)) ?? []],
            canvas.GetComponentInChildren<GrenadeWarning>()?.Showing ?? false,
            canvas.GetComponentInChildren<CoverPrompt>()?.Showing ?? false);
    }

    /// <summary>The section the state dump writes under "hud".</summary>
    public static (string Key, object? Value) DumpSection() => ("hud", Now());
}
