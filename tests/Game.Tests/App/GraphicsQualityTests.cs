/*
 * Follows the graphics quality from saved choice to effective value: a recognised choice wins,
 * otherwise the measured quality holds. The first test restarts the game on one data folder to
 * show the choice is stored; the second plants raw text in the saved values and reads the result
 * and the log. The measured quality is static, so each test sets it before starting the game.
 */
using ZephMissions.Game.App;
using ZephMissions.Platform.Diagnostics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Game.Tests.App;

public sealed class GraphicsQualityTests : IDisposable
{
    private readonly PlayerDataFolder data = new();

    public void Dispose()
    {
        // Static state outlives the test, so it is cleared here to keep one test's measurement out
        // of the next.
        GraphicsQualitySetting.Measured = null;
        data.Dispose();
    }

    private GameApp Start() => GameApp.Create(new GameAppOptions
    {
        DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), ConsoleLog = false,
    });

    [Fact]
    public void The_choice_outlives_a_restart_and_automatic_goes_back_to_the_measured_quality()
    {
        GraphicsQualitySetting.Measured = GraphicsQuality.High;
        using (Start())
        {
            Assert.Null(GraphicsQualitySetting.Chosen);
            Assert.Equal(GraphicsQuality.High, GraphicsQualitySetting.Current);
            GraphicsQualitySetting.Choose(GraphicsQuality.Low);
        }

        using (Start())
        {
            Assert.Equal((GraphicsQuality.Low, GraphicsQuality.Low), (GraphicsQualitySetting.Chosen, GraphicsQualitySetting.Current));
            Assert.Equal("low", Prefs.GetString(GraphicsQualitySetting.Key));
            GraphicsQualitySetting.ChooseAutomatic();
        }

        // The measured value set at the top still stands, so High returns only if the saved Low no
        // longer counts.
        using (Start()) Assert.Equal(GraphicsQuality.High, GraphicsQualitySetting.Current);
    }

    /// <summary>
    /// Case and surrounding spaces are ignored, so " Low " is accepted, while "ultra" falls back to
    /// the measured Low and is reported.
    /// </summary>
    [Theory]
    [InlineData("high", GraphicsQuality.High, false)]
    [InlineData(" Low ", GraphicsQuality.Low, false)]
    [InlineData("ultra", GraphicsQuality.Low, true)]
    [InlineData("", GraphicsQuality.Low, true)]
    public void A_saved_value_we_do_not_know_is_reported_and_the_measured_quality_holds(string saved,
        GraphicsQuality expected, bool reported)
    {
        GraphicsQualitySetting.Measured = GraphicsQuality.Low;
        using var app = Start();
        var log = new List<string>();
        GameLog.CaptureTo(log);
        Prefs.SetString(GraphicsQualitySetting.Key, saved);

        Assert.Equal(expected, GraphicsQualitySetting.Current);
        Assert.Equal(reported, log.Any(l => l.Contains($"\"{saved}\" is neither", StringComparison.Ordinal)));
        // Reading an unknown value leaves the saved text as it was.
        Assert.Equal(saved, Prefs.GetString(GraphicsQualitySetting.Key));
    }
}
