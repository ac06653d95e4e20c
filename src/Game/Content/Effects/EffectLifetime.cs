using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Content.Effects;

/// <summary>Removes its effect object a fixed time after it was made: effects clean up after themselves.</summary>
public sealed class EffectLifetime : Component
{
    public float Seconds = 1f;

    protected override void Start() => World.Destroy(SceneObject, Seconds);
}
