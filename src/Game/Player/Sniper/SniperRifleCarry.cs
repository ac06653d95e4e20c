using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Sniper;

/// <summary>
/// In a level with a sniper rifle the commando carries the rifle instead of his own gun: it takes his gun's place
/// in his hands and in his gun list, so the HUD counts its rounds, mounting a rotary gun hides it like any gun, and
/// his reloads refill it. (Left beside his gun, an emptied rifle would never be refilled: a reload refills only
/// the gun in his hands.)
/// </summary>
public static class SniperRifleCarry
{
    public static void PutInHands(SceneObject? rifle)
    {
        if (!rifle.IsAlive() || TPS_Controls.myScript is not { } player) return;
        int slot = player.SelectedGun - 1;
        if (slot < 0 || slot >= player.Guns.Length) return;
        var own = player.Guns[slot];
        if (own == rifle) return;
        if (own.IsAlive())
        {
            rifle!.Transform.SetParent(own!.Transform.Parent, worldPositionStays: false);
            rifle.Transform.LocalPosition = own.Transform.LocalPosition;
            rifle.Transform.LocalRotation = own.Transform.LocalRotation;
            own.SetActive(false);
        }

        player.Guns[slot] = rifle!;
        // On a rotary gun his gun stays hidden until he leaves it.
        rifle!.SetActive(!player.IsVulcanActive);
    }
}
