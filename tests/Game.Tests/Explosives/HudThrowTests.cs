/*
 * Presses the HUD's throw buttons on a player with both throwers attached and checks that each
 * thrower keeps its own readiness and stock. The throwers are attached and the saved counts set
 * before the first step, and only then are the static managers read.
 */
using System.Numerics;
using ZephMissions.Game.Core;
using ZephMissions.Game.Explosives;
using ZephMissions.Game.Tests.Ui.Hud;
using ZephMissions.Platform.Physics;
using PlayerStates = ZephMissions.Game.Player.TPS_Controls.PlayerStates;

namespace ZephMissions.Game.Tests.Explosives;

/// <summary>The throw buttons, the player's controller and his throwers together.</summary>
public sealed class HudThrowTests
{
    [Fact]
    public void The_grenade_button_throws_and_refuses_while_the_grenade_flies_but_the_bottle_button_still_throws()
    {
        using var hud = new HudRange();
        PlayerThrowers.Attach(hud.Player.SceneObject);
        var wall = hud.World.CreateObject("Wall", new Vector3(0f, 0f, 14f));
        // The wall is 1 m thick, so its near face is at z = 13.5; both throws should end close to
        // it.
        wall.AddComponent(new BoxCollider { Size = new Vector3(20f, 6f, 1f), Center = new Vector3(0f, 0f, 0f) });
        hud.Saves.SetInt(ConsumableKeys.TotalGrenades, 3);
        hud.Saves.SetInt(ConsumableKeys.TotalFireBottles, 2);
        hud.Host.Step();
        var grenades = GrenadeManager.myScript!;
        var bottles = FireBottleManager.myScript!;

        hud.Hud.Btn_GrenadeCall();
        Assert.Equal(PlayerStates.GrenadeThorwing, hud.Player.PlayerState);
        Assert.False(grenades.Is_GrenadeReady);
        Assert.Same(grenades.GrenadeParent!.Transform, grenades.CloneGrenadeObj!.Transform.Parent);
        // Longer than the 0.6 s hold, so the grenade is in the air when the button is pressed
        // again.
        hud.Host.StepSeconds(0.8f);

        hud.Hud.Btn_GrenadeCall();
        hud.Hud.Btn_FireBotttleCall();
        hud.Host.Step();

        // Three grenades become two, not one: the refused press costs nothing.
        Assert.Equal(2, hud.Saves.GetInt(ConsumableKeys.TotalGrenades));
        Assert.Equal(1, hud.Saves.GetInt(ConsumableKeys.TotalFireBottles));
        Assert.False(bottles.Is_FireBottleReady);
        Assert.True(hud.World.RunUntil(hud.Host, () => grenades.Is_GrenadeReady && bottles.Is_FireBottleReady, 4f));
        Assert.InRange(grenades.CloneGrenadeObj!.Transform.Position.Z, 12.5f, 14f);
        Assert.InRange(bottles.CloneFireBottleObj!.Transform.Position.Z, 12.5f, 14f);
    }
}
