using ZephMissions.Game.Ui.InLevel;
using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Templates;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui;

/// <summary>Puts the panels into a world: their templates, the registry, the level flow's panel requests.</summary>
public static class PanelsSetup
{
    public static void Install(World world)
    {
        PanelTemplates.Register(world.Resources);
        UIManager.Bind(world);
        LevelPanelHooks.Install(world);
        OfferPanelHooks.Install(world);
        LanguageImageComponent.ApplyAfterSceneLoads(world);
        Core.GameTimeGate.Of(world).AddHold(() => UIManager.Exists && UIManager.instance.AnyPanelHoldsTime(FightIsOn()));
    }

    /// <summary>A level is being played: not won, not lost.</summary>
    private static bool FightIsOn() => Core.GameManager.myScript is { IsDestroyed: false, IsLevelOver: false };
}
