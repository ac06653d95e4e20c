/*
 * Plays the second level through a gamepad once for each pairing of a starting crouch state with
 * an action. A case puts the commando on the cover spot, waits for him to crouch, drives him into
 * the starting state, presses the action and lets it run out. It then checks that he is crouched
 * in cover and can still stand up and walk off. Time passes through Until, which also refills his
 * health before each step.
 */
using System.Numerics;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.Core;
using ZephMissions.Game.Player;
using ZephMissions.Game.Tests.App;
using ZephMissions.Platform.Input;
using static ZephMissions.Game.Player.TPS_Controls;

namespace ZephMissions.Game.Tests.Player;

/// <summary>
/// The commando on the second level's first cover spot, played with a gamepad: whatever he does in cover —
/// crouched, firing or reloading there — he ends crouched in cover, safe from rifle fire, and can stand up and walk.
/// </summary>
public sealed class CoverActionScenarioTests
{
    private static readonly Vector3 Spot = new(0.5f, 0f, -18.8f);

    public enum Action { Reload, ReloadTwice, Grenade, FireBottle, Fire }

    /// <summary>
    /// Three starting states times five actions give fifteen cases; a new member of Action joins
    /// them by itself, but does nothing until the switch in the test handles it.
    /// </summary>
    public static TheoryData<PlayerStates, Action> Cases()
    {
        var cases = new TheoryData<PlayerStates, Action>();
        foreach (var state in new[] { PlayerStates.Crouch, PlayerStates.CrouchFiring, PlayerStates.CrouchReloading })
        {
            foreach (var action in Enum.GetValues<Action>()) cases.Add(state, action);
        }

        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_action_taken_in_cover_ends_back_in_cover(PlayerStates state, Action action)
    {
        using var game = new ShippedLevel(2);
        var saves = LevelSaves.Current;
        // Three of each are saved before he acts, so that the throwing cases have something to
        // throw.
        saves.SetInt(ConsumableKeys.TotalGrenades, 3);
        saves.SetInt(ConsumableKeys.TotalFireBottles, 3);
        var pad = game.TakePad();
        var c = TPS_Controls.myScript!;
        c.Character!.Transform.Position = Spot;
        Seconds(game, 1.5f);
        Assert.Equal(PlayerStates.Crouch, c.PlayerState);

        // Crouch needs no input, as he is already there. For CrouchFiring the button stays held
        // through the action, until the common release further down.
        if (state == PlayerStates.CrouchFiring) pad.HoldFire(true);
        if (state == PlayerStates.CrouchReloading) pad.Tap(BotPad.Reload);
        Assert.True(Until(game, () => c.PlayerState == state, 1f), $"never {state}: {c.PlayerState}");

        switch (action)
        {
            case Action.Reload:
                pad.Tap(BotPad.Reload);
                break;
            case Action.ReloadTwice:
                pad.Tap(BotPad.Reload);
                // The second press is queued on the device, so it goes down and up again while the
                // game is being stepped below, after the first tap.
                pad.Device.After(10, d => d.HoldPad(BotPad.Reload));
                pad.Device.After(11, d => d.ReleasePad(BotPad.Reload));
                break;
            case Action.Grenade:
                pad.Tap(PadButton.RightBumper);
                break;
            case Action.FireBottle:
                pad.Tap(PadButton.LeftBumper);
                break;
            case Action.Fire:
                pad.HoldFire(true);
                break;
        }

        Seconds(game, 0.3f);
        // Released in every case, because both the CrouchFiring start and the Fire action leave
        // the button held. The 3 s that follow let shots, throws and reloads finish before the
        // state is read.
        pad.HoldFire(false);
        Seconds(game, 3f);
        Assert.Equal((PlayerStates.Crouch, true), (c.PlayerState, c.Is_PlayerInCrouch));
        Assert.True(c.CharacterAnim!.GetBool(c.Is_Crouch));

        // The stand-up button, then the stick walks him out.
        pad.Tap(BotPad.StandUp);
        Seconds(game, 0.2f);
        Assert.Equal(PlayerStates.Idle, c.PlayerState);
        pad.Move(new Vector2(0f, 0.6f));
        Seconds(game, 0.5f);
        Assert.True(Vector3.Distance(Spot, c.Character.Transform.Position) > 0.3f);
    }

    /// <summary>Steps the game, keeping the commando whole so that the wave's fire cannot end the level meanwhile.</summary>
    private static void Seconds(ShippedLevel game, float seconds) => Until(game, () => false, seconds);

    private static bool Until(ShippedLevel game, Func<bool> condition, float seconds)
    {
        // The cast drops a part frame: with frames of 1/64 s, 0.3 s would be 19 steps, not 19.2.
        for (int i = 0; i < (int)(seconds / game.Host.FrameDelta); i++)
        {
            if (condition()) return true;
            PlayerManager.myScript!.PlayerHealth = 100;
            game.Host.Step();
        }

        // Looked at once more, so that a condition met by the last step still counts.
        return condition();
    }
}
