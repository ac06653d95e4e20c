using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Ui.Hud;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Player.Medkit;

/// <summary>Gives every level scene its medkit, tied to the HUD's medkit button, once per world.</summary>
public static class MedkitFeature
{
    /// <summary>The count chip on the HUD's medkit button.</summary>
    public const string CountPath = "Btn_MedKit/Count/Text_Count";

    public static void Install(World world)
    {
        if (world.FindService<Installed>() is not null) return;
        world.AddService(new Installed());
        LevelParts.Of(world).RegisterPlayer((player, _) => Attach(player.World));
    }

    public static MedKitManager Attach(World world)
    {
        var obj = world.CreateObject("MedKitManager");
        obj.AddComponent<MedKitFlash>();
        var label = PlayAreaManager.myScript?.Canvas_PlayArea?.Transform.Find(CountPath)?.SceneObject;
        // The manager writes the count from now on: one writer for one label.
        if (label?.GetComponent<SavedCountLabel>() is { } saved) saved.Enabled = false;
        return obj.AddComponent(new MedKitManager { Text_MedKitCount = label?.GetComponent<Text>() });
    }

    /// <summary>Marks a world whose level scenes already get their medkit.</summary>
    private sealed class Installed;
}
