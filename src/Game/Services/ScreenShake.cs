using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Services;

/// <summary>
/// The desktop's vibration: a short, fading jitter the camera and the HUD add to their position. Runs on real
/// time so it works while the game is paused.
/// </summary>
public sealed class ScreenShake : Component
{
    /// <summary>Largest offset, in canvas units, of a shake of strength 1.</summary>
    public float MaxOffset = 14f;

    private float duration;
    private float strength;

    public float Remaining { get; private set; }

    /// <summary>The offset to add this frame (zero when still).</summary>
    public Vector2 Offset { get; private set; }

    public void Shake(ShakeRequest request)
    {
        if (request.Seconds <= 0f) return;
        // A longer shake takes over; a shorter one only adds its strength, never cuts the running one short.
        if (request.Seconds >= Remaining)
        {
            duration = Remaining = request.Seconds;
            strength = request.Strength;
        }
        else
        {
            strength = MathF.Max(strength, request.Strength);
        }
    }

    protected override void Update()
    {
        if (Remaining <= 0f)
        {
            Offset = Vector2.Zero;
            strength = 0f;
            return;
        }

        Remaining = MathF.Max(0f, Remaining - Clock.UnscaledDeltaTime);
        float amplitude = MaxOffset * strength * (duration > 0f ? Remaining / duration : 0f);
        float angle = Random.Range(0f, MathF.Tau);
        Offset = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * amplitude;
    }
}
