/*
 * Checks that run contexts isolate saves and logs, and that removing one restores the right
 * predecessor. Installing a context makes it current, the static preference and log facades then
 * work on it, and disposing its scope takes it out again, whatever the order of disposal.
 */
using Microsoft.Extensions.Logging;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Platform.Tests;

public sealed class RunContextTests
{
    [Fact]
    public void Removing_a_context_puts_back_what_was_current_even_when_a_later_one_outlives_it()
    {
        var outer = RunContext.Current;
        var first = RunContext.Install();
        var firstStore = new InMemoryKeyValueStore();
        Prefs.Store = firstStore;
        var second = RunContext.Install();
        Prefs.SetInt("k", 2);
        // The second context has a store of its own, so the write does not reach the first one's.
        Assert.False(firstStore.HasKey("k"));

        first.Dispose();
        Assert.Same(second.Context, RunContext.Current);
        // Code still holding the removed context writes into memory, never into the store it had.
        Assert.NotSame(firstStore, first.Context.Store);
        // The first context is already gone, so this must skip it and return to the outer one.
        second.Dispose();
        Assert.Same(outer, RunContext.Current);
        Assert.Throws<InvalidOperationException>(() => RunContext.Install(second.Context));
    }

    [Fact]
    public async Task Contexts_installed_side_by_side_keep_their_own_saves_and_atomic_scopes()
    {
        using var start = new Barrier(2);
        int Run(int value)
        {
            using var run = RunContext.Install();
            var store = new InMemoryKeyValueStore();
            Prefs.Store = store;
            using (Prefs.Atomic())
            {
                // The first meeting holds both runs until both atomic scopes are open; the second
                // keeps them open until both have written and saved. Shared state would therefore
                // mix the values or save counts.
                start.SignalAndWait();
                Prefs.SetInt("k", value);
                Prefs.Save();
                start.SignalAndWait();
            }

            // One save and the run's own value give 1 × 100 + 1 = 101 for the first run and 102
            // for the second.
            return store.SaveCount * 100 + Prefs.GetInt("k");
        }

        var a = Task.Run(() => Run(1));
        var b = Task.Run(() => Run(2));
        int[] results = await Task.WhenAll(a, b);
        Assert.Equal([101, 102], results);
    }

    [Fact]
    public void A_context_logs_to_its_parents_log_until_it_has_its_own_which_goes_with_it()
    {
        using var outer = RunContext.Install();
        var lines = new List<string>();
        GameLog.CaptureTo(lines);
        var inner = RunContext.Install();
        GameLog.For("test").LogInformation("inherited");
        var own = new List<string>();
        // From here the inner context has its own log, so the outer capture must miss the next
        // line.
        GameLog.Configure(null, console: false, capture: own);
        GameLog.For("test").LogInformation("own");
        inner.Dispose();
        GameLog.For("test").LogInformation("back");

        Assert.Equal(["Information test: inherited", "Information test: back"], lines);
        Assert.Equal(["Information test: own"], own);
    }
}
