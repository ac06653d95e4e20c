using System.Globalization;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services.Promotion;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Services.Social;

/// <summary>
/// The rate, share and reward-share prompts and what agreeing pays: coins to the second cash balance and the
/// flag that keeps the prompt from coming back.
/// </summary>
public sealed class NativePopUp : Component
{
    public const int RewardShareCoins = 5000;

    /// <summary>The live instance, if any.</summary>
    public static NativePopUp? myScript { get; private set; }

    /// <summary>The rate prompt's message as shown last.</summary>
    public string Text_RateCaption1 = "";

    /// <summary>The game's display name, the title of every prompt.</summary>
    public string gameName = "yourgamename";

    /// <summary>Store name of the game, for its store page.</summary>
    public string gamePackageName = ImageLoader.DefaultPackageName;

    public INativeDialog Dialog { get; set; } = new PanelDialog();

    protected override void Awake() => myScript = this;

    protected override void OnDestroy()
    {
        if (myScript == this) myScript = null;
    }

    public void Show_Rate1()
    {
        Text_RateCaption1 = GameConfigs2015.Rate_text.Length > 0
            ? GameConfigs2015.Rate_text
            : "Love " + gameName + " ?\nPlease Rate Us!, It will help us a lot!";
        Dialog.Show(gameName, Text_RateCaption1, "Rate", "Cancel", result =>
        {
            if (result != MNDialogResult.YES) return;
            GameConfigs2015.mee?.OpenLink("market://details?id=" + gamePackageName);
            Grant(GameConfigs2015.Coins_rate, SaveKeys.Is_Rated);
        });
    }

    public void Show_Share()
    {
        var text = GameConfigs2015.Share_text.Length > 0
            ? GameConfigs2015.Share_text
            : "Love " + gameName + " ?\nPlease Share with your friends..!";
        Dialog.Show(gameName, text, "Share", "Cancel", result =>
        {
            if (result == MNDialogResult.YES) Grant(GameConfigs2015.Coins_Share, SaveKeys.Is_Shared);
        });
    }

    public void Show_FBRewardShare() =>
        Dialog.Show(gameName, "Share " + gameName + " and get 5000 Coins for Free.", "Share", "Cancel", result =>
        {
            if (result == MNDialogResult.YES) Grant(RewardShareCoins, SaveKeys.Is_RewardShared);
        });

    private static void Grant(int coins, string flag)
    {
        Prefs.SetInt(SaveKeys.TotalCash, Prefs.GetInt(SaveKeys.TotalCash) + coins);
        Prefs.SetString(flag, SaveValues.True);
        Prefs.Save();
        if (coins > 0)
        {
            gameConfigs.jarToast("Successfully " + coins.ToString(CultureInfo.InvariantCulture) + " Coins are Added!");
        }
    }
}
