/*
 * Checks how GSConfig and AdsManager react to platform sign-in and keep their saves. The
 * constructor points the static Prefs at an in-memory store, so a test can seed a key, start the
 * component and read back what was written. StartConfig builds the component inside a private
 * world and runs one frame.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Services.GameServices;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Services.GameServices;

public sealed class GameServiceHooksTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private readonly InMemoryKeyValueStore store = new();
    private readonly World world = new();

    public GameServiceHooksTests() => Prefs.Store = store;

    public void Dispose()
    {
        // The world goes first, while the facades installed by run are still there for its
        // objects.
        world.Dispose();
        run.Dispose();
    }

    private GSConfig StartConfig()
    {
        var config = world.CreateObject("GSConfig").AddComponent<GSConfig>();
        // One frame passes before the component is handed out, so a saved list must be in the
        // store before this call.
        world.Frame(1f / 60f);
        return config;
    }

    [Fact]
    public void A_first_start_saves_eighteen_zeros()
    {
        var config = StartConfig();
        Assert.Equal(new int[18], store.GetIntArray(SaveKeys.ObjCollectedCount));
        Assert.Equal(new int[18], config.objCollectList);
    }

    [Theory]
    [InlineData(new[] { 3, 0, 9 })]
    [InlineData(new[] { 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20 })]
    public void A_later_start_loads_the_saved_list_unchanged(int[] saved)
    {
        // Lists of 3 and of 20 entries show that a saved list is neither padded nor cut to the 18
        // of a first start.
        store.SetIntArray(SaveKeys.ObjCollectedCount, saved);
        var config = StartConfig();
        Assert.Equal(saved, config.objCollectList);
        Assert.Equal(saved, store.GetIntArray(SaveKeys.ObjCollectedCount));
    }

    [Fact]
    public void Sign_in_state_and_the_first_play_mark()
    {
        var config = StartConfig();
        config.authenticationSucceededEvent("p");
        Assert.True(config.isSignG);
        config.HandleAuthenticationFailedEvent("p");
        Assert.False(config.isSignG);

        var ads = world.CreateObject("AdsManager").AddComponent<AdsManager>();
        // A stored 4 would reveal an overwrite; 1 is written only once the key is gone.
        store.SetInt(SaveKeys.PlayingForFirstTime, 4);
        ads.GP_Authentication();
        Assert.Equal(4, store.GetInt(SaveKeys.PlayingForFirstTime));
        store.DeleteKey(SaveKeys.PlayingForFirstTime);
        ads.GP_Authentication();
        Assert.Equal(1, store.GetInt(SaveKeys.PlayingForFirstTime));
    }

    [Fact]
    public void Identifiers_come_from_the_settings_in_order()
    {
        var config = StartConfig();
        config.Configure(new GameServiceSettings { LeaderBoardID = "lb", Achievements = ["a1", "a2", "a3"] });
        // Three entries fill ACH_1 to ACH_3; ACH_10 has none behind it, and reading it must not
        // throw.
        Assert.Equal(("lb", "a1", "a3", ""), (config.LeaderBoardID, config.ACH_1, config.ACH_3, config.ACH_10));
    }
}
