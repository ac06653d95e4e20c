using ZephMissions.Game.Services;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Explosives;

/// <summary>
/// An older explosion effect: when it appears it plays one of its sounds and throws every physics body within
/// <see cref="Radius"/> outward; it damages nothing.
/// </summary>
public sealed class Explosion : Component
{
    /// <summary>The upward modifier of its push.</summary>
    public const float Lift = 3f;

    public int Force;

    public int Radius;

    /// <summary>Resource paths of the clips to pick one from.</summary>
    public string[] Sounds = [];

    protected override void Start()
    {
        if (Sounds.Length > 0) BKMusic.Play(Sounds[Random.Range(0, Sounds.Length)]);
        PhysicsWorld.Of(World).AddExplosionForce(Force, Transform.Position, Radius, Lift);
    }
}
