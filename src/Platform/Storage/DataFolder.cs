namespace ZephMissions.Platform.Storage;

/// <summary>The operating systems whose conventions decide where the player's data lives.</summary>
public enum DataFolderOs
{
    Linux,
    Windows,
    MacOs,
}

/// <summary>
/// Finds and creates the player's data folder (saves, log, settings override). In order: the host's
/// <c>--data-dir</c> option, the ZEPH_MISSIONS_DATA variable, then the system's place for application data.
/// </summary>
public static class DataFolder
{
    public const string EnvironmentVariable = "ZEPH_MISSIONS_DATA";
    public const string AppFolderName = "ZephMissions";

    /// <summary>Resolves the folder for this process and makes sure it exists.</summary>
    public static string Resolve(string? dataDirOption = null) =>
        EnsureCreated(Locate(dataDirOption, Environment.GetEnvironmentVariable, CurrentOs(),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile)));

    /// <summary>The folder the rules pick, as an absolute path; nothing is created.</summary>
    public static string Locate(string? dataDirOption, Func<string, string?> environment, DataFolderOs os,
        string home)
    {
        if (!string.IsNullOrWhiteSpace(dataDirOption)) return Path.GetFullPath(dataDirOption);
        var fromEnvironment = environment(EnvironmentVariable);
        if (!string.IsNullOrWhiteSpace(fromEnvironment)) return Path.GetFullPath(fromEnvironment);
        return os switch
        {
            DataFolderOs.Windows => Path.Combine(
                NonEmpty(environment("APPDATA")) ?? Path.Combine(home, "AppData", "Roaming"), AppFolderName),
            DataFolderOs.MacOs => Path.Combine(home, "Library", "Application Support", AppFolderName),
            // XDG asks to ignore a relative XDG_DATA_HOME.
            _ => Path.Combine(
                NonEmpty(environment("XDG_DATA_HOME")) is { } xdg && Path.IsPathRooted(xdg)
                    ? xdg
                    : Path.Combine(home, ".local", "share"),
                AppFolderName),
        };
    }

    /// <summary>Creates the folder when missing; a folder that cannot be made fails with its path named.</summary>
    public static string EnsureCreated(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            return folder;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new IOException(
                $"Cannot create the player's data folder {folder}: {e.Message} " +
                $"Choose another folder with --data-dir or the {EnvironmentVariable} variable.", e);
        }
    }

    public static DataFolderOs CurrentOs() =>
        OperatingSystem.IsWindows() ? DataFolderOs.Windows
        : OperatingSystem.IsMacOS() ? DataFolderOs.MacOs
        : DataFolderOs.Linux;

    private static string? NonEmpty(string? value) => string.IsNullOrWhiteSpace(value) ? null : value;
}
