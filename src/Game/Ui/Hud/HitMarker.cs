using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Player;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// The cross round the crosshair that flashes when one of his shots lands on an enemy: white for a hit, red and
/// larger for the shot that killed, fading in <see cref="ShowSeconds"/>.
/// </summary>
public sealed class HitMarker : Component
{
    public const float ShowSeconds = 0.3f;

    private static readonly Vector2 HitSize = new(84, 84);
    private static readonly Vector2 KillSize = new(110, 110);

    public Image? Mark;

    private double shownAt = double.NegativeInfinity;
    private ShotLanding last;

    /// <summary>The marker is on screen (any part of its fade).</summary>
    public bool Showing => Mark is { Color.A: > 0f };

    /// <summary>The marker shows a kill.</summary>
    public bool ShowsKill => Showing && last.Kill;

    protected override void OnEnable() => PlayerHooks.Of(World).ShotLanded += Landed;

    protected override void OnDisable() => PlayerHooks.Of(World).ShotLanded -= Landed;

    private void Landed(ShotLanding landing)
    {
        shownAt = Clock.Time;
        last = landing;
    }

    protected override void LateUpdate()
    {
        if (Mark is null) return;
        float age = (float)(Clock.Time - shownAt);
        float alpha = age < ShowSeconds ? 1f - age / ShowSeconds : 0f;
        var colour = last.Kill || last.Head ? Palette.Danger : ColorF.White;
        Mark.Color = colour.WithAlpha(alpha);
        Mark.RectTransform.SizeDelta = last.Kill ? KillSize : HitSize;
    }

    public static HitMarker Build(Transform root)
    {
        var mark = root.CreateImage("HitMarker", ColorF.Clear, HudSprites.HitMarker);
        mark.RectTransform.Place(Anchors.Center, Vector2.Zero, HitSize);
        mark.RaycastTarget = false;
        return mark.SceneObject.AddComponent(new HitMarker { Mark = mark });
    }
}
