using System.Globalization;
using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Player.Sniper;

/// <summary>
/// Fills the HUD's scope object: the lens and mil-dot reticle over the view, and a range readout beside the
/// reticle. While the scope shows, the HUD's own crosshair ticks give way to the reticle (its reload ring stays).
/// </summary>
public sealed class SniperScopeOverlay : Component
{
    /// <summary>Farther than this the readout shows dashes.</summary>
    public const float MaxRange = 999f;

    public const string NoRange = "--- m";

    /// <summary>Shots and the readout pass through the commando and invisible volumes.</summary>
    private static readonly int RangeMask = ~Layers.GetMask("Player", "Ignore Raycast");

    /// <summary>The HUD crosshair's parts that the reticle replaces.</summary>
    public SceneObject[] CrosshairParts = [];

    public Text? Range;

    /// <summary>Dresses <paramref name="scope"/> (an image over the whole screen) once; later calls do nothing.</summary>
    public static SniperScopeOverlay? Fill(SceneObject? scope, SceneObject? crosshair)
    {
        if (!scope.IsAlive()) return null;
        if (scope!.GetComponent<SniperScopeOverlay>() is { } done) return done;
        if (scope.GetComponent<Image>() is { } image) image.Sprite = SniperScopeArt.Sprite;
        var range = scope.Transform.CreateText("Range", NoRange, 30, Palette.OffWhite, TextAnchor.MiddleLeft);
        range.RectTransform.Place(Anchors.Center, new Vector2(250, -70), new Vector2(220, 40));
        range.ShadowColor = ColorF.Black.WithAlpha(0.8f);
        var parts = crosshair.IsAlive()
            ? crosshair!.Transform.Children.Select(t => t.SceneObject).Where(o => o.Name is "Dot" or "Tick").ToArray()
            : [];
        return scope.AddComponent(new SniperScopeOverlay { CrosshairParts = parts, Range = range });
    }

    protected override void OnEnable() => ShowCrosshair(false);

    protected override void OnDisable() => ShowCrosshair(true);

    protected override void Update()
    {
        if (Range is null) return;
        float? metres = RangeToCentre();
        Range.Value = metres is { } m ? m.ToString("0", CultureInfo.InvariantCulture) + " m" : NoRange;
    }

    /// <summary>Metres from the view to what the reticle's centre rests on, if anything within range.</summary>
    public float? RangeToCentre()
    {
        if (Camera.GetMain(World) is not { } camera) return null;
        var view = camera.Transform;
        var hits = Physics.RaycastAll(World, view.Position, view.Forward, MaxRange, RangeMask, QueryTriggerInteraction.Ignore);
        float? best = null;
        foreach (var h in hits)
        {
            if (h.Collider.SceneObject.Tag == "Player") continue;
            if (best is null || h.Distance < best) best = h.Distance;
        }

        return best;
    }

    private void ShowCrosshair(bool visible)
    {
        foreach (var part in CrosshairParts)
        {
            if (part.IsAlive()) part.SetActive(visible);
        }
    }
}
