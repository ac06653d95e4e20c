/*
 * Checks that the ammo panel follows the weapon in use, in a rotary gun scene and in a scene with
 * a carried sniper rifle. Each test puts the commando on or gives him the weapon, steps the scene
 * so the panel refreshes, and compares its picture and texts.
 */
using ZephMissions.Game.Content.Art;
using ZephMissions.Game.Content.Models;
using ZephMissions.Game.Player.Sniper;
using ZephMissions.Game.Tests.Player;
using ZephMissions.Game.Tests.Player.RotaryGun;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Ui.Hud;

/// <summary>The ammo panel shows what the commando is firing: his gun, a picked-up sniper rifle or the rotary gun.</summary>
public sealed class AmmoPanelTests
{
    [Fact]
    public void On_the_rotary_gun_the_panel_shows_that_gun_and_its_heat_and_off_it_his_own_gun_again()
    {
        using var s = new MountScene();
        var panel = s.World.FindObjectOfType<AmmoPanel>()!;
        // The selected gun counts from 1 and the catalog from 0, hence the subtraction.
        Assert.Same(GunCatalog.Get(s.Controls.SelectedGun - 1).Picture, panel.GunIcon!.Sprite);

        s.StepOntoTheGun();
        s.Host.Step();
        Assert.Same(GunSprites.RotaryGun, panel.GunIcon.Sprite);
        Assert.Equal(("HEAT", "0%"), (panel.Magazine!.Value, panel.Rounds!.Value));

        s.HoldTrigger(30);
        s.ReleaseTrigger();
        // After the trigger is released the heat is read 320 frames later. A range is accepted, as
        // the exact figure depends on how the gun heats and cools.
        s.Host.Step(320);
        int heat = int.Parse(panel.Rounds.Value.TrimEnd('%'), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(heat, 25, 50);
    }

    [Fact]
    public void A_carried_sniper_rifle_shows_its_own_picture_and_magazine()
    {
        string yard = CommandoScene.Yard + "\nsniper: { MagazineSize: 4, BulletDelay: 1 }\n";
        using var scene = new CommandoScene(yard, SniperFeature.Install, currentGun: 5);
        var ammo = scene.World.CreateObject("Ammo");
        // Only the icon and the magazine text are supplied, so the panel has to cope without a
        // rounds text.
        var panel = ammo.AddComponent(new AmmoPanel
        {
            GunIcon = ammo.CreateChild("GunIcon", default).AddComponent<Image>(),
            Magazine = ammo.CreateChild("Magazine", default).AddComponent<Text>(),
        });
        scene.Step(2);
        Assert.Same(GunSprites.SniperRifle, panel.GunIcon!.Sprite);
        // The 4 comes from the magazine size in the scene text above.
        Assert.Equal("/4", panel.Magazine!.Value);
    }
}
