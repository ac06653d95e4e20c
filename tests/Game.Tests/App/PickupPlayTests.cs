/*
 * Plays one supply crate from start to end on level 2: the commando walks up, the crate opens, its
 * content is collected, and a second visit gives nothing. The crate decides which of three items
 * it holds, so the test reads the kind after opening and uses it as an index for the saved counter
 * and the HUD badge.
 */
using System.Numerics;
using ZephMissions.Game.Content.Effects;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;

namespace ZephMissions.Game.Tests.App;

/// <summary>A supply crate on a shipped level, found and emptied by walking the commando into it.</summary>
public sealed class PickupPlayTests
{
    /// <summary>
    /// This array and HudButtons share the crate's Obj_index as their index, so their order must
    /// match: 1 is the fire bottle in both.
    /// </summary>
    private static readonly string[] Counters = ["TotalGrenadesA", "TotalFireBottlesA", "TotalMedKitC"];
    private static readonly string[] HudButtons = ["Btn_Grenade", "Btn_FireBottle", "Btn_MedKit"];

    [Fact]
    public void Walking_onto_a_crate_opens_it_and_the_content_reaches_the_saved_counter_and_the_hud()
    {
        using var play = new PlayedLevel(2);
        // The fight waits behind the opening message.
        play.DismissMessage();
        // The first crate of the second level stands at (-5, 0, -16), beside the first house, on open ground.
        var crate = play.World.FindObjectsOfType<CollectingObjects>()
            .Single(c => c.SceneObject.ActiveInHierarchy && Vector3.Distance(c.Transform.Position, new(-5f, 0f, -16f)) < 0.1f);
        Assert.True(crate.GetComponent<BoxCollider>() is { IsTrigger: true, Size.Y: 1.2f }, "a trigger of the level's size");
        Assert.NotEmpty(crate.SceneObject.GetComponentsInChildren<MeshRenderer>());
        var before = Counters.Select(k => play.App.Store.GetInt(k)).ToArray();

        // Starts seven units short of the crate on the same X, so that holding W alone leads into
        // it and it is still closed at first.
        play.PutPlayer(new Vector3(-5f, 0f, -23f));
        Assert.False(crate.Is_Open);
        play.Keys.Hold(Key.W);
        Assert.True(play.Host.StepUntil(() => crate.Is_Open, 240), $"the commando got to {play.Player.Transform.Position}");
        int kind = crate.Obj_index;
        var content = crate.CollectingObjs[kind]!;
        Assert.True(content.ActiveInHierarchy);
        Assert.NotNull(content.GetComponentInChildren<MeshRenderer>());
        Assert.False(crate.Particle_Box!.ActiveSelf);
        Assert.Contains(PickupSounds.BoxOpen, play.PlayedSounds());

        // Opening and collecting are separate steps: W stays held, and the counter rises only once
        // he walks on into the content.
        Assert.True(play.Host.StepUntil(() => play.App.Store.GetInt(Counters[kind]) > before[kind], 240),
            $"the commando walked past to {play.Player.Transform.Position}");
        play.Keys.Release(Key.W);
        play.Host.Step(2);

        Assert.Contains(PickupSounds.Collect, play.PlayedSounds());
        Assert.False(content.ActiveSelf);
        Assert.False(crate.Particle_Obj!.ActiveSelf);
        var after = Counters.Select(k => play.App.Store.GetInt(k)).ToArray();
        var expected = before.ToArray();
        // All three counters are compared, so the other two must stay as they were: 3, 0, 1 with
        // kind 2 becomes 3, 0, 2.
        expected[kind]++;
        Assert.Equal(expected, after);
        Assert.Equal(after[kind].ToString(System.Globalization.CultureInfo.InvariantCulture), play.HudCount(HudButtons[kind]));

        // Back out and in again: the emptied crate gives nothing more.
        play.HoldFor(Key.S, 1.2f);
        play.HoldFor(Key.W, 1.5f);
        Assert.Equal(after, Counters.Select(k => play.App.Store.GetInt(k)).ToArray());
    }
}
