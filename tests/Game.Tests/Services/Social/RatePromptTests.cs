/*
 * Drives the rate, share and reward prompts from the level check to the payout, with no real
 * dialog or toast. The constructor wires an in-memory store, a recording dialog and a recording
 * toast presenter into the statics and components the game uses. A test then fills the promotion
 * lists, calls a check or a prompt, runs frames past the delay and answers through the recorded
 * callback. Results are read back from the store and the two recorders. The promotion values are
 * static, so each test's cleanup has to clear them.
 */
using ZephMissions.Game.Core;
using ZephMissions.Game.Services;
using ZephMissions.Game.Services.Promotion;
using ZephMissions.Game.Services.Social;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.Services.Social;

public sealed class RatePromptTests : IDisposable
{
    /// <summary>The saves, log and facades of this test only.</summary>
    private readonly RunContext.Scope run = RunContext.Install();

    private const float Frame = 0.1f;
    private readonly InMemoryKeyValueStore store = new();
    private readonly World world = new();
    private readonly AskedDialog dialog = new();
    private readonly ToastLog toasts = new();
    private readonly AdsManager ads;
    private readonly NativePopUp prompts;
    private readonly GameConfigs2015 service;

    public RatePromptTests()
    {
        // The facade gets this store before any component exists, so what the prompts save can be
        // read here directly.
        Prefs.Store = store;
        MakerNative.Bridge = new DesktopMakerNative(toasts);
        var host = world.CreateObject("Prompts");
        service = host.AddComponent<GameConfigs2015>();
        ads = host.AddComponent<AdsManager>();
        prompts = host.AddComponent<NativePopUp>();
        prompts.gameName = "Zeph";
        prompts.Dialog = dialog;
        // One frame runs up front, so the new components are past their first frame when a test
        // begins.
        world.Frame(Frame);
    }

    public void Dispose()
    {
        world.Dispose();
        // The level lists, coin amounts and texts are static and would otherwise carry over into
        // the next test.
        GameConfigs2015.ClearPromotionValues();
        run.Dispose();
    }

    private void Run(float seconds)
    {
        // Adding 0.1f repeatedly rounds, so the frame count can be off by one. The tests therefore
        // look 0.2 s before or after a 3 s delay, not exactly on it.
        for (float t = 0; t < seconds; t += Frame) world.Frame(Frame);
    }

    [Fact]
    public void Without_promotion_values_completing_a_level_asks_nothing()
    {
        ads.CheckRate(1, 3f);
        ads.CheckShare(1, 3f);
        Run(5f);
        Assert.Empty(dialog.Asked);
    }

    [Fact]
    public void Each_listing_of_the_level_asks_after_the_delay()
    {
        // Level 4 is listed twice and level 2 does not match, so one check must lead to two
        // prompts.
        GameConfigs2015.ShareLevels_ex.AddRange([2, 4, 4]);
        ads.CheckShare(4, 3f);
        Run(2.8f);
        Assert.Empty(dialog.Asked);
        Run(0.4f);
        Assert.Equal(["Zeph|Love Zeph ?\nPlease Share with your friends..!|Share|Cancel", "Zeph|Love Zeph ?\nPlease Share with your friends..!|Share|Cancel"], dialog.Asked);
    }

    [Fact]
    public void A_player_who_rated_is_not_asked_again_by_a_call_already_waiting()
    {
        GameConfigs2015.RateLevels_ex.AddRange([3, 3]);
        GameConfigs2015.Coins_rate = 250;
        ads.CheckRate(3, 3f);
        Run(3.2f);
        Assert.Equal(2, dialog.Asked.Count);
        // Only the first of the two open prompts is answered, so the 250 coins are paid once.
        dialog.Answer(0, MNDialogResult.YES);
        Assert.Equal(("true", 250), (store.GetString(SaveKeys.Is_Rated), store.GetInt(SaveKeys.TotalCash)));
        Assert.Equal(["Successfully 250 Coins are Added!"], toasts.Shown);

        // Level 3 is still listed, so it is the saved rating alone that keeps the count at 2.
        ads.CheckRate(3, 3f);
        Run(4f);
        Assert.Equal(2, dialog.Asked.Count);
    }

    [Fact]
    public void A_rate_call_that_waited_past_a_rating_shows_nothing()
    {
        GameConfigs2015.RateLevels_ex.Add(1);
        ads.CheckRate(1, 3f);
        Run(1f);
        // The flag is written 1 s into the 3 s wait, so the call must look at it when the delay
        // ends and not only when it is made.
        store.SetString(SaveKeys.Is_Rated, "true");
        Run(3f);
        Assert.Empty(dialog.Asked);
    }

    /// <summary>
    /// With 0 configured coins a yes still sets the flag but shows no toast. The reward rows
    /// configure 0 and still pay 5000, because that amount does not come from the promotion values.
    /// </summary>
    public static TheoryData<string, int, MNDialogResult, string?, int, string?> Answers => new()
    {
        // prompt, configured coins, answer, flag written, coins added, toast
        { "rate", 0, MNDialogResult.YES, SaveKeys.Is_Rated, 0, null },
        { "rate", 40, MNDialogResult.NO, null, 0, null },
        { "rate", 40, MNDialogResult.CLOSED, null, 0, null },
        { "share", 60, MNDialogResult.YES, SaveKeys.Is_Shared, 60, "Successfully 60 Coins are Added!" },
        { "share", 60, MNDialogResult.REMIND, null, 0, null },
        { "reward", 0, MNDialogResult.YES, SaveKeys.Is_RewardShared, 5000, "Successfully 5000 Coins are Added!" },
        { "reward", 0, MNDialogResult.DECLINED, null, 0, null },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void Agreeing_pays_into_the_second_balance_and_sets_the_flag(string prompt, int coins,
        MNDialogResult answer, string? flag, int added, string? toast)
    {
        (GameConfigs2015.Coins_rate, GameConfigs2015.Coins_Share) = (coins, coins);
        // A starting balance of 7 tells adding from overwriting: a share worth 60 must leave 67.
        store.SetInt(SaveKeys.TotalCash, 7);
        Action show = prompt switch { "rate" => prompts.Show_Rate1, "share" => prompts.Show_Share, _ => prompts.Show_FBRewardShare };
        show();
        dialog.Answer(0, answer);

        Assert.Equal(7 + added, store.GetInt(SaveKeys.TotalCash));
        // When the expected flag is null no key equals it, so all three must be absent; otherwise
        // exactly the named one exists.
        foreach (var key in new[] { SaveKeys.Is_Rated, SaveKeys.Is_Shared, SaveKeys.Is_RewardShared })
            Assert.Equal(key == flag, store.HasKey(key));
        Assert.Equal(toast is null ? [] : [toast], toasts.Shown);
    }

    [Fact]
    public void Configured_texts_replace_the_default_messages()
    {
        // Only the rating text is configured, so the reward prompt must still build its default
        // message from the game name.
        GameConfigs2015.Rate_text = "Rate the missions";
        prompts.Show_Rate1();
        prompts.Show_FBRewardShare();
        Assert.Equal(["Zeph|Rate the missions|Rate|Cancel", "Zeph|Share Zeph and get 5000 Coins for Free.|Share|Cancel"], dialog.Asked);
        Assert.Equal("Rate the missions", prompts.Text_RateCaption1);
    }

    private sealed class AskedDialog : INativeDialog
    {
        /// <summary>
        /// Callbacks are stored in step with the recorded questions, so one index addresses both.
        /// An answer does not remove its entry, and an index with no prompt behind it throws.
        /// </summary>
        private readonly List<Action<MNDialogResult>> answers = [];

        public List<string> Asked { get; } = [];

        public void Show(string title, string message, string yes, string no, Action<MNDialogResult> answered)
        {
            Asked.Add(string.Join('|', title, message, yes, no));
            answers.Add(answered);
        }

        public void Answer(int index, MNDialogResult result) => answers[index](result);
    }

    private sealed class ToastLog : IToastPresenter
    {
        public List<string> Shown { get; } = [];

        public void Show(string text) => Shown.Add(text);
    }
}
