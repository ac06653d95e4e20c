/*
 * Exercises HumanoidPoseDriver, which asks its Selector for a motion, plays and blends clips, and
 * writes the result to the rig's joints. The nested Soldier wires rig, animator and driver
 * together: Show writes "AnimCount", the selector turns it into a PoseRequest, and stepping the
 * host advances playback by 1/60 s a frame. Tests compare the driver's Output and ClipTime, or
 * joint positions, with poses sampled straight from PoseLibrary. A change made through Show, Speed
 * or a captured variable is seen at the next step.
 */
using System.Numerics;
using ZephMissions.Platform.Animation;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Tests.Animation;

public class HumanoidPoseDriverTests
{
    /// <summary>A soldier model: rig, animator, and a driver whose selector maps "AnimCount" to a motion.</summary>
    private sealed class Soldier
    {
        public Soldier()
        {
            var world = new World();
            Host = new HeadlessHost(world);
            var model = world.CreateObject("Model");
            Rig = HumanoidRig.Build(model);
            Animator = model.AddComponent<Animator>();
            Driver = model.AddComponent<HumanoidPoseDriver>();
            Driver.Selector = () => new PoseRequest((PoseId)Animator.GetInteger("AnimCount")) { Speed = Speed };
        }

        public HeadlessHost Host { get; }

        public HumanoidRig Rig { get; }

        public Animator Animator { get; }

        public HumanoidPoseDriver Driver { get; }

        public float Speed { get; set; } = 1f;

        public void Show(PoseId id) => Animator.SetInteger("AnimCount", (int)id);

        /// <summary>
        /// Reads the clip for this rig's proportions without going through the driver, so it gives
        /// an unblended reference pose.
        /// </summary>
        public Pose Sample(PoseId id, float time)
        {
            var pose = new Pose();
            PoseLibrary.For(Rig.Proportions)[id].Sample(time, pose);
            return pose;
        }
    }

    [Fact]
    public void CrossFadeBlendsThenReachesTheNewMotion()
    {
        var s = new Soldier();
        s.Show(PoseId.Idle);
        s.Host.Step(30);

        s.Show(PoseId.FireStand);
        s.Host.Step(5); // 0.083 s into a 0.18 s fade
        Assert.True(s.Driver.IsFading);
        // Idle is sampled at 35 frames, the time it would have reached had it played on through
        // the 5 fade frames.
        var idle = s.Sample(PoseId.Idle, 35 / 60f);
        var fire = s.Sample(PoseId.FireStand, s.Driver.ClipTime);
        Assert.True(s.Driver.Output.MaxAngleTo(fire) > 5f, "a fade does not jump straight to the new pose");
        Assert.True(s.Driver.Output.MaxAngleTo(idle) > 5f, "a fade leaves the old pose");

        // Thirteen frames make 0.217 s, past the 0.18 s fade, so Output must now match the new
        // clip alone and the rig's joint must carry the same rotation.
        s.Host.Step(8);
        Assert.False(s.Driver.IsFading);
        Assert.True(s.Driver.Output.MaxAngleTo(s.Sample(PoseId.FireStand, s.Driver.ClipTime)) < 0.05f);
        Assert.Equal(s.Rig[HumanoidJoint.UpperArmR].LocalRotation, s.Driver.Output[HumanoidJoint.UpperArmR]);
    }

    [Fact]
    public void ColliderOnAForearmFollowsTheShownMotion()
    {
        var s = new Soldier();
        var collider = s.Rig[HumanoidJoint.ForearmL].SceneObject.CreateChild("Enemy_LeftForeArm",
            new Vector3(0f, -0.13f, 0f));
        s.Show(PoseId.Idle);
        // Twenty frames, 0.33 s, outlast a 0.18 s fade, so both positions are taken from settled
        // motions.
        s.Host.Step(20);
        var before = collider.Transform.Position;

        s.Show(PoseId.FireStand);
        s.Host.Step(20);

        var after = collider.Transform.Position;
        Assert.True(Vector3.Distance(before, after) > 0.1f, $"the forearm moved only from {before} to {after}");
        Assert.True(after.Y > before.Y, "the support arm rises with the rifle to the shoulder");
    }

    [Fact]
    public void DeathHoldsItsLastFrameAndIsNotReplacedByAnotherDeath()
    {
        var s = new Soldier();
        s.Show(PoseId.DeathBackward);
        s.Host.StepSeconds(4f);
        // By 4 s the clip has long ended, and the sample at 1.3 s serves as its final pose.
        var last = s.Sample(PoseId.DeathBackward, 1.3f);
        Assert.True(s.Driver.Output.MaxAngleTo(last) < 0.05f);
        var lying = s.Rig[HumanoidJoint.Head].Position;

        s.Show(PoseId.DeathHeadshot); // a later head hit on the body
        s.Host.StepSeconds(1f);

        // The selector now asks for DeathHeadshot, yet the driver keeps the death it is showing.
        // The head position confirms that the body does not shift either.
        Assert.Equal(PoseId.DeathBackward, s.Driver.Current);
        Assert.True(Vector3.Distance(lying, s.Rig[HumanoidJoint.Head].Position) < 1e-4f);
    }

    [Fact]
    public void CyclesKeepTheirPhaseWhenTheGaitChanges()
    {
        var s = new Soldier();
        s.Show(PoseId.Walk);
        s.Host.Step(18); // 0.3 s of a 0.8 s cycle
        float walkPhase = s.Driver.ClipTime / PoseLibrary.Default[PoseId.Walk].Duration;

        s.Show(PoseId.Run);
        s.Host.Step();

        float runPhase = s.Driver.ClipTime / PoseLibrary.Default[PoseId.Run].Duration;
        // Walk stands at 0.3 / 0.8 = 0.375 of its cycle; one frame of the 0.62 s run adds 0.027,
        // giving about 0.402. A run started from zero would show only 0.027.
        Assert.Equal(walkPhase + 1 / 60f / 0.62f, runPhase, 2);
    }

    [Fact]
    public void OneShotsStartFromTheirBeginning()
    {
        var s = new Soldier();
        s.Show(PoseId.Walk);
        s.Host.Step(20);
        s.Show(PoseId.ReloadStand);
        s.Host.Step();
        // A reload is not a cycle, so it takes over no phase from the walk: after one frame its
        // clip time is one frame.
        Assert.Equal(1 / 60f, s.Driver.ClipTime, 4);
    }

    [Fact]
    public void PlaybackFollowsGameTimeAndSpeed()
    {
        var s = new Soldier();
        s.Show(PoseId.Idle);
        s.Host.Step(10);
        s.Speed = 2f;
        s.Host.Step(10);
        // Ten frames at speed 1 and ten at speed 2 add up to 30 frames of clip time.
        Assert.Equal(30 / 60f, s.Driver.ClipTime, 4);

        s.Host.World.Clock.TimeScale = 0f;
        var held = s.Rig[HumanoidJoint.Chest].Position;
        s.Host.Step(10);
        Assert.Equal(held, s.Rig[HumanoidJoint.Chest].Position);
    }

    [Fact]
    public void WeightAndAimTiltShapeTheShownPose()
    {
        var s = new Soldier();
        float weight = 1f, pitch = 0f;
        // Replaces the animator-driven selector with one that captures the locals, so assigning
        // weight or pitch changes the next request. The fixed phase keeps the clip at one point,
        // leaving weight and tilt as the only differences between steps.
        s.Driver.Selector = () => new PoseRequest(PoseId.FireStand) { Phase = 0.5f, Weight = weight, AimPitch = pitch };
        s.Host.Step();
        var full = s.Rig[HumanoidJoint.HandR].Position;

        weight = 0f;
        s.Host.Step();
        Assert.True(s.Driver.Output.MaxAngleTo(new Pose()) < 0.05f, "weight 0 shows the rest pose");

        weight = 1f;
        pitch = 20f;
        s.Host.Step();
        var raised = s.Rig[HumanoidJoint.HandR].Position;
        Assert.True(raised.Y > full.Y + 0.05f, $"aiming up lifts the gun hand from {full} to {raised}");
        // Tilting a level direction by the full 20 degrees would give a Y of about 0.34, so 0.25
        // leaves some room.
        Assert.True(s.Rig[HumanoidJoint.HandR].Forward.Y > 0.25f, "and points the gun up");
    }
}
