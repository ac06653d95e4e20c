using System.Numerics;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// What the player hears and feels of a blast: its sound, and a shake of the view that is strongest close by and
/// fades to nothing at <see cref="FeltWithin"/> metres.
/// </summary>
public sealed class ExplosionCues : Component
{
    /// <summary>Resource path of the blast's sound.</summary>
    public string Sound = "";

    /// <summary>Strength of the shake right at the blast (1 is the strongest the view shakes).</summary>
    public float Strength = 1f;

    public float ShakeSeconds = 0.45f;

    public float FeltWithin = 30f;

    protected override void Start()
    {
        if (Sound.Length > 0) BKMusic.Play(Sound);
        if (Camera.GetMain(World) is not { } camera || World.FindObjectOfType<ScreenShake>() is not { } shake) return;
        float distance = Vector3.Distance(camera.Transform.Position, Transform.Position);
        float felt = Strength * Math.Clamp(1f - distance / FeltWithin, 0f, 1f);
        if (felt > 0.02f) shake.Shake(new ShakeRequest(ShakeSeconds * (0.5f + 0.5f * felt), felt));
    }
}

/// <summary>
/// Moves the camera it sits on by the screen shake's offset each frame and back again, so every shake the game
/// asks for (a blast nearby, a vibration request) jolts the view.
/// </summary>
public sealed class ExplosionCameraShake : Component
{
    /// <summary>Metres of camera movement per canvas unit of shake.</summary>
    public float MetresPerUnit = 0.007f;

    private Vector3 applied;
    private ScreenShake? shake;

    protected override void LateUpdate()
    {
        shake ??= World.FindObjectOfType<ScreenShake>();
        var offset = shake?.Offset ?? Vector2.Zero;
        var next = new Vector3(offset.X, offset.Y, 0f) * MetresPerUnit;
        Transform.LocalPosition += next - applied;
        applied = next;
    }

    protected override void OnDisable()
    {
        Transform.LocalPosition -= applied;
        applied = Vector3.Zero;
    }
}
