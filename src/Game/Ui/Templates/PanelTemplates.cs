using ZephMissions.Game.Ui.Offers;
using ZephMissions.Game.Ui.Shop;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui.Templates;

/// <summary>Every panel template of the game (and the root canvas), registered under "UI/" + the panel's class name.</summary>
public static class PanelTemplates
{
    public static void Register(ResourceRegistry resources)
    {
        PopupTemplates.Register(resources);
        LoadingTemplates.Register(resources);
        HomeTemplates.Register(resources);
        LevelSelectTemplate.Register(resources);
        SettingTemplates.Register(resources);
        LevelTemplates.Register(resources);
        GunShopTemplate.Register(resources);
        OfferTemplates.Register(resources);
        Rewards.RewardTemplates.Register(resources);
    }
}
