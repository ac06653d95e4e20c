using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Animation;

/// <summary>
/// Poses a <see cref="HumanoidRig"/> every late frame. It asks <see cref="Selector"/> what to show, plays that
/// motion on game time and cross-fades from whatever was showing when the choice changes. Cycles carry their phase
/// into the next cycle (walk into run keeps the stride); one-shots start from their beginning and stay on their last
/// frame. Once a final motion (a death) plays, other final motions are ignored: a body falls only once.
/// </summary>
public sealed class HumanoidPoseDriver : Component
{
    private readonly Pose from = new();
    private readonly Pose target = new();
    private readonly Pose rest = new();
    private PoseClip? clip;
    private float fadeElapsed;
    private float fadeLength;

    /// <summary>The rig to pose; the rig on the same object when not set.</summary>
    public HumanoidRig? Rig { get; set; }

    /// <summary>Chooses the motion every frame; without one the character idles.</summary>
    public Func<PoseRequest>? Selector { get; set; }

    /// <summary>Seconds a cross-fade between two motions takes.</summary>
    public float FadeSeconds { get; set; } = 0.18f;

    /// <summary>The pose shown after the last late frame.</summary>
    public Pose Output { get; } = new();

    public PoseId? Current => clip?.Id;

    /// <summary>Seconds into the current motion (cycles wrap; finished one-shots run on past their length).</summary>
    public float ClipTime { get; private set; }

    public bool IsFading => fadeElapsed < fadeLength;

    protected override void Awake() => Rig ??= GetComponent<HumanoidRig>();

    protected internal override void LateUpdate()
    {
        Rig ??= GetComponent<HumanoidRig>();
        if (Rig is null) return;
        var request = Selector?.Invoke() ?? new PoseRequest(PoseId.Idle);
        Step(request, Clock.DeltaTime);
        Rig.Apply(Output);
    }

    /// <summary>Advances by <paramref name="dt"/> seconds toward <paramref name="request"/>.</summary>
    internal void Step(PoseRequest request, float dt)
    {
        var library = PoseLibrary.For(Rig!.Proportions);
        var wanted = library[request.Pose];
        if (clip is null)
        {
            clip = wanted;
            ClipTime = 0f;
            fadeLength = fadeElapsed = 0f;
        }
        else if (wanted != clip && !(clip.Holds && wanted.Holds))
        {
            Switch(wanted);
        }

        ClipTime = request.Phase is { } phase ? phase * clip.Duration : ClipTime + dt * request.Speed;
        if (clip.Loops) ClipTime = Ease.Wrap01(ClipTime / clip.Duration) * clip.Duration;
        clip.Sample(ClipTime, target);
        if (request.Weight < 1f) target.Blend(rest, target, request.Weight);
        if (request.AimPitch != 0f) Tilt(target, request.AimPitch);

        if (IsFading)
        {
            fadeElapsed += dt;
            Output.Blend(from, target, Ease.Smooth(fadeElapsed / fadeLength));
        }
        else
        {
            Output.CopyFrom(target);
        }
    }

    private void Switch(PoseClip next)
    {
        float phase = clip!.Loops && next.Loops ? Ease.Wrap01(ClipTime / clip.Duration) : 0f;
        from.CopyFrom(Output);
        clip = next;
        ClipTime = phase * next.Duration;
        fadeElapsed = 0f;
        fadeLength = MathF.Max(0f, FadeSeconds);
    }

    private static void Tilt(Pose pose, float pitch)
    {
        pose[HumanoidJoint.Spine] *= EulerMath.FromEuler(-pitch * 0.4f, 0f, 0f);
        pose[HumanoidJoint.Chest] *= EulerMath.FromEuler(-pitch * 0.6f, 0f, 0f);
    }
}
