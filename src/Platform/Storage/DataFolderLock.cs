namespace ZephMissions.Platform.Storage;

/// <summary>
/// Keeps one process at a time on a player's data folder: two games on the same saves would undo each other's
/// writes. The lock is the operating system's lock on a small file in the folder, so it goes away with the
/// process however that ends (a kill included).
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "zephmissions.lock";

    private readonly FileStream? file;

    private DataFolderLock(FileStream? file) => this.file = file;

    /// <summary>
    /// Takes the folder's lock. A folder another process holds throws <see cref="DataFolderInUseException"/>; a
    /// folder where no lock file can be made (read-only) is taken without one, since nothing is written there.
    /// </summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        FileStream stream;
        try
        {
            stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException)
        {
            return new DataFolderLock(null);
        }
        catch (IOException e) when (File.Exists(path) && IsHeld(path))
        {
            throw new DataFolderInUseException(folder, e);
        }
        catch (IOException)
        {
            return new DataFolderLock(null);
        }

        try
        {
            // Who holds the folder, for a player looking into it; a full disk keeps the lock without it.
            stream.SetLength(0);
            using var writer = new StreamWriter(stream, leaveOpen: true);
            writer.Write(Environment.ProcessId);
        }
        catch (IOException)
        {
        }

        return new DataFolderLock(stream);
    }

    private static bool IsHeld(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
            return false;
        }
        catch (IOException)
        {
            return true;
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }

    public void Dispose()
    {
        try
        {
            file?.Dispose();
        }
        catch (IOException)
        {
            // The holder's id could not be flushed (a full disk); the lock is released all the same.
        }
    }
}

/// <summary>Another game already runs on this data folder.</summary>
public sealed class DataFolderInUseException(string folder, Exception inner) : IOException(
    $"Another Zeph Missions is already running on the data folder {folder}. Close it first, or start this one " +
    "with another folder (--data-dir).", inner)
{
    public string Folder { get; } = folder;
}
