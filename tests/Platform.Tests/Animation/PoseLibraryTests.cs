/*
 * Checks the motion clips by posing a whole rig and reading where its joints end up, not by
 * looking at the clips' own data. Each test makes a fresh RigProbe, calls Show to sample a clip at
 * a time and apply it, then reads joints through At. The order matters: At gives the joints of the
 * last pose shown, so a value needed from an earlier pose must be kept in a local first. The rig
 * stands at the origin facing +Z, so Z reads as ahead or behind and Y as height above the ground.
 */
using System.Numerics;
using ZephMissions.Platform.Animation;

namespace ZephMissions.Platform.Tests.Animation;

public class PoseLibraryTests
{
    /// <summary>
    /// The rows come from the enum itself, so a new PoseId is tested as soon as it exists and needs
    /// a usable clip in the library.
    /// </summary>
    public static TheoryData<PoseId> AllMotions()
    {
        var data = new TheoryData<PoseId>();
        foreach (var id in Enum.GetValues<PoseId>()) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllMotions))]
    public void EveryMotionGivesAFinitePoseThroughout(PoseId id)
    {
        var probe = new RigProbe();
        var clip = probe.Library[id];
        // Gives 21 samples with both ends included: i = 0 is time 0 and i = 20 is the full
        // Duration.
        for (int i = 0; i <= 20; i++)
        {
            probe.Show(id, clip.Duration * i / 20f);
            foreach (var joint in Enum.GetValues<HumanoidJoint>())
            {
                var p = probe.At(joint);
                // One test covers all three coordinates, because a NaN or an infinity in any of
                // them makes the sum non-finite.
                Assert.True(float.IsFinite(p.X + p.Y + p.Z), $"{id} at step {i}: {joint} is {p}");
                Assert.True(p.Y > -0.05f, $"{id} at step {i}: {joint} is under the ground at {p}");
            }
        }
    }

    [Theory]
    [InlineData(PoseId.Idle)]
    [InlineData(PoseId.FireStand)]
    [InlineData(PoseId.ReloadStand)]
    [InlineData(PoseId.Throw)]
    [InlineData(PoseId.Hit1)]
    [InlineData(PoseId.Hit2)]
    public void StandingMotionsKeepBothFeetOnTheGround(PoseId id)
    {
        var probe = new RigProbe();
        // The time step is fixed, so the last sample can fall up to 0.05 s short of the clip's
        // end.
        for (float t = 0f; t <= probe.Library[id].Duration; t += 0.05f)
        {
            probe.Show(id, t);
            // Heights are compared at two decimals, about a centimetre, so small solving errors
            // pass but a lifted or sunken foot does not.
            Assert.Equal(probe.P.AnkleHeight, probe.At(HumanoidJoint.FootL).Y, 2);
            Assert.Equal(probe.P.AnkleHeight, probe.At(HumanoidJoint.FootR).Y, 2);
        }
    }

    [Theory]
    [InlineData(PoseId.Walk)]
    [InlineData(PoseId.BackOff)]
    [InlineData(PoseId.CrouchWalk)]
    public void WalkingAlwaysHasAFootOnTheGround(PoseId id)
    {
        var probe = new RigProbe();
        var clip = probe.Library[id];
        for (int i = 0; i < 40; i++)
        {
            probe.Show(id, clip.Duration * i / 40f);
            // Taking the lower foot lets the other one swing freely, yet fails both when the two
            // feet leave the ground together and when either sinks below it.
            float lowest = MathF.Min(probe.At(HumanoidJoint.FootL).Y, probe.At(HumanoidJoint.FootR).Y);
            Assert.Equal(probe.P.AnkleHeight, lowest, 2);
        }
    }

    [Theory]
    [InlineData(PoseId.Walk, 1f)]
    [InlineData(PoseId.BackOff, -1f)]
    public void StanceFootSlidesBackWhenWalkingForwardAndAheadWhenBackingOff(PoseId id, float direction)
    {
        var probe = new RigProbe();
        var clip = probe.Library[id];
        // The probe's root never moves, so a planted foot must travel against the walking
        // direction. The left foot is read at 10% and 40% of the clip; for Walk its Z must fall,
        // giving a sign of -1, which equals -direction.
        probe.Show(id, clip.Duration * 0.1f);
        float early = probe.At(HumanoidJoint.FootL).Z;
        probe.Show(id, clip.Duration * 0.4f);
        float late = probe.At(HumanoidJoint.FootL).Z;

        Assert.Equal(-direction, MathF.Sign(late - early));
    }

    [Theory]
    [InlineData(PoseId.CrouchIdle, 0f)]
    [InlineData(PoseId.FireCrouch, 0f)]
    [InlineData(PoseId.ReloadCrouch, 0.5f)]
    [InlineData(PoseId.Drive, 1f)]
    [InlineData(PoseId.Run, 0.2f)]
    public void BentKneesPointForward(PoseId id, float time)
    {
        var probe = new RigProbe();
        probe.Show(id, time);
        // KneeForward is positive only when the knee is ahead of the hip-to-ankle line, so a leg
        // bent the wrong way fails, as does a nearly straight one under 5 cm.
        Assert.True(probe.KneeForward(Side.Left) > 0.05f, $"left knee {probe.KneeForward(Side.Left)}");
        Assert.True(probe.KneeForward(Side.Right) > 0.05f, $"right knee {probe.KneeForward(Side.Right)}");
        Assert.True(probe.At(HumanoidJoint.Hips).Y < probe.P.HipHeight - 0.05f, "the hips are lowered");
    }

    [Theory]
    [InlineData(PoseId.FireStand)]
    [InlineData(PoseId.FireCrouch)]
    public void FiringRaisesBothHandsForwardAndAimsTheGunAhead(PoseId id)
    {
        var probe = new RigProbe();
        probe.Show(id, 0.1f);
        var shoulder = probe.At(HumanoidJoint.UpperArmR);
        float chest = probe.At(HumanoidJoint.Chest).Z;
        foreach (var hand in (HumanoidJoint[])[HumanoidJoint.HandL, HumanoidJoint.HandR])
        {
            var h = probe.At(hand);
            // Both hands are measured against the chest for reach and against the right shoulder
            // for height.
            Assert.True(h.Z - chest > 0.15f, $"{hand} at {h} is not in front of the chest at z {chest}");
            Assert.True(MathF.Abs(h.Y - shoulder.Y) < 0.2f, $"{hand} at {h} is not at shoulder height {shoulder.Y}");
        }

        var gun = probe.Rig[HumanoidJoint.HandR].Forward;
        // For a unit vector, a dot product above 0.97 keeps the gun within about 14° of straight
        // ahead.
        Assert.True(Vector3.Dot(gun, Vector3.UnitZ) > 0.97f, $"the gun points along {gun}");
        var left = probe.At(HumanoidJoint.HandL);
        var right = probe.At(HumanoidJoint.HandR);
        // The grip point is found by going 0.23 m from the right hand along the gun; the left hand
        // may miss it by 3 cm at most.
        Assert.True(Vector3.Distance(right + gun * 0.23f, left) < 0.03f, "the left hand holds the fore-grip");
    }

    [Fact]
    public void AtEaseTheGunPointsAheadAndDown()
    {
        var probe = new RigProbe();
        probe.Show(PoseId.Idle, 0f);
        var gun = probe.Rig[HumanoidJoint.HandR].Forward;
        // For a unit vector, Y below -0.2 means at least about 11.5° downward, while Z above 0.7
        // keeps it mostly forward.
        Assert.True(gun.Z > 0.7f && gun.Y < -0.2f, $"the gun points along {gun}");
    }

    [Theory]
    [InlineData(PoseId.DeathBackward, -1f)]
    [InlineData(PoseId.DeathForward, 1f)]
    [InlineData(PoseId.DeathHeadshot, -1f)]
    [InlineData(PoseId.DeathExplosion, -1f)]
    [InlineData(PoseId.DeathCrouch, 0f)]
    public void DeathsEndLyingOnTheGround(PoseId id, float headSide)
    {
        var probe = new RigProbe();
        var clip = probe.Library[id];
        // A death has to keep its last pose, so the clip must hold and must not loop; the checks
        // below read that final pose at Duration.
        Assert.True(clip.Holds && !clip.Loops);
        probe.Show(id, clip.Duration);
        var hips = probe.At(HumanoidJoint.Hips);
        var head = probe.At(HumanoidJoint.Head);

        Assert.InRange(hips.Y, 0.08f, 0.3f);
        Assert.InRange(head.Y, 0f, 0.45f);
        // headSide is the sign of the head's Z relative to the hips: 1 for falling on the face, -1
        // for falling back, and 0 skips the check.
        if (headSide != 0f) Assert.Equal(headSide, MathF.Sign(head.Z - hips.Z));
        if (id == PoseId.DeathExplosion) Assert.True(hips.Z < -2f, "a blast throws the body back");
    }

    [Fact]
    public void VaultLiftsTheHipsAndTucksTheFeetHalfwayOver()
    {
        var probe = new RigProbe();
        probe.Show(PoseId.Vault, 0.45f);
        Assert.True(probe.At(HumanoidJoint.Hips).Y > probe.P.HipHeight + 0.3f);
        Assert.True(probe.At(HumanoidJoint.FootL).Y > 0.6f);
        Assert.True(probe.At(HumanoidJoint.FootR).Y > 0.6f);
        // At the clip's end the left foot must be back at ankle height, so the vault does not
        // finish in the air.
        probe.Show(PoseId.Vault, probe.Library[PoseId.Vault].Duration);
        Assert.Equal(probe.P.AnkleHeight, probe.At(HumanoidJoint.FootL).Y, 2);
    }

    [Fact]
    public void ThrowingHandIsHighAndAheadAtTheRelease()
    {
        var probe = new RigProbe();
        probe.Show(PoseId.Throw, PoseLibrary.ThrowRelease * 0.55f);
        // Kept in a local because the next Show moves the hand. The chest below is read after that
        // Show, so it belongs to the release pose.
        var windUp = probe.At(HumanoidJoint.HandR);
        probe.Show(PoseId.Throw, PoseLibrary.ThrowRelease);
        var release = probe.At(HumanoidJoint.HandR);

        Assert.True(windUp.Z < probe.At(HumanoidJoint.Chest).Z, "the arm winds back behind the body");
        Assert.True(release.Z > 0.3f && release.Y > probe.At(HumanoidJoint.Head).Y - 0.2f, $"release at {release}");
    }
}
