/*
 * Starts a session recording or plays one back, turning the failures it catches into a line on
 * stderr and a null or exit code 1. A replay gets a temporary folder of its own, removed
 * afterwards. SavesAtStart reads the save store into a byte array, the form in which Record takes
 * its saves.
 */
using ZephMissions.Game.App;
using ZephMissions.Game.App.Replay;
using ZephMissions.Platform.Storage;

namespace ZephMissions.Desktop;

/// <summary><c>--record FILE</c> and <c>--replay FILE</c>.</summary>
internal static class ReplayRun
{
    /// <summary>Starts recording; null (with the reason on stderr) when the file cannot be written.</summary>
    public static SessionRecorder? Record(GameApp app, string path, byte[] saves)
    {
        try
        {
            return SessionRecorder.Start(app, path, saves);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"zephmissions: cannot record to {path}: {e.Message}");
            return null;
        }
    }

    /// <summary>0 when the replay came to the recorded end, 1 when it was refused or went another way.</summary>
    public static int Replay(string path, string gameData)
    {
        // The fresh GUID keeps replays running at the same time out of each other's folder.
        string folder = Path.Combine(Path.GetTempPath(), "zephmissions-replay-" + Guid.NewGuid().ToString("N"));
        try
        {
            var session = ReplayFile.Read(path, ReplayFile.LevelFilesId(gameData));
            var verdict = SessionReplay.Play(session, folder, gameData);
            (verdict.Matched ? Console.Out : Console.Error).WriteLine(verdict.Matched
                ? verdict.Message
                : $"zephmissions: {path}: {verdict.Message}");
            return verdict.Matched ? 0 : 1;
        }
        catch (ReplayRefusedException e)
        {
            Console.Error.WriteLine($"zephmissions: {e.Message}");
            return 1;
        }
        finally
        {
            // Read can refuse the file before anything has been given this folder, and Delete
            // throws on a missing one.
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The store file's raw bytes, or an empty array when it does not exist yet.
    /// </summary>
    public static byte[] SavesAtStart(string dataFolder)
    {
        var file = Path.Combine(dataFolder, SqliteKeyValueStore.DefaultFileName);
        if (!File.Exists(file)) return [];
        // Sharing writes and deletes lets this open succeed while another handle is writing the
        // store.
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        using var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
