/*
 * Plays level 2 with the keyboard to check when the cover prompt shows and when cover is taken.
 * The tests take the cover spot nearest the player's start and place him on the line between the
 * two. One walks him in and lets go at several distances within reach, the other leaves him
 * standing too far out. xUnit builds a new instance for each case, so each has its own level, with
 * the message dismissed before the test body runs.
 */
using System.Numerics;
using ZephMissions.Game.Enemies;
using ZephMissions.Game.Player;
using ZephMissions.Game.Tests.App;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Input;

namespace ZephMissions.Game.Tests.Player;

/// <summary>Finding and taking cover on a shipped level (level 2: no tutorial holds the controls back).</summary>
public sealed class CoverFindingTests : IDisposable
{
    private readonly PlayedLevel run = new(2);

    public CoverFindingTests() => run.DismissMessage();

    public void Dispose() => run.Dispose();

    private static TPS_Controls Commando => TPS_Controls.myScript!;

    private CoverPrompt Prompt => PlayAreaManager.myScript!.Canvas_PlayArea!.GetComponentInChildren<CoverPrompt>()!;

    /// <summary>The spot nearest the start, and the direction from its centre toward the start.</summary>
    private static (CrouchPointsManager Spot, Vector3 Away) FirstSpot()
    {
        // Reads where the commando is now, so it has to run before a test moves him. The direction
        // is flattened before it is normalised, which makes a multiple of it a distance along the
        // ground.
        var start = Commando.Character!.Transform.Position;
        var spot = CrouchPointsManager.All.MinBy(s => Vector3.Distance(s.Transform.Position, start))!;
        var away = start - spot.Transform.Position;
        return (spot, Vector3.Normalize(away with { Y = 0f }));
    }

    [Theory]
    [InlineData(0.3f)]
    [InlineData(0.8f)]
    [InlineData(1.05f)]
    public void Walking_toward_a_spot_the_prompt_comes_up_in_reach_and_letting_go_there_takes_cover(float stopAt)
    {
        var (spot, away) = FirstSpot();
        Assert.True(spot.Marking!.ActiveInHierarchy, "the spot is not marked for him to find");
        // He walks in from 3 m out along the line from the start, and lets go of W at the given distance.
        Commando.Character!.Transform.Position = spot.Transform.Position + away * 3f;
        // One step lets the prompt react to the new place before it is read.
        run.Host.Step();
        Assert.False(Prompt.Showing);
        var toSpot = -away;
        // Atan2(X, Z) measures yaw from +Z: a spot due +X gives π/2, or 90 degrees. The body takes
        // radians and the camera degrees, and both are turned so that W leads to the spot.
        Commando.Character.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(toSpot.X, toSpot.Z));
        FreeCameraLook.myScript!.lookAngle = MathF.Atan2(toSpot.X, toSpot.Z) * 180f / MathF.PI;
        run.Keys.Hold(Key.W);
        // He stops on the first frame at or inside the distance, so he may be up to one stride
        // nearer than the case says.
        Assert.True(run.Host.StepUntil(() => Flat(spot.Transform.Position - Commando.Character.Transform.Position) <= stopAt, 5 * 60));
        run.Keys.Release(Key.W);
        run.Host.Step();
        Assert.True(Prompt.Showing, $"no prompt at {stopAt} m");
        Assert.True(run.Host.StepUntil(() => Commando.Is_PlayerInCrouch, 30), $"no cover from {stopAt} m");
        Assert.Equal(spot.Transform.Position.X, Commando.Character.Transform.Position.X, 0.01f);
        // The prompt and the marker are given two more frames to go away after he has crouched.
        run.Host.Step(2);
        Assert.False(Prompt.Showing);
        Assert.False(spot.Marking.ActiveSelf);
    }

    [Fact]
    public void Out_of_reach_no_prompt_shows_and_stopping_takes_no_cover()
    {
        var (spot, away) = FirstSpot();
        // Beyond the farthest distance tested for taking cover, 1.05 m. No key is held, and the 30
        // steps match the time the other test allows for crouching.
        Commando.Character!.Transform.Position = spot.Transform.Position + away * 1.8f;
        run.Host.Step(30);
        Assert.False(Prompt.Showing);
        Assert.False(Commando.Is_PlayerInCrouch);
    }

    /// <summary>
    /// Leaves height out, so that a spot set higher or lower than his feet does not lengthen the
    /// distance.
    /// </summary>
    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
