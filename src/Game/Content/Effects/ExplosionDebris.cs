using System.Numerics;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Content.Effects;

/// <summary>
/// Throws a handful of real chunks out of a blast: each is a small body that tumbles, bounces off the ground and
/// walls, and is gone a few seconds later. They fly on the "Debris" layer, which the aim and sight lines ignore.
/// </summary>
public sealed class ExplosionDebris : Component
{
    public int Count = 8;

    /// <summary>Launch speed range, metres per second.</summary>
    public float MinSpeed = 4f;

    public float MaxSpeed = 9f;

    /// <summary>Edge length of the largest chunk, metres.</summary>
    public float Size = 0.12f;

    public float Lifetime = 4f;

    public ColorF Colour = new(0.16f, 0.14f, 0.12f);

    private static readonly Mesh Chunk = new MeshBuilder().AddBox(Vector3.Zero, Vector3.One).Build("Debris");

    protected override void Start()
    {
        var material = EffectParts.MaterialFor(Colour, glow: false);
        int layer = Layers.NameToLayer("Debris");
        for (int i = 0; i < Count; i++)
        {
            float size = Size * Random.Range(0.45f, 1f);
            var dir = Vector3.Normalize(new Vector3(Random.Range(-1f, 1f), Random.Range(0.5f, 1.6f), Random.Range(-1f, 1f)));
            // Start each chunk a little way out so none begins inside another.
            var at = Transform.Position + dir * 0.25f + Vector3.UnitY * 0.15f;
            var chunk = World.CreateObject("Debris", at);
            chunk.Layer = layer;
            chunk.Transform.Rotation = EulerMath.FromEuler(Random.Range(0f, 360f), Random.Range(0f, 360f), 0f);
            chunk.Transform.LocalScale = new Vector3(size, size * Random.Range(0.4f, 0.9f), size * Random.Range(0.6f, 1.2f));
            MeshRenderer.Attach(chunk, Chunk, material);
            chunk.AddComponent(new BoxCollider { Size = Vector3.One });
            var body = chunk.AddComponent(new Rigidbody { Mass = 0.6f });
            body.Velocity = dir * Random.Range(MinSpeed, MaxSpeed);
            body.AngularVelocity = new Vector3(Random.Range(-12f, 12f), Random.Range(-12f, 12f), Random.Range(-12f, 12f));
            World.Destroy(chunk, Lifetime * Random.Range(0.75f, 1f));
        }
    }
}
