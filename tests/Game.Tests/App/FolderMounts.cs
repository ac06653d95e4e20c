using System.Diagnostics;

namespace ZephMissions.Game.Tests.App;

/// <summary>
/// Folders and files the system refuses to write, made for real: a read-only or tiny file system mounted over a
/// folder when the tests run as root (root writes through permission bits), permission bits otherwise.
/// Everything is undone on dispose.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
internal sealed class FolderMounts : IDisposable
{
    private readonly List<string> mounted = [];
    private readonly List<string> locked = [];

    public static bool CanMount => Environment.IsPrivilegedProcess && OperatingSystem.IsLinux();

    /// <summary>Makes <paramref name="folder"/> refuse every write from now on (its content stays readable).</summary>
    public void MakeReadOnly(string folder)
    {
        if (!CanMount)
        {
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            locked.Add(folder);
            return;
        }

        // A copy of the content on a fresh file system mounted over the folder, then made read-only.
        var keep = Directory.CreateTempSubdirectory("zeph-ro-keep-").FullName;
        foreach (var f in Directory.GetFiles(folder)) File.Copy(f, Path.Combine(keep, Path.GetFileName(f)));
        Mount($"-t tmpfs -o size=4m tmpfs \"{folder}\"", folder);
        foreach (var f in Directory.GetFiles(keep)) File.Copy(f, Path.Combine(folder, Path.GetFileName(f)));
        Directory.Delete(keep, true);
        Run("mount", $"-o remount,ro \"{folder}\"");
    }

    /// <summary>Makes one file refuse writes while its folder stays writable.</summary>
    public void MakeFileReadOnly(string file)
    {
        if (!CanMount)
        {
            File.SetUnixFileMode(file, UnixFileMode.UserRead);
            locked.Add(file);
            return;
        }

        Mount($"--bind \"{file}\" \"{file}\"", file);
        Run("mount", $"-o remount,ro,bind \"{file}\"");
    }

    /// <summary>Mounts an empty file system of <paramref name="kilobytes"/> over the folder (root only).</summary>
    public void MountSmall(string folder, int kilobytes)
    {
        Directory.CreateDirectory(folder);
        Mount($"-t tmpfs -o size={kilobytes}k tmpfs \"{folder}\"", folder);
    }

    /// <summary>Takes up every free byte of the folder's file system.</summary>
    public static void Fill(string folder)
    {
        try
        {
            using var fill = new FileStream(Path.Combine(folder, Filler), FileMode.Create);
            var block = new byte[4096];
            while (true) fill.Write(block);
        }
        catch (IOException)
        {
            // Full.
        }
    }

    /// <summary>Frees the space <see cref="Fill"/> took.</summary>
    public static void Unfill(string folder) => File.Delete(Path.Combine(folder, Filler));

    private const string Filler = "filler";

    private void Mount(string args, string target)
    {
        Run("mount", args);
        mounted.Add(target);
    }

    private static void Run(string file, string args)
    {
        using var p = Process.Start(new ProcessStartInfo(file, args) { RedirectStandardError = true })!;
        string error = p.StandardError.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0) throw new InvalidOperationException($"{file} {args}: {error}");
    }

    public void Dispose()
    {
        // Lazily: the process-wide log may still hold a file open in there.
        foreach (var path in mounted.AsEnumerable().Reverse()) Run("umount", $"-l \"{path}\"");
        foreach (var path in locked)
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        mounted.Clear();
        locked.Clear();
    }
}

/// <summary>A test that needs to mount file systems (a full disk): it runs as root and is skipped otherwise.</summary>
public sealed class MountFactAttribute : FactAttribute
{
    public MountFactAttribute()
    {
        if (!(Environment.IsPrivilegedProcess && OperatingSystem.IsLinux())) Skip = "needs root to mount a small file system";
    }
}
