using ZephMissions.Platform.Scene;
using Painted = ZephMissions.Platform.Rendering.BloodOverlay;

namespace ZephMissions.Game.Core;

/// <summary>
/// The full-screen blood overlay's strength. A hit sets the shared blood amount; it fades by itself, and the
/// shown strength follows it at a limited rate, and the screen's overlay on the same object is drawn at it.
/// </summary>
public sealed class BloodOverlay : Component
{
    /// <summary>The amount a hit on the player sets.</summary>
    public const float HitAmount = 0.45f;

    /// <summary>The one shared blood amount (0 … 1).</summary>
    public static float BloodAmount { get; set; }

    public bool AutoFade = true;

    /// <summary>Strength kept while no blood is left (level data).</summary>
    public float MinimumAmount;

    public float MinAlpha;

    public float MaxAlpha = 1f;

    public float EdgeSharpness = 1f;

    public float Distortion = 0.2f;

    /// <summary>The strength shown this frame (0 … 1).</summary>
    public float ShownStrength;

    private Painted? painted;

    protected override void Awake()
    {
        BloodAmount = 0f;
        painted = SceneObject.GetComponent<Painted>() ?? SceneObject.AddComponent<Painted>();
    }

    protected override void Update()
    {
        float dt = Clock.DeltaTime;
        if (AutoFade && BloodAmount > 0f)
        {
            float amount = BloodAmount - 0.05f * dt;
            amount *= MathF.Pow(0.5f, dt);
            BloodAmount = Math.Clamp(amount, 0f, 1f);
        }

        float target = MinAlpha + (MinimumAmount + BloodAmount * (1f - MinimumAmount)) * (MaxAlpha - MinAlpha);
        target = Math.Clamp(target, 0f, 1f);
        float step = 20f * dt;
        ShownStrength = MathF.Abs(target - ShownStrength) <= step ? target : ShownStrength + MathF.Sign(target - ShownStrength) * step;
        if (painted is null) return;
        painted.Strength = ShownStrength;
        painted.EdgeSharpness = EdgeSharpness;
        painted.Distortion = Distortion;
    }

    protected override void OnDestroy() => BloodAmount = 0f;
}
