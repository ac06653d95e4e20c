using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.App.Replay;

/// <summary>What a replay came to: its outcome line and final state check, or where it left the recorded game.</summary>
public sealed record ReplayVerdict(bool Matched, string Outcome, ulong FinalHash, string Message);

/// <summary>
/// Plays a recorded session again, headless: each frame gets the recorded real time and input, and the state is
/// checked against the recording every second and at the end. The first difference stops the replay and says at
/// which frame the game went another way.
/// </summary>
public sealed class SessionReplay : IInputSource, IWorldSystem
{
    private readonly World world;
    private readonly ReplaySession session;
    private int polled;
    private int checkedFrames;
    private ulong lastHash;
    private string? divergence;

    private SessionReplay(World world, ReplaySession session)
    {
        this.world = world;
        this.session = session;
    }

    /// <summary>Builds the game the session was recorded in (saves restored to <paramref name="dataFolder"/>) and plays it.</summary>
    public static ReplayVerdict Play(ReplaySession session, string dataFolder, string gameDataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        if (session.Start.Saves.Length > 0)
            File.WriteAllBytes(Path.Combine(dataFolder, Platform.Storage.SqliteKeyValueStore.DefaultFileName), session.Start.Saves);
        var start = session.Start;
        using var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = dataFolder, GameDataFolder = gameDataFolder, Level = start.Level, Seed = start.Seed,
            Language = start.Language, TimeLimit = start.TimeLimit, ConsoleLog = false,
        });
        var replay = new SessionReplay(app.World, session);
        app.Input.Device = replay;
        app.World.AddSystem(replay);
        foreach (var frame in session.Frames)
        {
            app.World.Frame(frame.RealDelta);
            if (replay.divergence is not null) break;
        }

        string outcome = SessionOutcome.Describe();
        if (replay.divergence is { } where) return new ReplayVerdict(false, outcome, replay.lastHash, where);
        if (replay.lastHash != session.FinalHash || outcome != session.Outcome)
        {
            return new ReplayVerdict(false, outcome, replay.lastHash,
                $"the replay ended another way: {outcome} (state {replay.lastHash:x16}); recorded {session.Outcome} " +
                $"(state {session.FinalHash:x16})");
        }

        return new ReplayVerdict(true, outcome, replay.lastHash,
            $"replayed {session.Frames.Count} frames to the recorded end: {outcome} (state {replay.lastHash:x16})");
    }

    public void Poll(InputState into)
    {
        if (polled >= session.Frames.Count)
        {
            into.Clear();
            return;
        }

        var frame = session.Frames[polled];
        try
        {
            InputStateCodec.Decode(frame.Input, into);
        }
        catch (FormatException e)
        {
            into.Clear();
            divergence ??= $"frame {polled + 1} of the replay holds input this game cannot read: {e.Message}";
        }

        polled++;
    }

    public void SetPointerCaptured(bool captured)
    {
    }

    public void PostLateUpdate()
    {
        if (checkedFrames >= session.Frames.Count) return;
        var frame = session.Frames[checkedFrames++];
        lastHash = GameStateHash.Of(world);
        if (frame.Check is { } recorded && recorded != lastHash && divergence is null)
        {
            divergence = $"the replay went another way at frame {checkedFrames} (game time {world.Clock.Time:0.00} s): " +
                         $"state {lastHash:x16}, recorded {recorded:x16}";
        }
    }
}
