using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Storage;
using Microsoft.Extensions.Logging;

namespace ZephMissions.Platform.Rendering;

/// <summary>How much the 3D view spends per pixel.</summary>
public enum GraphicsQuality
{
    /// <summary>Light worked out per corner of each face; fog per pixel only on large faces; no sun shadow.</summary>
    Low,

    /// <summary>Light and fog per pixel, and the sun's shadow.</summary>
    High,
}

/// <summary>
/// The graphics quality in force: the player's choice, saved in the store under "GraphicsQuality" ("low" or
/// "high"), or, until he makes one, the one the window picked from the frame rate it measured (high until then).
/// A settings row reads <see cref="Current"/> and <see cref="Chosen"/> and calls <see cref="Choose"/>.
/// </summary>
public static partial class GraphicsQualitySetting
{
    public const string Key = "GraphicsQuality";

    private static string? reportedBadValue;

    /// <summary>What the renderer draws with now.</summary>
    public static GraphicsQuality Current => ForThisRun ?? Chosen ?? Measured ?? GraphicsQuality.High;

    /// <summary>A quality asked for on the command line: holds for this run over any choice, and is not saved.</summary>
    public static GraphicsQuality? ForThisRun { get; set; }

    /// <summary>The saved choice; null when the player has made none (or the saved value is not one we know).</summary>
    public static GraphicsQuality? Chosen
    {
        get
        {
            if (!Prefs.HasKey(Key)) return null;
            string saved = Prefs.GetString(Key);
            if (Parse(saved) is { } quality) return quality;
            if (reportedBadValue != saved)
            {
                reportedBadValue = saved;
                LogBadValue(GameLog.For(nameof(GraphicsQuality)), saved);
            }

            return null;
        }
    }

    /// <summary>The quality the window picked from its measured frame rate this run (null before it measured).</summary>
    public static GraphicsQuality? Measured { get; set; }

    /// <summary>Saves the player's choice; it holds from the next frame and in later runs.</summary>
    public static void Choose(GraphicsQuality quality)
    {
        Prefs.SetString(Key, quality == GraphicsQuality.Low ? "low" : "high");
        Prefs.Save();
    }

    /// <summary>Forgets the choice: the measured quality holds again.</summary>
    public static void ChooseAutomatic()
    {
        Prefs.DeleteKey(Key);
        Prefs.Save();
    }

    [LoggerMessage(Level = LogLevel.Warning,
        Message = "The saved graphics quality \"{Value}\" is neither \"low\" nor \"high\"; the measured one is used")]
    private static partial void LogBadValue(ILogger logger, string value);

    public static GraphicsQuality? Parse(string text) => text.Trim().ToLowerInvariant() switch
    {
        "low" => GraphicsQuality.Low,
        "high" => GraphicsQuality.High,
        _ => null,
    };
}
