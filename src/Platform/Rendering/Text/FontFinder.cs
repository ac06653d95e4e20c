using System.ComponentModel;
using System.Diagnostics;

namespace ZephMissions.Platform.Rendering.Text;

/// <summary>The font files the UI text is drawn from: a Latin font first, then one with Chinese characters.</summary>
public sealed record FontSources(string? LatinPath, string? ChinesePath)
{
    public bool HasChinese => ChinesePath is not null;
}

/// <summary>
/// Finds the UI fonts on this machine through fontconfig (<c>fc-list</c>, <c>fc-match</c>), with the usual
/// Windows and macOS paths when fontconfig is missing.
/// </summary>
public static class FontFinder
{
    private static readonly string[] KnownChinese =
    [
        @"C:\Windows\Fonts\msyh.ttc", @"C:\Windows\Fonts\simhei.ttf", "/System/Library/Fonts/PingFang.ttc",
        "/System/Library/Fonts/STHeiti Medium.ttc", "/usr/share/fonts/truetype/wqy/wqy-microhei.ttc",
    ];

    private static readonly string[] KnownLatin =
    [
        @"C:\Windows\Fonts\segoeui.ttf", @"C:\Windows\Fonts\arial.ttf", "/System/Library/Fonts/Helvetica.ttc",
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
    ];

    /// <summary>Looks the fonts up; <paramref name="run"/> runs a command and returns its output (null if it cannot run).</summary>
    public static FontSources Find(Func<string, string[], string?>? run = null, Func<string, bool>? exists = null)
    {
        run ??= RunTool;
        exists ??= File.Exists;
        var chinese = PickChinese(Lines(run("fc-list", [":lang=zh", "file"]))) ?? KnownChinese.FirstOrDefault(exists);
        var latin = Lines(run("fc-match", ["-f", "%{file}", "sans-serif:lang=en:weight=regular"])).FirstOrDefault(exists) ??
                    KnownLatin.FirstOrDefault(exists);
        if (chinese is not null && !exists(chinese)) chinese = null;
        return new FontSources(latin, chinese);
    }

    /// <summary>Prefers a regular, proportional face of a well-known family among fontconfig's answers.</summary>
    public static string? PickChinese(IEnumerable<string> files)
    {
        string[] preferred = ["microhei", "notosanscjk", "notosanssc", "sourcehansans", "droidsansfallback", "zenhei", "uming"];
        var list = files.Where(f => f.Length > 0).Distinct().ToList();
        int Score(string f)
        {
            var name = Path.GetFileName(f).ToLowerInvariant().Replace("-", "").Replace("_", "");
            int s = Array.FindIndex(preferred, p => name.Contains(p, StringComparison.Ordinal));
            s = s < 0 ? 50 : s;
            if (name.Contains("bold", StringComparison.Ordinal) || name.Contains("mono", StringComparison.Ordinal)) s += 100;
            return s;
        }

        return list.OrderBy(Score).ThenBy(f => f, StringComparer.Ordinal).FirstOrDefault();
    }

    private static IEnumerable<string> Lines(string? output) =>
        (output ?? "").Split('\n').Select(l => l.Trim().TrimEnd(':').Trim()).Where(l => l.Length > 0);

    private static string? RunTool(string file, string[] args)
    {
        try
        {
            var psi = new ProcessStartInfo(file)
            {
                RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
            };
            foreach (var a in args) psi.ArgumentList.Add(a);
            using var p = Process.Start(psi);
            if (p is null) return null;
            string output = p.StandardOutput.ReadToEnd();
            p.WaitForExit(5000);
            return output;
        }
        catch (Win32Exception)
        {
            return null;
        }
    }
}
