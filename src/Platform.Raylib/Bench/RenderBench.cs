using ZephMissions.Platform.Raylib.Hosting;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Time;

namespace ZephMissions.Platform.Raylib.Bench;

/// <summary>What one pass of the bench measured.</summary>
public sealed record RenderBenchResult(bool Merged, double MedianFrameMs, double MedianUpdateMs, double MedianDrawMs,
    int DrawCalls, int Frames)
{
    public double Fps => MedianFrameMs > 0 ? 1000.0 / MedianFrameMs : 0;

    public override string ToString() =>
        $"{(Merged ? "props merged  " : "props unmerged")}: median frame {MedianFrameMs:0.00} ms = {Fps:0} fps " +
        $"(update {MedianUpdateMs:0.00} ms, draw submit {MedianDrawMs:0.00} ms), {DrawCalls} draw calls, {Frames} frames";
}

/// <summary>
/// Runs the bench scene in one real window without a frame cap: a pass with the static props merged, then a pass
/// drawing every prop with its own call, and reports the median frame time of each.
/// </summary>
public static class RenderBench
{
    public const int WarmUpFrames = 30;

    /// <summary>Both passes of <paramref name="frames"/> measured frames; null when no window could open.</summary>
    public static (RenderBenchResult Merged, RenderBenchResult Unmerged)? Measure(int frames, WindowHostOptions? options = null)
    {
        using var world = new World(new GameRandom(5));
        world.Scenes.Register("RenderBench", RenderBenchScene.Build);
        world.LoadScene("RenderBench");
        var passes = new[] { new Pass(true, frames), new Pass(false, frames) };
        int perPass = WarmUpFrames + frames;
        var host = new RaylibWindowHost(world, (options ?? new WindowHostOptions()) with
        {
            TargetFps = 0, FixedFrameDelta = true, FrameLimit = perPass * passes.Length, Title = "Zeph Missions bench",
        });
        host.FramePresented += h =>
        {
            int n = (int)h.FrameCount - 1;
            var pass = passes[n / perPass];
            if (n % perPass >= WarmUpFrames) pass.Record(h);
            // The next frame belongs to the next pass.
            if ((n + 1) % perPass == 0 && (n + 1) / perPass < passes.Length)
                h.Renderer!.MergeStatic = passes[(n + 1) / perPass].Merged;
        };
        if (host.Run() != 0 || passes[1].Frames.Count == 0) return null;
        return (passes[0].Result(), passes[1].Result());
    }

    /// <summary>Measures and prints both passes; returns the exit code (0, or 3 without a display).</summary>
    public static int Run(int frames, TextWriter output)
    {
        var r = Measure(frames);
        if (r is not { } results) return RaylibWindowHost.NoDisplayExitCode;
        output.WriteLine(results.Merged);
        output.WriteLine(results.Unmerged);
        output.WriteLine($"merged props draw {results.Unmerged.MedianFrameMs / results.Merged.MedianFrameMs:0.00}x as fast");
        return 0;
    }

    private sealed class Pass(bool merged, int capacity)
    {
        public bool Merged { get; } = merged;

        public List<double> Frames { get; } = new(capacity);

        private readonly List<double> updates = new(capacity);
        private readonly List<double> draws = new(capacity);
        private int drawCalls;

        public void Record(RaylibWindowHost h)
        {
            Frames.Add(h.LastFrameMs);
            updates.Add(h.LastUpdateMs);
            draws.Add(h.LastDrawMs);
            drawCalls = h.Renderer!.DrawCalls;
        }

        public RenderBenchResult Result() =>
            new(Merged, Median(Frames), Median(updates), Median(draws), drawCalls, Frames.Count);

        private static double Median(List<double> v)
        {
            var s = v.Order().ToArray();
            return s.Length == 0 ? 0 : s[s.Length / 2];
        }
    }
}
