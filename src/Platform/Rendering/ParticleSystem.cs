using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Platform.Rendering;

/// <summary>
/// Emits billboard particles on game time: a rate per second and bursts along a timeline of
/// <see cref="Duration"/> seconds (looping or once), each particle with a start size, speed, lifetime and colour,
/// pulled by gravity and faded by the colour and size over its life. Effects emit along their local +Y axis.
/// </summary>
public sealed partial class ParticleSystem : Component
{
    private float sizeMin = 1f, sizeMax = 1f;
    private float lifeMin = 2f, lifeMax = 2f;
    private float speedMin = 3f, speedMax = 3f;

    /// <summary>Length of one pass of the timeline in seconds.</summary>
    public float Duration { get; set; } = 2f;

    public bool Looping { get; set; } = true;

    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Start size in metres; setting it makes every new particle this size.</summary>
    public float StartSize
    {
        get => sizeMin;
        set => sizeMin = sizeMax = value;
    }

    public float StartLifetime
    {
        get => lifeMin;
        set => lifeMin = lifeMax = value;
    }

    public float StartSpeed
    {
        get => speedMin;
        set => speedMin = speedMax = value;
    }

    public void SetStartSize(float min, float max) => (sizeMin, sizeMax) = (min, max);

    public void SetStartLifetime(float min, float max) => (lifeMin, lifeMax) = (min, max);

    public void SetStartSpeed(float min, float max) => (speedMin, speedMax) = (min, max);

    public ColorF StartColor { get; set; } = ColorF.White;

    /// <summary>Colour multiplier at birth and at death; the colour runs linearly between them.</summary>
    public (ColorF Birth, ColorF Death) ColorOverLifetime { get; set; } = (ColorF.White, ColorF.White);

    /// <summary>Size factor at death (1 keeps the start size).</summary>
    public float EndSizeFactor { get; set; } = 1f;

    /// <summary>Particles emitted per second while playing.</summary>
    public float EmissionRate { get; set; } = 10f;

    public List<ParticleBurst> Bursts { get; } = [];

    /// <summary>Multiple of the 9.81 m/s² pull downward.</summary>
    public float GravityModifier { get; set; }

    /// <summary>Fraction of speed lost per second.</summary>
    public float Drag { get; set; }

    public ParticleShape Shape { get; set; } = ParticleShape.Cone;

    public float ShapeRadius { get; set; } = 0.1f;

    /// <summary>Half-angle of the cone in degrees.</summary>
    public float ShapeAngle { get; set; } = 25f;

    public ParticleSpace SimulationSpace { get; set; } = ParticleSpace.World;

    public ParticleBlend Blend { get; set; } = ParticleBlend.Alpha;

    /// <summary>Picture of one particle; null draws a soft round dot.</summary>
    public Texture? Texture { get; set; }

    public int MaxParticles { get; set; } = 1000;

    protected override void OnEnable()
    {
        RenderRegistry.Of(World).Add(this);
        if (PlayOnAwake && !everPlayed) Play(false);
    }

    protected override void OnDisable() => RenderRegistry.Of(World).Remove(this);

    protected internal override void Update() => Simulate(Clock.DeltaTime);

    /// <summary>Starts the timeline from its beginning (and that of the systems below, by default).</summary>
    public void Play(bool withChildren = true)
    {
        everPlayed = true;
        if (!IsEmitting)
        {
            IsEmitting = true;
            time = 0f;
            emitDebt = 0f;
            passFresh = true;
        }

        if (withChildren) ForChildren(p => p.Play(false));
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false, bool withChildren = true)
    {
        IsEmitting = false;
        if (clear) Clear();
        if (withChildren) ForChildren(p => p.Stop(clear, false));
    }

    private void ForChildren(Action<ParticleSystem> act)
    {
        foreach (var p in SceneObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (p != this) act(p);
        }
    }
}
