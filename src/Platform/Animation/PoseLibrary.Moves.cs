/*
 * Fills the library's slots for sitting at controls and for vaulting. Feet are placed at fixed
 * points of the rig's space, whereas hand points are given for a resting chest and travel with it,
 * so the two kinds of keys cannot be compared directly. The vault reads all its tracks at the same
 * time t, and its keys are lined up so that hips, feet and hands agree at each stage.
 */
using System.Numerics;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Animation;

public sealed partial class PoseLibrary
{
    private void AddMoves()
    {
        AddVault();
        Add(PoseId.Drive, 4f, true, (s, t) =>
        {
            float breathe = MathF.Sin(2f * MathF.PI * t / 4f);
            // The hand points below drop along with the hips, but the feet do not, so lowering the
            // seat only bends the legs more.
            s.Hips(new Vector3(0f, -0.45f, -0.05f));
            s.Foot(Side.Left, new Vector3(-0.15f, s.Ground, 0.4f));
            s.Foot(Side.Right, new Vector3(0.15f, s.Ground, 0.42f));
            Torso(s, 6f, 0f, 0f, breathe);
            var facing = EulerMath.LookRotation(new Vector3(0f, -0.3f, 1f));
            s.Hand(Side.Left, new Vector3(-0.21f, ChestY - 0.12f, 0.36f), facing, new Vector3(-1f, -1f, 0f));
            s.Hand(Side.Right, new Vector3(0.21f, ChestY - 0.12f, 0.36f), facing, new Vector3(1f, -1f, 0f));
        });
    }

    /// <summary>
    /// Over a low obstacle in 1.1 s: hands plant on it ahead, the hips rise and the tucked legs pass over, then a
    /// landing on bent knees. The character itself is carried forward by its controller.
    /// </summary>
    private void AddVault()
    {
        // Key times are shared with the other tracks: 0.2 s hands planted, 0.45 s highest, 0.75 s
        // coming down, 0.9 s landed with the hips at their lowest.
        var hip = new Track3((0f, new Vector3(0f, -0.08f, 0f)), (0.2f, new Vector3(0f, -0.02f, 0.05f)),
            (0.45f, new Vector3(0f, 0.42f, 0.2f)), (0.75f, new Vector3(0f, 0.02f, 0.3f)),
            (0.9f, new Vector3(0f, -0.14f, 0.15f)), (1.1f, new Vector3(0f, -0.04f, 0f)));
        var roll = new Track((0f, 0f), (0.45f, 18f), (0.75f, 4f), (1.1f, 0f));
        var lean = new Track((0f, 10f), (0.2f, 35f), (0.45f, 30f), (0.75f, 12f), (1.1f, 4f));
        // Heights are measured from a standing ankle, so 0 means on the ground for any body
        // measures.
        var leftFoot = new Track3((0f, new Vector3(-0.12f, 0f, -0.1f)), (0.2f, new Vector3(-0.12f, 0f, -0.2f)),
            (0.45f, new Vector3(-0.14f, 0.72f, 0.32f)), (0.75f, new Vector3(-0.13f, 0.12f, 0.62f)),
            (0.9f, new Vector3(-0.13f, 0f, 0.3f)), (1.1f, new Vector3(-0.13f, 0f, 0.06f)));
        var rightFoot = new Track3((0f, new Vector3(0.12f, 0f, 0.15f)), (0.2f, new Vector3(0.12f, 0.2f, 0.1f)),
            (0.45f, new Vector3(0.14f, 0.8f, 0.3f)), (0.75f, new Vector3(0.13f, 0.2f, 0.45f)),
            (0.9f, new Vector3(0.13f, 0f, 0.2f)), (1.1f, new Vector3(0.13f, 0f, -0.05f)));
        // Holds the right hand only; the left mirrors its X. At 0.45 s the point sinks to ChestY -
        // 0.6 because the hips, and the chest with them, are 0.42 up: the palms stay low, about
        // 0.18 under resting chest height before the lean's effect.
        var hands = new Track3((0f, new Vector3(0.2f, ChestY - 0.15f, 0.25f)),
            (0.2f, new Vector3(0.22f, ChestY - 0.32f, 0.5f)), (0.45f, new Vector3(0.24f, ChestY - 0.6f, 0.1f)),
            (0.75f, new Vector3(0.3f, ChestY - 0.1f, 0.2f)), (1.1f, new Vector3(0.2f, ChestY - 0.15f, 0.25f)));
        var palmDown = EulerMath.LookRotation(new Vector3(0f, -1f, 0.2f));
        Add(PoseId.Vault, 1.1f, false, (s, t) =>
        {
            s.Hips(hip.At(t), 0f, 0f, roll.At(t));
            // Solving a foot undoes the hips' roll, so the feet keep to their keys while the body
            // tips sideways.
            s.Foot(Side.Left, leftFoot.At(t) + new Vector3(0f, s.Ground, 0f));
            s.Foot(Side.Right, rightFoot.At(t) + new Vector3(0f, s.Ground, 0f));
            Torso(s, lean.At(t), 0f);
            var h = hands.At(t);
            s.Hand(Side.Left, new Vector3(-h.X, h.Y, h.Z), palmDown, new Vector3(-1f, 0f, -1f));
            s.Hand(Side.Right, h, palmDown, new Vector3(1f, 0f, -1f));
        });
    }
}
