/*
 * Checks that the medkit button spends a saved kit only when it can heal, and that the count shown
 * and the green flash follow. Level builds a HUD with a count label and attaches the medkit
 * feature to its world. The tests then press the button or call the manager, and step the host so
 * that the label and the flash catch up.
 */
using ZephMissions.Game.Player.Medkit;
using ZephMissions.Game.Tests.Ui.Hud;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Tests.Player.Medkit;

public class MedKitTests
{
    /// <summary>
    /// The saved count and the label exist before the feature is attached, and the closing step
    /// lets the label take its first value. The caller must dispose the returned HudRange.
    /// </summary>
    private static (HudRange Hud, MedKitManager Kit) Level(int kits, int health)
    {
        var hud = new HudRange();
        hud.Saves.SetInt("TotalMedKitC", kits);
        var chip = hud.Hud.Canvas_PlayArea!.CreateChild("Btn_MedKit").CreateChild("Count").CreateChild("Text_Count");
        chip.AddComponent<Text>();
        chip.AddComponent<SavedCountLabel>();
        var kit = MedkitFeature.Attach(hud.World);
        hud.Health.PlayerHealth = health;
        hud.Host.Step();
        return (hud, kit);
    }

    /// <summary>
    /// A single missing point costs a whole kit (99 becomes 100, one kit becomes none), while full
    /// health costs nothing. A count of zero or below neither heals nor changes.
    /// </summary>
    [Theory]
    [InlineData(2, 35, 100, 1)]
    [InlineData(1, 99, 100, 0)]
    [InlineData(2, 100, 100, 2)]
    [InlineData(0, 35, 35, 0)]
    [InlineData(-1, 35, 35, -1)]
    // Dead: no kit brings him back, and none is spent.
    [InlineData(3, 0, 0, 3)]
    public void The_medkit_button_heals_to_full_only_when_it_can_and_spends_a_kit_only_then(
        int kits, int health, int healthAfter, int kitsAfter)
    {
        var (hud, kit) = Level(kits, health);
        using var _ = hud;
        hud.Hud.Btn_MedKitCall();
        Assert.Equal(healthAfter, hud.Health.PlayerHealth);
        Assert.Equal(kitsAfter, hud.Saves.GetInt("TotalMedKitC"));
        Assert.Equal(kitsAfter, kit.MedKitCount);
        // The saved count changes within the call, but the label is read only after a step.
        hud.Host.Step();
        Assert.Equal(kitsAfter.ToString(System.Globalization.CultureInfo.InvariantCulture), kit.Text_MedKitCount!.Value);
    }

    [Fact]
    public void The_count_on_the_button_follows_the_saved_count_and_a_heal_flashes_green()
    {
        var (hud, kit) = Level(kits: 1, health: 40);
        using var _ = hud;
        Assert.Same(kit, MedKitManager.myScript);
        Assert.Same(kit, CombatPartners.Of(hud.World).MedKit);
        Assert.Equal("1", kit.Text_MedKitCount!.Value);
        // A kit picked up from a box shows at once.
        hud.Saves.SetInt("TotalMedKitC", 2);
        hud.Host.Step();
        Assert.Equal("2", kit.Text_MedKitCount.Value);

        var flash = kit.GetComponent<Platform.Rendering.BloodOverlay>()!;
        Assert.False(flash.Enabled);
        kit.CheckMedKit();
        Assert.True(flash.Enabled);
        Assert.True(flash.Color.G > flash.Color.R);
        hud.Host.StepSeconds(0.3f);
        // Read 0.3 s into the flash, when it must be partly faded; after 1.3 s it has to be
        // switched off.
        float mid = flash.Strength;
        Assert.InRange(mid, 0.05f, 0.8f);
        hud.Host.StepSeconds(1f);
        Assert.False(flash.Enabled);
        Assert.Equal("1", kit.Text_MedKitCount.Value);
    }
}
