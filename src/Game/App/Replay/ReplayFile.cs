using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace ZephMissions.Game.App.Replay;

/// <summary>What a session was started with: enough to start the same game again.</summary>
public sealed record ReplayStart(int? Level, int? Seed, string? Language, float? TimeLimit, byte[] Saves);

/// <summary>One recorded frame: the real seconds it was given, its input, and the state check taken after it (if any).</summary>
public sealed record ReplayFrame(float RealDelta, string Input, ulong? Check);

/// <summary>A recorded session, as read back from its file and found sound.</summary>
public sealed record ReplaySession(ReplayStart Start, IReadOnlyList<ReplayFrame> Frames, ulong FinalHash, string Outcome);

/// <summary>A replay file that cannot be played here; the message says why, in the player's terms.</summary>
public sealed class ReplayRefusedException(string message) : Exception(message);

/// <summary>
/// The replay file: a versioned text file. Its head names the build that recorded it and the level files it was
/// played on, and holds how the game was started (with the player's saves as they were); then one line per frame
/// with a state check every second; then the final state and outcome; and last a checksum over everything
/// above, so that any change to the file is noticed before it is played.
/// </summary>
public static class ReplayFile
{
    public const string Magic = "zephmissions-replay";
    public const int Version = 1;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The build playing now: the game assembly's identity, which changes with every change of code.</summary>
    public static string BuildId => typeof(GameApp).Assembly.ManifestModule.ModuleVersionId.ToString("N");

    /// <summary>A fingerprint of every level file of the game data folder.</summary>
    public static string LevelFilesId(string gameDataFolder)
    {
        var folder = Path.Combine(gameDataFolder, "levels");
        using var sha = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (var file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
        {
            sha.AppendData(Encoding.UTF8.GetBytes(Path.GetFileName(file)));
            sha.AppendData(File.ReadAllBytes(file));
        }

        return Convert.ToHexString(sha.GetHashAndReset()).ToLowerInvariant();
    }

    public static string HeadLines(ReplayStart start, string levelFilesId)
    {
        var s = new StringBuilder();
        s.Append(Magic).Append(' ').Append(Version.ToString(Invariant)).Append('\n');
        s.Append("build ").Append(BuildId).Append('\n');
        s.Append("levels ").Append(levelFilesId).Append('\n');
        s.Append("level ").Append(Opt(start.Level)).Append('\n');
        s.Append("seed ").Append(Opt(start.Seed)).Append('\n');
        s.Append("lang ").Append(start.Language ?? "-").Append('\n');
        s.Append("timelimit ").Append(start.TimeLimit is { } t ? t.ToString("R", Invariant) : "-").Append('\n');
        s.Append("saves ").Append(start.Saves.Length == 0 ? "-" : Convert.ToBase64String(start.Saves)).Append('\n');
        return s.ToString();
    }

    public static string FrameLine(float realDelta, string input, string? previousInput) =>
        $"f {realDelta.ToString("R", Invariant)} {(input == previousInput ? "=" : input)}\n".Replace(" \n", "\n");

    public static string CheckLine(ulong hash) => $"h {hash:x16}\n";

    public static string EndLine(int frames, ulong hash, string outcome) =>
        $"end {frames.ToString(Invariant)} {hash:x16} {outcome}\n";

    /// <summary>The last line, with the checksum of everything written before it.</summary>
    public static string ChecksumLine(IncrementalHash bodyHash) =>
        $"check {Convert.ToHexString(bodyHash.GetHashAndReset()).ToLowerInvariant()}\n";

    /// <summary>The checksum kind <see cref="ChecksumLine"/> expects (fed the body's UTF-8 bytes).</summary>
    public static IncrementalHash NewChecksum() => IncrementalHash.CreateHash(HashAlgorithmName.SHA256);

    /// <summary>Reads and checks a replay for this build and these level files; anything amiss is refused.</summary>
    public static ReplaySession Read(string path, string levelFilesId)
    {
        string text;
        try
        {
            text = File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayRefusedException($"cannot read the replay {path}: {e.Message}");
        }

        var lines = text.Split('\n');
        string first = lines[0];
        if (!first.StartsWith(Magic + " ", StringComparison.Ordinal))
            throw new ReplayRefusedException($"{path} is not a Zeph Missions replay");
        if (first != $"{Magic} {Version}")
            throw new ReplayRefusedException($"{path} is a replay of format '{first[(Magic.Length + 1)..]}'; this game plays format {Version}");
        int checkAt = text.LastIndexOf("check ", StringComparison.Ordinal);
        if (checkAt < 0 || (checkAt > 0 && text[checkAt - 1] != '\n'))
            throw new ReplayRefusedException($"{path} is cut short: its checksum line is missing");
        string body = text[..checkAt];
        if (text[checkAt..].TrimEnd('\n') != $"check {Checksum(body)}")
            throw new ReplayRefusedException($"{path} has been changed since it was recorded (its checksum does not match)");
        var head = new Reader(lines, path);
        string build = head.Field("build");
        if (build != BuildId)
            throw new ReplayRefusedException($"{path} was recorded by another build of the game ({build}; this one is {BuildId})");
        string levels = head.Field("levels");
        if (levels != levelFilesId)
            throw new ReplayRefusedException($"{path} was recorded on other level files than these");
        var start = new ReplayStart(head.OptInt("level"), head.OptInt("seed"), head.OptText("lang"), head.OptFloat("timelimit"),
            head.Bytes("saves"));
        return head.Body(start);
    }

    private static string Opt(int? v) => v?.ToString(Invariant) ?? "-";

    private static string Checksum(string body) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(body))).ToLowerInvariant();

    /// <summary>Walks the lines of a file whose checksum held; a line out of place is still refused clearly.</summary>
    private sealed class Reader(string[] lines, string path)
    {
        private int next = 1;

        public string Field(string name)
        {
            string line = next < lines.Length ? lines[next] : "";
            if (!line.StartsWith(name + " ", StringComparison.Ordinal)) throw Bad($"'{name}' expected");
            next++;
            return line[(name.Length + 1)..];
        }

        public string? OptText(string name) => Field(name) is var v && v == "-" ? null : v;

        public int? OptInt(string name) => OptText(name) is { } v
            ? int.TryParse(v, NumberStyles.Integer, Invariant, out int n) ? n : throw Bad($"{name} '{v}' is not a number")
            : null;

        public float? OptFloat(string name) => OptText(name) is { } v
            ? float.TryParse(v, NumberStyles.Float, Invariant, out float n) ? n : throw Bad($"{name} '{v}' is not a number")
            : null;

        public byte[] Bytes(string name)
        {
            if (OptText(name) is not { } v) return [];
            try
            {
                return Convert.FromBase64String(v);
            }
            catch (FormatException)
            {
                throw Bad($"{name} is not base-64 data");
            }
        }

        public ReplaySession Body(ReplayStart start)
        {
            var frames = new List<ReplayFrame>();
            string previous = "";
            for (; next < lines.Length; next++)
            {
                string line = lines[next];
                if (line.StartsWith("f ", StringComparison.Ordinal))
                {
                    var parts = line.Split(' ', 3);
                    if (!float.TryParse(parts[1], NumberStyles.Float, Invariant, out float dt) || dt < 0f || float.IsNaN(dt))
                        throw Bad($"'{parts[1]}' is not a frame time");
                    string input = parts.Length < 3 ? "" : parts[2] == "=" ? previous : parts[2];
                    frames.Add(new ReplayFrame(dt, input, null));
                    previous = input;
                }
                else if (line.StartsWith("h ", StringComparison.Ordinal) && frames.Count > 0)
                {
                    frames[^1] = frames[^1] with { Check = Hex(line[2..]) };
                }
                else if (line.StartsWith("end ", StringComparison.Ordinal))
                {
                    var parts = line.Split(' ', 4);
                    if (parts.Length < 4 || !int.TryParse(parts[1], NumberStyles.Integer, Invariant, out int count) || count != frames.Count)
                        throw Bad("the end line does not match the frames");
                    return new ReplaySession(start, frames, Hex(parts[2]), parts[3]);
                }
                else
                {
                    throw Bad("not a frame");
                }
            }

            throw Bad("the end line is missing");
        }

        private ulong Hex(string s) =>
            ulong.TryParse(s, NumberStyles.HexNumber, Invariant, out ulong v) ? v : throw Bad($"'{s}' is not a state check");

        private ReplayRefusedException Bad(string what) =>
            new($"{path}:{next + 1}: {what}");
    }
}
