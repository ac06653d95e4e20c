/*
 * Checks how AdsManager turns moments of the game into pages, how gameConfigs turns a page into a
 * message, and when the update popup appears. Calls on ads carry a level number and lead, at once
 * or after a delay, to messages that PageHandler notes in order; some tests call runActions
 * directly to try a page without a placement. The platform flag, mobile flag, store version and
 * level number are static, so Dispose sets them back after a test.
 */
using ZephMissions.Game.Services;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Tests.Services;

public sealed class AdsManagerTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private const float Frame = 1f / 60f;
    private readonly World world = new();
    private readonly AdsManager ads;
    private readonly PageHandler handler;
    private readonly gameConfigs configs;

    public AdsManagerTests()
    {
        // Placements are ignored off Android, so the flag must be on before a test calls one.
        AdsManager.IsAndroid = true;
        MakerNative.Bridge = new FixedNative();
        ads = world.CreateObject("AdsManager").AddComponent<AdsManager>();
        var configObject = world.CreateObject("GameConfigs");
        configs = configObject.AddComponent<gameConfigs>();
        // Sits on the same object as gameConfigs, so destroying that object removes the dispatcher
        // and the handler together.
        handler = configObject.AddComponent<PageHandler>();
    }

    public void Dispose()
    {
        world.Dispose();
        // Static values outlive the world; without these lines a level number or store version
        // from one test would reach the next.
        AdsManager.IsAndroid = false;
        gameConfigs.ForMobile = true;
        gameConfigs.playStoreVersion = "0.1";
        gameConfigs.currentLevelNumberU5 = 0;
        run.Dispose();
    }

    [Fact]
    public void Off_android_every_placement_is_ignored()
    {
        AdsManager.IsAndroid = false;
        ads.MenuAd(2);
        ads.IngameAd(2);
        ads.LevelCompAd(2);
        ads.LevelFailAd(2);
        // 300 frames are 5 s, longer than the longest delay of 4.3 s, so a page that was merely
        // late would show up too.
        for (int i = 0; i < 300; i++) world.Frame(Frame);
        Assert.Equal((0, 0), (ads.LevelCount, gameConfigs.currentLevelNumberU5));
        Assert.Empty(handler.Messages);
    }

    [Fact]
    public void Menu_and_in_game_pages_are_routed_at_once()
    {
        ads.MenuAd(3);
        Assert.Equal(["myreferrer(ref_organic)", "onMenuPageAdEvent"], handler.Messages);
        Assert.Equal((3, 3), (ads.LevelCount, gameConfigs.currentLevelNumberU5));
        ads.IngameAd(4);
        Assert.Equal("onIngamePageEvent", handler.Messages[^1]);
        Assert.Equal(4, gameConfigs.currentLevelNumberU5);
    }

    [Theory]
    [InlineData(true, 4.3)]
    [InlineData(false, 0.95)]
    public void Level_end_pages_are_routed_after_their_delay(bool won, double delay)
    {
        world.Frame(Frame);
        double start = world.Clock.Time;
        if (won) ads.LevelCompAd(6);
        else ads.LevelFailAd(6);

        // Both delays are whole numbers of frames, 4.3 * 60 = 258 and 0.95 * 60 = 57. Summed frame
        // times can fall just short of them, so the 1e-6 keeps the loop from asking for one frame
        // too many.
        while (world.Clock.Time - start < delay - 1e-6)
        {
            Assert.Empty(handler.Messages);
            world.Frame(Frame);
        }

        Assert.Equal(["onLevelCompletePageAdEvent"], handler.Messages);
        Assert.Equal(6, gameConfigs.currentLevelNumberU5);
    }

    [Fact]
    public void A_delayed_page_is_dropped_when_the_dispatcher_is_gone_by_then()
    {
        ads.LevelFailAd(2);
        // Removes the dispatcher while the page is still waiting; the 120 frames that follow are 2
        // s, well past the 0.95 s delay.
        world.Destroy(configs.SceneObject);
        for (int i = 0; i < 120; i++) world.Frame(Frame);
        Assert.Null(gameConfigs.mee);
        Assert.Empty(handler.Messages);
    }

    [Theory]
    [InlineData(gameConfigs.OTHER_page, true, "onOthersPageAdEvent")]
    [InlineData(gameConfigs.LEVELFAIL_page, true, "onLevelCompletePageAdEvent")]
    [InlineData("shoppage", true, null)]
    [InlineData(gameConfigs.INGAME_page, false, null)]
    public void Pages_map_to_messages(string page, bool forMobile, string? message)
    {
        gameConfigs.ForMobile = forMobile;
        configs.runActions(page, 9);
        Assert.Equal(message is null ? [] : [message], handler.Messages);
        // The level number is stored even when the page is unknown or the mobile flag holds the
        // message back.
        Assert.Equal(9, gameConfigs.currentLevelNumberU5);
    }

    /// <summary>
    /// FixedNative reports 1.5 as the installed version: 2.0 is higher, an equal or lower version
    /// is not, and "soon" is no number and shows nothing.
    /// </summary>
    [Theory]
    [InlineData("2.0", true)]
    [InlineData("1.5", false)]
    [InlineData("0.1", false)]
    [InlineData("soon", false)]
    public void The_update_popup_shows_when_the_store_version_is_higher(string storeVersion, bool shown)
    {
        var popup = world.CreateObject("UpdatePopup");
        popup.SetActive(false);
        configs.updatePopup = popup;
        gameConfigs.playStoreVersion = storeVersion;
        configs.runActions(gameConfigs.MENU_page, 1);
        Assert.Equal(shown, popup.ActiveSelf);
    }

    private sealed class FixedNative : IMakerNative
    {
        public string Call(string className, string method, params string[] args) =>
            (className, method) switch
            {
                (MakerNative.MainActivity, "getVersionName") => "1.5",
                (MakerNative.MainActivity, "getReferrernow") => "ref_organic",
                _ => "",
            };
    }

    private sealed class PageHandler : Component
    {
        public List<string> Messages { get; } = [];

        public void myreferrer(string referrer) => Messages.Add($"myreferrer({referrer})");

        public void onMenuPageAdEvent() => Messages.Add(nameof(onMenuPageAdEvent));

        public void onIngamePageEvent() => Messages.Add(nameof(onIngamePageEvent));

        public void onLevelCompletePageAdEvent() => Messages.Add(nameof(onLevelCompletePageAdEvent));

        public void onOthersPageAdEvent() => Messages.Add(nameof(onOthersPageAdEvent));
    }
}
