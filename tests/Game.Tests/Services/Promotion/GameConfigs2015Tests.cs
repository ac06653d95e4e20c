/*
 * Exercises the promotion service: start counters, referrer, e-mail and click reports, and the
 * answers that come back from the native side. Reports go to a GatedServer, which holds a request
 * until the test answers it, and the outcome returns through the world's GameLoopQueue. A referrer
 * test therefore calls the service, answers, then calls Settle before it looks at the result.
 * Saves sit in the in-memory store behind Prefs, while several flags are static on
 * GameConfigs2015.
 */
using System.Net;
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Services.Promotion;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Services.Promotion;

public sealed class GameConfigs2015Tests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly InMemoryKeyValueStore store = new();
    private readonly World world = new();
    /// <summary>
    /// Outcomes of reports queue up here until they are run, which keeps the changes they make
    /// under the test's control.
    /// </summary>
    private readonly GameLoopQueue loop;
    private readonly GatedServer server = new();
    private readonly WebReports reports;

    public GameConfigs2015Tests()
    {
        Prefs.Store = store;
        loop = GameLoopQueue.Of(world);
        reports = new WebReports(new ReportSettings { TrackingBaseUrl = "https://track.zeph.test", EmailBaseUrl = "https://mail.zeph.test" }, loop, server);
    }

    public void Dispose()
    {
        world.Dispose();
        // The reports use both the loop and the server, so they are closed before the server is.
        reports.Dispose();
        server.Dispose();
        run.Dispose();
    }

    private GameConfigs2015 Start()
    {
        var service = world.CreateObject("GameConfigs2015").AddComponent<GameConfigs2015>();
        // Reports and Maker are filled in before the first frame, so the service has them when it
        // starts. The two identifiers reappear in the expected addresses as download_to or
        // click_from, and as gameno.
        service.Reports = reports;
        service.Maker = new MakerSettings { GamePackageID = "com.zeph.missions", GameXML_ID = "77" };
        world.Frame(1f / 60f);
        return service;
    }

    private void Settle()
    {
        // The request finishes on another thread, so this waits up to two seconds for its outcome
        // to be queued. RunPending then applies it on the test's own thread.
        Assert.True(SpinWait.SpinUntil(() => loop.PendingCount > 0, 2000), "the report never finished");
        loop.RunPending();
    }

    [Fact]
    public void Every_start_counts_and_only_the_first_is_a_new_user()
    {
        Start();
        Assert.True(GameConfigs2015.isNewUser);
        // The first start stores the text "false" as its mark, which is how the next start knows a
        // returning player.
        Assert.Equal(("false", 1, 1), (store.GetString(SaveKeys.NewUser), store.GetInt(SaveKeys.GameOpenCount),
            store.GetInt(SaveKeys.FbLoginAndInvite)));
        // The old service has to be gone before another is made. The store stays, so the second
        // Start behaves like a second run of the game, and the counters go from 1 to 2.
        world.Destroy(GameConfigs2015.mee!.SceneObject, 0f);
        world.Frame(1f / 60f);

        Start();
        Assert.False(GameConfigs2015.isNewUser);
        Assert.Equal((2, 2), (store.GetInt(SaveKeys.GameOpenCount), store.GetInt(SaveKeys.FbLoginAndInvite)));
    }

    /// <summary>
    /// The referrer is split at underscores: "zephsite_banner_2" gives download_from=zephsite and
    /// d_type=banner, and the trailing 2 is not sent. A name without underscores gets no d_type.
    /// </summary>
    [Theory]
    [InlineData("google", "/gamedownload/download.php?download_from=google&download_to=com.zeph.missions")]
    [InlineData("zephsite_banner_2", "/gamedownload/download.php?download_from=zephsite&download_to=com.zeph.missions&d_type=banner")]
    public void A_referrer_is_reported_once_and_not_again_after_success(string referrer, string expected)
    {
        var service = Start();
        service.myreferrer(referrer);
        // This repeat arrives while the first report is unanswered. It must be held back, as the
        // single request checked at the end shows.
        service.myreferrer(referrer);
        Assert.True(GameConfigs2015.processingRef);
        server.Answer(HttpStatusCode.OK);
        Settle();

        Assert.Equal((false, "yes", referrer), (GameConfigs2015.processingRef, store.GetString(SaveKeys.SentRef), GameConfigs2015.myrefff));
        // Once "yes" is stored, even a different referrer is ignored.
        service.myreferrer(referrer + "x");
        Assert.Equal([expected], server.Asked);
    }

    [Fact]
    public void A_failed_referrer_report_is_sent_again_at_the_next_call_even_without_a_referrer()
    {
        var service = Start();
        service.myreferrer("organic");
        server.Answer(HttpStatusCode.InternalServerError);
        Settle();
        // After a failure the store still holds the referrer itself instead of "yes", and that is
        // what the next call can send again.
        Assert.Equal("organic", store.GetString(SaveKeys.SentRef));

        service.myreferrer("");
        server.Answer(HttpStatusCode.OK);
        Settle();
        // The second call brought no referrer of its own, so a second request for "organic" proves
        // the stored one was used.
        Assert.Equal(2, server.Asked.Count(q => q.Contains("download_from=organic", StringComparison.Ordinal)));
        Assert.Equal("yes", store.GetString(SaveKeys.SentRef));
    }

    [Theory]
    [InlineData("ab", null)]
    [InlineData("", null)]
    [InlineData("abc", "abc")]
    public void A_referrer_of_two_characters_or_fewer_is_not_reported(string referrer, string? stored)
    {
        var service = Start();
        service.myreferrer(referrer);
        Assert.Equal(stored is not null, GameConfigs2015.processingRef);
        // For a referrer that is too short, the fallback comes back because nothing was written.
        // "abc", with three characters, is stored at once, before the server has answered.
        Assert.Equal(stored ?? SaveValues.SentRefUnsent, store.GetString(SaveKeys.SentRef, SaveValues.SentRefUnsent));
    }

    /// <summary>
    /// The "@" is escaped as %40, "list.xml" is sent without its extension, and "NO" sends no
    /// e-mail report.
    /// </summary>
    [Theory]
    [InlineData("player@zeph.test", "/apps/Oskiv_emailid.php?emailid=player%40zeph.test&gameno=77")]
    [InlineData("list.xml", "/apps/Oskiv_emailid.php?emailid=list&gameno=77")]
    [InlineData("NO", null)]
    public void E_mail_reports(string email, string? expected)
    {
        server.AnswerAtOnce = true;
        var service = Start();
        service.OnEmail(email);
        service.clickstorePHP("com.other.game", "menuad");
        // The click report goes out in each case, so the count to wait for is 1 without an e-mail
        // report and 2 with one. The order of arrival is left open.
        Assert.True(SpinWait.SpinUntil(() => server.Asked.Count == (expected is null ? 1 : 2), 2000));
        var asked = server.Asked.ToList();
        Assert.Contains("/gamedownload/click.php?click_from=com.zeph.missions&click_to=com.other.game&click_type=menuad", asked);
        if (expected is not null) Assert.Contains(expected, asked);
    }

    [Fact]
    public void Answers_of_the_native_side_are_saved()
    {
        var service = Start();
        service.OnRateClicked("no");
        service.OnShareResult("cancelled");
        // A refusal or a cancelled share must leave no key at all, so that a later consent can
        // still be recorded.
        Assert.False(store.HasKey(SaveKeys.Rated) || store.HasKey(SaveKeys.GPlusShareDone));
        service.OnRateClicked("yes");
        service.OnShareResult("");
        Assert.Equal(("true", 1), (store.GetString(SaveKeys.Rated), store.GetInt(SaveKeys.GPlusShareDone)));

        service.authenticationSucceededEvent("player-7");
        Assert.Equal((true, "player-7"), (GameConfigs2015.CSignIn, store.GetString(SaveKeys.PGSSignedIn)));
        service.userSignedOutEvent();
        // Signing out removes the saved player entry rather than blanking it.
        Assert.Equal((false, false), (GameConfigs2015.CSignIn, store.HasKey(SaveKeys.PGSSignedIn)));
    }

    [Fact]
    public void The_menu_page_of_the_dispatcher_reports_the_native_referrer()
    {
        // The bridge is static and must be replaced before the menu page action runs, since that
        // action asks it for the referrer. "partner_video" then splits into download_from=partner
        // and d_type=video.
        MakerNative.Bridge = new ReferrerNative();
        var service = Start();
        var dispatcher = service.SceneObject.AddComponent<gameConfigs>();
        dispatcher.runActions(gameConfigs.MENU_page, 1);
        server.Answer(HttpStatusCode.OK);
        Settle();
        Assert.Equal(["/gamedownload/download.php?download_from=partner&download_to=com.zeph.missions&d_type=video"], server.Asked);
    }

    /// <summary>
    /// Answers the referrer question itself and passes other calls on to the desktop version.
    /// </summary>
    private sealed class ReferrerNative : IMakerNative
    {
        public string Call(string className, string method, params string[] args) =>
            method == "getReferrernow" ? "partner_video" : new DesktopMakerNative().Call(className, method, args);
    }
}
