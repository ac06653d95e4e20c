using System.Numerics;
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>
/// Red wedges on a ring round the crosshair pointing to whoever just hurt him — a soldier, a vehicle, a blast —
/// each fading in <see cref="ShowSeconds"/>. They keep pointing the right way while he turns, and a new hit from
/// the same side brightens the wedge already there.
/// </summary>
public sealed class DamageIndicator : Component
{
    public const float ShowSeconds = 1.6f;

    public const float RingRadius = 240f;

    /// <summary>Hits from within this many degrees of each other share one wedge.</summary>
    private const float SameSide = 20f;

    private readonly List<(Vector3 From, double At)> hits = [];
    private PlayerManager? listening;

    /// <summary>One wedge per hit being shown, most recent first.</summary>
    public Image[] Wedges = [];

    /// <summary>The bearings (degrees clockwise from straight ahead) of the wedges on screen.</summary>
    public IEnumerable<float> ShownBearings => hits.Take(Wedges.Length).Where(h => Alpha(h.At) > 0f)
        .Select(h => ViewBearing.Of(World, h.From));

    protected override void OnDisable() => Listen(null);

    protected override void LateUpdate()
    {
        if (PlayerManager.myScript != listening) Listen(PlayerManager.myScript);
        hits.RemoveAll(h => Alpha(h.At) <= 0f);
        for (int i = 0; i < Wedges.Length; i++)
        {
            var wedge = Wedges[i];
            if (i >= hits.Count)
            {
                wedge.Color = ColorF.Clear;
                continue;
            }

            float bearing = ViewBearing.Of(World, hits[i].From);
            wedge.Sprite = FeedbackArt.Wedge(bearing);
            wedge.RectTransform.AnchoredPosition = ViewBearing.OnRing(bearing, RingRadius);
            wedge.Color = Palette.Danger.WithAlpha(0.9f * Alpha(hits[i].At));
        }
    }

    private float Alpha(double at)
    {
        float age = (float)(Clock.Time - at);
        return age < ShowSeconds ? 1f - age / ShowSeconds : 0f;
    }

    private void Hurt(Vector3 from)
    {
        float bearing = ViewBearing.Of(World, from);
        hits.RemoveAll(h => MathF.Abs(EulerMath.DeltaAngle(ViewBearing.Of(World, h.From), bearing)) < SameSide);
        hits.Insert(0, (from, Clock.Time));
    }

    private void Listen(PlayerManager? player)
    {
        if (listening is not null) listening.HurtFrom -= Hurt;
        listening = player;
        if (player is not null) player.HurtFrom += Hurt;
    }

    public static DamageIndicator Build(Transform root, int wedges = 4)
    {
        var ring = root.CreateRect("DamageIndicator").Stretch();
        var images = new Image[wedges];
        for (int i = 0; i < wedges; i++)
        {
            var wedge = ring.Transform.CreateImage($"Wedge{i}", ColorF.Clear, FeedbackArt.Wedge(0f));
            wedge.RectTransform.Place(Anchors.Center, Vector2.Zero, new Vector2(120, 120));
            wedge.RaycastTarget = false;
            images[i] = wedge;
        }

        return ring.SceneObject.AddComponent(new DamageIndicator { Wedges = images });
    }
}
