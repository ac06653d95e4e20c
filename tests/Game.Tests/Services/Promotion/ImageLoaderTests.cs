/*
 * Covers what happens after a tap on the menu promotion: the picture goes, a link may open, and
 * the next scene loads. Without a link the loader waits menuLevelLoadTime seconds; with one it
 * loads at once. Time moves only through world.Frame, in steps of 0.05 seconds, so waits are
 * counted in frames.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Services.Promotion;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Services.Promotion;

public sealed class ImageLoaderTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private const float Frame = 0.05f;
    private readonly InMemoryKeyValueStore store = new();
    private readonly World world = new();
    private readonly OpenedLinks browser = new();
    private readonly ImageLoader loader;

    public ImageLoaderTests()
    {
        Prefs.Store = store;
        // Both possible targets exist and build nothing, so CurrentScene alone tells which one the
        // loader chose.
        world.Scenes.Register("Intro", _ => { });
        world.Scenes.Register("Menu", _ => { });
        var service = world.CreateObject("Service").AddComponent<GameConfigs2015>();
        // Links that the loader opens arrive at the service's Browser, so this keeps a real one
        // from starting.
        service.Browser = browser;
        var page = world.CreateObject("LoadingPage");
        loader = page.AddComponent<ImageLoader>();
        loader.menuImg = world.CreateObject("Promotion", page.Transform);
        loader.menuLevelName = "Menu";
        loader.gamePackageName = "com.zeph.missions";
        world.Frame(Frame);
    }

    public void Dispose()
    {
        world.Dispose();
        run.Dispose();
    }

    [Theory]
    [InlineData(2, false, "Intro")]
    [InlineData(1, true, "Menu")]
    public void A_tap_without_a_link_still_loads_the_next_scene_after_the_wait(int wait, bool introSeen, string next)
    {
        // With the mark set to 1 the intro is skipped and Menu follows; without it the Intro scene
        // comes first.
        if (introSeen) store.SetInt(SaveKeys.IntroNeed, 1);
        loader.menuLevelLoadTime = wait;
        var image = loader.menuImg!;
        loader.OnPromotionTapped();
        world.Frame(Frame);
        Assert.True(image.IsDestroyed);

        // For a wait of 1, these frames bring the time to about 0.9 seconds, when no scene may be
        // loaded yet. The four frames after the check add 0.2 and cross the limit.
        for (float t = Frame; t < wait - 0.1f; t += Frame) world.Frame(Frame);
        Assert.Equal("", world.CurrentScene);
        for (int i = 0; i < 4; i++) world.Frame(Frame);
        Assert.Equal(next, world.CurrentScene);
        Assert.Empty(browser.Opened);
    }

    /// <summary>
    /// A link without a referrer gets the package name plus "_menuad"; one that already has a
    /// referrer is opened unchanged.
    /// </summary>
    [Theory]
    [InlineData("https://games.zeph.test/page?id=com.other.game", "https://games.zeph.test/page?id=com.other.game&referrer=com.zeph.missions_menuad")]
    [InlineData("https://games.zeph.test/page?id=x&referrer=site", "https://games.zeph.test/page?id=x&referrer=site")]
    public void A_tap_on_a_linked_promotion_opens_it_and_loads_at_once(string link, string opened)
    {
        loader.menuAdClickLink = link;
        // Five seconds would need a hundred frames, so a load after one frame proves the wait is
        // skipped.
        loader.menuLevelLoadTime = 5;
        loader.OnPromotionTapped();
        world.Frame(Frame);
        Assert.Equal([opened], browser.Opened);
        Assert.Equal("Intro", world.CurrentScene);
    }

    private sealed class OpenedLinks : IBrowserLauncher
    {
        public List<string> Opened { get; } = [];

        public bool Open(string url)
        {
            Opened.Add(url);
            return true;
        }
    }
}
