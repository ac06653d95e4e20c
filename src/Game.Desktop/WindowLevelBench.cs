using System.Diagnostics;
using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Platform.Raylib.Bench;
using ZephMissions.Platform.Raylib.Hosting;
using ZephMissions.Platform.Time;

namespace ZephMissions.Desktop;

/// <summary>
/// A real level fought by the bot in the window, frames uncapped and each stepping 1/60 s of game time (so every
/// run plays the same fight whatever the frame rate): prints the frame rate, the median split of a frame into
/// update, 3D scene, UI and present, the draw calls and triangles, how fast the level came up and the memory used.
/// </summary>
internal static class WindowLevelBench
{
    public const int WarmUpFrames = 60;

    /// <param name="sinceBuild">Started when the game began building (before the level scene).</param>
    public static int Run(GameApp app, int level, int frames, Stopwatch sinceBuild, TextWriter output)
    {
        if (app.Catalog.Get(level) is null)
        {
            Console.Error.WriteLine($"zephmissions: there is no level {level} to measure");
            return 1;
        }

        AutoplayRun.InWindow(app, level, TextWriter.Null);
        var host = new RaylibWindowHost(app.World, new WindowHostOptions
        {
            TargetFps = 0, FixedFrameDelta = true, FrameLimit = WarmUpFrames + frames, Title = "Zeph Missions bench",
            FinishEachPart = Environment.GetEnvironmentVariable("ZEPH_BENCH_FINISH") == "1",
        });
        app.Input.Device ??= host.Input;
        var samples = new FrameSamples(frames);
        var recordPath = Environment.GetEnvironmentVariable("ZEPH_BENCH_RECORD");
        FrameRecording? recording = null;
        double firstFrameSeconds = 0, levelStartSeconds = 0;
        host.FramePresented += h =>
        {
            if (h.FrameCount == 1)
            {
                firstFrameSeconds = SinceProcessStart().TotalSeconds;
                levelStartSeconds = sinceBuild.Elapsed.TotalSeconds;
            }

            if (h.FrameCount > WarmUpFrames) samples.Record(h);
            // The last frame is written down for the bare drawing program.
            if (string.IsNullOrEmpty(recordPath)) return;
            if (h.FrameCount == WarmUpFrames + frames - 1) h.Renderer!.Recording = h.Painter!.Recording = recording = new FrameRecording();
            else if (recording is not null && h.FrameCount == WarmUpFrames + frames) recording.Save(recordPath);
        };
        int code = host.Run();
        if (code != 0) return code;
        if (samples.Count == 0) return 1;
        output.WriteLine(samples.Report(level));
        output.WriteLine(
            $"bench level {level} start: first frame {firstFrameSeconds:0.00} s after launch, level up {levelStartSeconds:0.00} s " +
            $"after the game began building; resident {Environment.WorkingSet / 1048576.0:0} MB " +
            $"(peak {PeakResidentMb():0} MB), {GC.GetTotalAllocatedBytes() / 1048576.0:0} MB allocated in all");
        return 0;
    }

    private static TimeSpan SinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return new SystemLocalClock().Now - self.StartTime;
    }

    /// <summary>The most memory the process held resident (Linux's high-water mark; the current figure elsewhere).</summary>
    private static double PeakResidentMb()
    {
        const string status = "/proc/self/status";
        if (File.Exists(status))
        {
            foreach (var line in File.ReadLines(status))
            {
                if (!line.StartsWith("VmHWM:", StringComparison.Ordinal)) continue;
                var kb = line["VmHWM:".Length..].Trim().Split(' ')[0];
                if (long.TryParse(kb, out long v)) return v / 1024.0;
            }
        }

        return Environment.WorkingSet / 1048576.0;
    }

    /// <summary>Per-frame figures of the measured frames.</summary>
    private sealed class FrameSamples(int capacity)
    {
        private readonly List<double> frame = new(capacity), update = new(capacity), scene = new(capacity),
            ui = new(capacity), present = new(capacity);
        private long drawCalls, triangles;

        public int Count => frame.Count;

        private TimeSpan cpuAtStart;

        public void Record(RaylibWindowHost h)
        {
            if (frame.Count == 0) cpuAtStart = ProcessorTime();
            frame.Add(h.LastFrameMs);
            update.Add(h.LastUpdateMs);
            scene.Add(h.LastSceneMs);
            ui.Add(h.LastUiMs);
            present.Add(h.LastPresentMs);
            drawCalls += h.Renderer!.DrawCalls;
            triangles += h.Renderer.Triangles;
        }

        public string Report(int level)
        {
            double median = Median(frame);
            // Processor time (all threads, software GL's too) is the figure a busy machine disturbs least.
            double cpu = (ProcessorTime() - cpuAtStart).TotalMilliseconds / Math.Max(1, Count - 1);
            return $"bench level {level}: {Count} frames, {1000.0 / median:0} fps (median frame {median:0.00} ms, " +
                   $"p95 {Quantile(frame, 0.95):0.00} ms, processor {cpu:0.00} ms a frame); update {Median(update):0.00} ms, scene {Median(scene):0.00} ms, " +
                   $"UI {Median(ui):0.00} ms, present {Median(present):0.00} ms; {drawCalls / Count} draw calls, " +
                   $"{triangles / Count} triangles per frame";
        }

        private static TimeSpan ProcessorTime()
        {
            using var self = Process.GetCurrentProcess();
            return self.TotalProcessorTime;
        }

        private static double Median(List<double> v) => Quantile(v, 0.5);

        private static double Quantile(List<double> v, double q)
        {
            var s = v.Order().ToArray();
            return s[Math.Clamp((int)(q * (s.Length - 1)), 0, s.Length - 1)];
        }
    }
}
