using System.Numerics;

namespace ZephMissions.Platform.Animation;

/// <summary>
/// Every procedural motion of a humanoid of given measures, built once per set of measures. Poses are drawn for the
/// game's world: Y up, the body facing +Z, its left toward −X; knees bend forward, rifles are held pointing forward.
/// A gun attached to <see cref="HumanoidJoint.HandR"/> with no turn of its own points where the rifle poses aim.
/// </summary>
public sealed partial class PoseLibrary
{
    private static readonly Dictionary<HumanoidProportions, PoseLibrary> Cache = [];
    private readonly PoseClip?[] clips = new PoseClip?[Enum.GetValues<PoseId>().Length];
    private PoseLibrary(HumanoidProportions proportions)
    {
        Proportions = proportions;
        AddLocomotion();
        AddCombat();
        AddFalls();
        AddMoves();
        for (int i = 0; i < clips.Length; i++)
        {
            if (clips[i] is null) throw new InvalidOperationException($"No motion drawn for {(PoseId)i}.");
        }
    }

    public static PoseLibrary Default => For(HumanoidProportions.Default);

    public HumanoidProportions Proportions { get; }

    public PoseClip this[PoseId id] => clips[(int)id]!;

    public static PoseLibrary For(HumanoidProportions proportions)
    {
        lock (Cache)
        {
            if (!Cache.TryGetValue(proportions, out var library))
            {
                library = new PoseLibrary(proportions);
                Cache[proportions] = library;
            }

            return library;
        }
    }

    private void Add(PoseId id, float duration, bool loops, Action<PoseSketch, float> draw, bool holds = false,
        float nominalSpeed = 0f) =>
        clips[(int)id] = new PoseClip(id, duration, loops, Proportions, draw)
        {
            Holds = holds,
            NominalSpeed = nominalSpeed,
        };

    // ---- shared parts of the postures ----------------------------------------------------------------------

    /// <summary>Rest-space chest height (the rifle and hand points below are given around it).</summary>
    private float ChestY => Proportions.HipHeight + Proportions.SpineLength + Proportions.ChestLength;

    /// <summary>Leans the torso forward (+) and turns it right (+); the head stays level and looks ahead.</summary>
    private static void Torso(PoseSketch s, float lean, float yaw, float roll = 0f, float breathe = 0f)
    {
        s.Turn(HumanoidJoint.Spine, lean * 0.4f, yaw * 0.4f, roll * 0.5f);
        s.Turn(HumanoidJoint.Chest, lean * 0.6f + breathe, yaw * 0.6f, roll * 0.5f);
        s.Turn(HumanoidJoint.Neck, -lean * 0.5f - breathe * 0.5f, -yaw * 0.6f, -roll * 0.5f);
        s.Turn(HumanoidJoint.Head, -lean * 0.4f, -yaw * 0.4f, -roll * 0.5f);
    }

    /// <summary>The rifle held low across the body, muzzle forward and down.</summary>
    private void LowReady(PoseSketch s, float bob = 0f) =>
        s.Rifle(new Vector3(0.1f, ChestY - 0.14f + bob, 0.17f), new Vector3(-0.2f, -0.45f, 1f));

    /// <summary>The rifle at the shoulder aimed straight ahead; <paramref name="kick"/> 0…1 pushes it back.</summary>
    private void Shoulder(PoseSketch s, float kick = 0f) =>
        s.Rifle(new Vector3(0.09f, ChestY + 0.09f + 0.01f * kick, 0.2f - 0.03f * kick),
            new Vector3(0f, 0.02f * kick, 1f), 0.23f);

    /// <summary>Feet apart, the left a little ahead.</summary>
    private static void StandLegs(PoseSketch s, float dip = 0f)
    {
        s.Hips(new Vector3(0f, -0.015f - dip, 0f));
        s.Stand(0.13f, 0.07f, -0.05f);
    }

    /// <summary>Down in cover: left foot planted ahead, right knee near the ground.</summary>
    private static void CrouchLegs(PoseSketch s, float rise = 0f)
    {
        s.Hips(new Vector3(0f, -0.42f + rise, -0.08f));
        s.Foot(Side.Left, new Vector3(-0.15f, s.Ground, 0.22f));
        s.Foot(Side.Right, new Vector3(0.15f, s.Ground + 0.04f, -0.38f + rise * 0.5f), 45f);
    }

    /// <summary>
    /// One gait cycle of both legs at <paramref name="phase"/> (0…1): each foot slides back on the ground for the
    /// stance share of the cycle, then swings forward lifted; the right leg runs half a cycle behind the left.
    /// <paramref name="direction"/> −1 walks backwards.
    /// </summary>
    private static void Stride(PoseSketch s, float phase, float range, float lift, float stance, float halfWidth,
        float direction = 1f)
    {
        foreach (var side in (ReadOnlySpan<Side>)[Side.Left, Side.Right])
        {
            float p = Ease.Wrap01(phase + (side == Side.Right ? 0.5f : 0f));
            float z, y, pitch;
            if (p < stance)
            {
                float u = p / stance;
                z = range * (0.5f - u);
                y = 0f;
                pitch = 0f;
            }
            else
            {
                float u = (p - stance) / (1f - stance);
                z = range * (Ease.Smooth(u) - 0.5f);
                y = lift * MathF.Sin(MathF.PI * u);
                pitch = 15f - 25f * u;
            }

            var ankle = new Vector3(HumanoidJoints.Sign(side) * halfWidth, s.Ground + y, z * direction + s.HipOffset.Z);
            s.Foot(side, ankle, pitch * direction);
        }
    }

    /// <summary>Ground speed matched by a gait: the distance a foot slides back per stance, over its time.</summary>
    private static float GaitSpeed(float range, float stance, float cycle) => range / (stance * cycle);
}
