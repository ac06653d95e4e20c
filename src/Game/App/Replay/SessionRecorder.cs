using System.Text;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Replay;

/// <summary>
/// Writes a session's input to a replay file as it is played, in the window or headless, by a person or the bot:
/// what the devices said each frame and the frame's real time, with a state check every second. Plug it in before
/// the first frame; <see cref="Finish"/> closes the file with the final state and its checksum.
/// </summary>
public sealed class SessionRecorder : IWorldSystem, IDisposable
{
    /// <summary>Frames between two state checks.</summary>
    public const int CheckEvery = 60;

    private readonly World world;
    private readonly InputSourceSlot input;
    private readonly StreamWriter file;
    private readonly System.Security.Cryptography.IncrementalHash body = ReplayFile.NewChecksum();
    private string? previousInput;
    private int frames;
    private ulong lastHash;
    private bool finished;

    private SessionRecorder(GameApp app, string path, ReplayStart start)
    {
        world = app.World;
        input = app.Input;
        file = new StreamWriter(path, append: false, new UTF8Encoding(false)) { NewLine = "\n" };
        Write(ReplayFile.HeadLines(start, ReplayFile.LevelFilesId(app.Options.GameDataFolder)));
        input.Polled += OnPolled;
    }

    /// <summary>Starts recording the app's session; <paramref name="saves"/> is the saves file as it was before the game opened it.</summary>
    public static SessionRecorder Start(GameApp app, string path, byte[] saves)
    {
        var o = app.Options;
        var recorder = new SessionRecorder(app, path, new ReplayStart(o.Level, o.Seed, o.Language, o.TimeLimit, saves));
        app.World.AddSystem(recorder);
        return recorder;
    }

    public void PostLateUpdate()
    {
        if (finished) return;
        frames++;
        lastHash = GameStateHash.Of(world);
        if (frames % CheckEvery == 0) Write(ReplayFile.CheckLine(lastHash));
    }

    /// <summary>Ends the file: the frame count, the final state check, the outcome, the checksum.</summary>
    public void Finish()
    {
        if (finished) return;
        finished = true;
        input.Polled -= OnPolled;
        Write(ReplayFile.EndLine(frames, lastHash, SessionOutcome.Describe()));
        file.Write(ReplayFile.ChecksumLine(body));
        file.Dispose();
        body.Dispose();
    }

    /// <summary>Closes the file as <see cref="Finish"/> does (a session cut short still leaves a playable file).</summary>
    public void Dispose() => Finish();

    private void OnPolled(InputState state)
    {
        if (finished) return;
        string line = InputStateCodec.Encode(state);
        Write(ReplayFile.FrameLine(world.Clock.RealDeltaTime, line, previousInput));
        previousInput = line;
    }

    private void Write(string text)
    {
        body.AppendData(Encoding.UTF8.GetBytes(text));
        file.Write(text);
    }
}

/// <summary>How a session stands, in one line: the scene, the level's state and its counters.</summary>
public static class SessionOutcome
{
    public static string Describe()
    {
        var game = GameManager.myScript;
        if (game is null) return "no level";
        string state = game.CurrentGameState switch
        {
            GameManager.GameStates.At_LC => "won",
            GameManager.GameStates.At_LF => "lost",
            _ => "in play",
        };
        return $"level {state}: kills {game.TotalKills}, headshots {game.HeadShotCount}, shots {game.ShootedBulletCount}, " +
               $"health {PlayerManager.myScript?.PlayerHealth ?? 0}";
    }
}
