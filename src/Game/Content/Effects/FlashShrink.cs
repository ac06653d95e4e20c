using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>Shrinks its object from full size to nothing over a short time (a muzzle flash, a spent tracer).</summary>
public sealed class FlashShrink : Component
{
    public float Seconds = 0.05f;

    /// <summary>Seconds at full size before shrinking starts.</summary>
    public float Hold;

    private Vector3 fullScale;
    private float age;

    protected override void Awake() => fullScale = Transform.LocalScale;

    protected override void Update()
    {
        age += Clock.DeltaTime;
        float t = Seconds <= 0f ? 1f : Math.Clamp((age - Hold) / Seconds, 0f, 1f);
        Transform.LocalScale = fullScale * (1f - t);
        if (t >= 1f) SceneObject.SetActive(false);
    }
}
