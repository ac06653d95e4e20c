using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Models;

/// <summary>The short-lived effects of the soldiers' fighting, and the glow that marks a cover spot for the player.</summary>
public static class SoldierEffects
{
    private static readonly ColorF FlashColour = new(1f, 0.85f, 0.45f);
    private static readonly ColorF TracerColour = new(1f, 0.9f, 0.55f, 0.9f);
    private static readonly ColorF MarkerColour = new(0.45f, 1f, 0.6f, 0.85f);

    /// <summary>A muzzle flash: one quick burst of hot sparks along the barrel, and the rifle's report.</summary>
    public static readonly Template MuzzleFlash = Template.Of("Soldier muzzle flash", root =>
    {
        root.AddComponent(new ShotSound { Clip = EnemySounds.Rifle });
        // Effects emit along +Y: the sparks are laid along the barrel (+Z).
        var sparks = root.CreateChild("Sparks");
        sparks.Transform.LocalRotation = EulerMath.FromEuler(90f, 0f, 0f);
        var flash = sparks.AddComponent(new ParticleSystem
        {
            Duration = 0.1f,
            Looping = false,
            EmissionRate = 0f,
            StartColor = FlashColour,
            ColorOverLifetime = (ColorF.White, ColorF.White.WithAlpha(0f)),
            EndSizeFactor = 0.3f,
            Shape = ParticleShape.Cone,
            ShapeAngle = 12f,
            ShapeRadius = 0.02f,
            Blend = ParticleBlend.Additive,
            SimulationSpace = ParticleSpace.Local,
        });
        flash.SetStartSize(0.12f, 0.22f);
        flash.SetStartLifetime(0.04f, 0.08f);
        flash.SetStartSpeed(1f, 3f);
        flash.Bursts.Add(new ParticleBurst(0f, 6));
    });

    /// <summary>The soldiers' own tracer: a short bright streak left behind as it flies to where the shot landed.</summary>
    public static readonly Template Tracer = Template.Of("Soldier tracer", root =>
        root.AddComponent(new TrailRenderer
        {
            Time = 0.06f,
            StartWidth = 0.03f,
            EndWidth = 0f,
            StartColor = TracerColour,
            EndColor = TracerColour.WithAlpha(0f),
            MinVertexDistance = 0.05f,
            Blend = ParticleBlend.Additive,
        }));

    /// <summary>The slow rising glow over a cover spot; its size is switched by the spot as the player comes and goes.</summary>
    public static SceneObject CoverMarker(SceneObject spot)
    {
        var marker = spot.CreateChild("Marker", new Vector3(0f, 0.05f, 0f));
        var glow = marker.AddComponent(new ParticleSystem
        {
            EmissionRate = 8f,
            StartSize = 0f,
            StartColor = MarkerColour,
            ColorOverLifetime = (ColorF.White, ColorF.White.WithAlpha(0f)),
            Shape = ParticleShape.Cone,
            ShapeRadius = 0.35f,
            ShapeAngle = 5f,
            Blend = ParticleBlend.Additive,
        });
        glow.SetStartLifetime(0.8f, 1.2f);
        glow.SetStartSpeed(0.3f, 0.6f);
        return marker;
    }
}
