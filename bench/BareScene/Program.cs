using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using ZephMissions.BareScene;
using static Raylib_cs.Raylib;

// The bare drawing program: a frame the game drew (recorded by its window bench with ZEPH_BENCH_RECORD) drawn
// again with Raylib alone, the same draw calls, triangles, light model and screen texts, frames uncapped. Its
// frame time is what drawing that scene costs on this machine; the game's frame over it is what the game adds.
// Usage: BareScene <recorded frame> [measured frames, default 300] [screenshot.png of the last frame]
if (args.Length < 1)
{
    Console.Error.WriteLine("usage: BareScene <recorded frame> [frames]");
    return 2;
}

var frame = RecordedFrame.Read(args[0]);
int frames = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 300;
const int warmUp = 60;

SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(1280, 720, "bare scene");
SetTargetFPS(0);
var scene = new BareDrawing(frame);
var times = new List<double>(frames);
var clock = new Stopwatch();
var cpuAtStart = TimeSpan.Zero;
for (int i = 0; i < warmUp + frames && !WindowShouldClose(); i++)
{
    // Processor time (all threads, software GL's too) is the figure a busy machine disturbs least.
    if (i == warmUp) cpuAtStart = Process.GetCurrentProcess().TotalProcessorTime;
    clock.Restart();
    BeginDrawing();
    scene.Draw();
    EndDrawing();
    if (i >= warmUp) times.Add(clock.Elapsed.TotalMilliseconds);
}

if (args.Length > 2)
{
    var shot = LoadImageFromScreen();
    ExportImage(shot, args[2]);
    UnloadImage(shot);
}

double cpuPerFrame = (Process.GetCurrentProcess().TotalProcessorTime - cpuAtStart).TotalMilliseconds / Math.Max(1, times.Count);
scene.Dispose();
CloseWindow();
times.Sort();
double median = times[times.Count / 2];
Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"bare scene: {times.Count} frames, {1000.0 / median:0} fps (median frame {median:0.00} ms, p95 " +
    $"{times[(int)(0.95 * (times.Count - 1))]:0.00} ms, processor {cpuPerFrame:0.00} ms a frame); {scene.DrawCalls} draw calls, {scene.Triangles} triangles, " +
    $"{frame.Texts.Count} texts, {frame.Rects.Count} rectangles"));
return 0;
