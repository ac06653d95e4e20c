/*
 * Plays the heal effect on request: Awake adds a hidden screen overlay to this object, and Play
 * shows it, fades it out with a tween and spawns a burst of sparks. The overlay is reused for each
 * heal, while the sparks get a new object that is destroyed on a timer.
 */
using System.Numerics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Player.Medkit;

/// <summary>The heal: a green glow washes in from the screen's edges and fades, and green sparks rise around him.</summary>
public sealed class MedKitFlash : Component
{
    public const float Seconds = 0.9f;

    public static readonly ColorF Green = new(0.2f, 0.9f, 0.42f);

    private static readonly ColorF Spark = new(0.55f, 1f, 0.62f, 0.9f);

    private BloodOverlay? glow;

    protected override void Awake()
    {
        glow = SceneObject.AddComponent(new BloodOverlay { Color = Green, EdgeSharpness = 1.4f, Distortion = 0.05f });
        glow.Enabled = false;
    }

    /// <summary>Starts the flash over the view and the sparks at <paramref name="player"/>.</summary>
    public void Play(Transform player)
    {
        if (glow is null) return;
        var tweens = World.Tweens();
        // Ends a fade still running from an earlier heal, so two tweens don't write Strength at
        // once. It finds that fade through the SetTarget(this) below.
        tweens.Kill(this);
        glow.Enabled = true;
        glow.Strength = 0.85f;
        tweens.Value(0.85f, 0f, Seconds, v => glow.Strength = v).SetEase(Ease.OutQuad).SetTarget(this)
            .OnComplete(() => glow.Enabled = false);
        Sparks(player);
    }

    private void Sparks(Transform player)
    {
        // Parented to the player, so the emitter moves with him.
        var obj = World.CreateObject("MedKitSparks", player);
        obj.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        var ps = obj.AddComponent(new ParticleSystem
        {
            Looping = false,
            Duration = 0.1f,
            EmissionRate = 0f,
            StartColor = ColorF.White,
            ColorOverLifetime = (Spark, Spark.WithAlpha(0f)),
            Shape = ParticleShape.Cone,
            ShapeRadius = 0.45f,
            ShapeAngle = 6f,
            GravityModifier = -0.05f,
            Blend = ParticleBlend.Additive,
            EndSizeFactor = 0.3f,
        });
        ps.SetStartSize(0.05f, 0.1f);
        ps.SetStartLifetime(0.8f, 1.3f);
        ps.SetStartSpeed(0.8f, 1.6f);
        // With EmissionRate at 0, this burst of 40 at time 0 is the source of the sparks.
        ps.Bursts.Add(new ParticleBurst(0f, 40));
        // The longest spark lives 1.3 s, so 1.6 s lets the last one fade before the object goes.
        World.Destroy(obj, 1.6f);
    }
}
