/*
 * Has the bot play a level headless while a recorder writes the session to a temporary file, then
 * checks what reading and replaying that file gives. Record makes the file every test starts from;
 * Edit and Reseal turn its text into altered versions, the second with a checksum that fits again.
 * ReplayFile.Read must either refuse the file by throwing or return a session, and
 * SessionReplay.Play then runs that session and compares it with what was recorded.
 */
using System.Text;
using ZephMissions.Game.App;
using ZephMissions.Game.App.Autoplay;
using ZephMissions.Game.App.Replay;

namespace ZephMissions.Game.Tests.App;

/// <summary>A session recorded while the bot plays replays to the same end; a changed or foreign file is refused.</summary>
public sealed class ReplayTests : IDisposable
{
    private readonly PlayerDataFolder data = new();
    /// <summary>
    /// Playback gets an empty folder of its own, so saves written while recording cannot change how
    /// the replay goes.
    /// </summary>
    private readonly PlayerDataFolder replayData = new();
    private readonly string file = Path.Combine(Path.GetTempPath(), $"zeph-replay-{Guid.NewGuid():N}.replay");

    public void Dispose()
    {
        data.Dispose();
        replayData.Dispose();
        // Deleting a file that is not there does nothing, so this also holds when a test fails
        // before recording.
        File.Delete(file);
    }

    [Fact]
    public void A_recorded_bot_run_replays_to_the_same_outcome_and_state()
    {
        var outcome = Record(level: 2, seed: 3);
        // Record has already disposed the recorder and the app, so the file is complete and closed
        // when it is read here.
        var session = ReplayFile.Read(file, ReplayFile.LevelFilesId(PlayerDataFolder.GameData()));
        var verdict = SessionReplay.Play(session, replayData.Path, PlayerDataFolder.GameData());

        Assert.True(verdict.Matched, verdict.Message);
        // The recorded run itself must be a win, since the text expected below starts with "level
        // won" and is filled from that run's own figures.
        Assert.Equal(AutoplayResult.Won, outcome.Result);
        Assert.Equal(session.FinalHash, verdict.FinalHash);
        Assert.Equal($"level won: kills {outcome.Kills}, headshots {outcome.Headshots}, shots {outcome.Shots}, " +
                     $"health {outcome.Health}", verdict.Outcome);
    }

    /// <summary>Each edit is refused before a frame is played, with a message that says what is wrong.</summary>
    [Theory]
    [InlineData("one byte of a frame", "has been changed since it was recorded")]
    [InlineData("cut short", "is cut short")]
    [InlineData("another format", "this game plays format 1")]
    [InlineData("not a replay", "is not a Zeph Missions replay")]
    [InlineData("another build", "was recorded by another build")]
    [InlineData("other level files", "was recorded on other level files")]
    public void An_edited_or_foreign_replay_is_refused_clearly(string edit, string message)
    {
        Record(level: 2, seed: 1);
        string text = File.ReadAllText(file);
        File.WriteAllText(file, Edit(text, edit));

        var refused = Assert.Throws<ReplayRefusedException>(
            () => ReplayFile.Read(file, ReplayFile.LevelFilesId(PlayerDataFolder.GameData())));
        Assert.Contains(message, refused.Message);
    }

    /// <summary>
    /// One byte changed anywhere (the head, a frame, a state check, the end, the checksum itself) is refused with a
    /// message naming the file, before a frame is played and never as a crash.
    /// </summary>
    [Fact]
    public void A_replay_with_any_one_byte_changed_is_refused_with_a_reason()
    {
        Record(level: 2, seed: 1);
        byte[] original = File.ReadAllBytes(file);
        // The file is plain ASCII, so a character's index is its byte's.
        string text = Encoding.ASCII.GetString(original);
        // Gives the index of the first match plus an offset; the leading newline ties the match to
        // the start of a line. "\nseed " is six characters long, so offset 6 is the first
        // character of the seed's value, while offset 1 in "\nf " is the letter f itself.
        int Into(string line, int offset) => text.IndexOf(line, StringComparison.Ordinal) + offset;
        int[] marks =
        [
            0, Into("\nbuild ", 3), Into("\nseed ", 6), Into("\nf ", 1), Into("\nh ", 5), Into("\nend ", 5),
            text.LastIndexOf("check ", StringComparison.Ordinal) + 8, original.Length - 2, original.Length - 1,
        ];
        // Adds 40 evenly spaced places: in a file of 4100 bytes they are 100, 200 and so on up to
        // 4000. The product is taken as a long, so a big file cannot overflow it.
        var spread = Enumerable.Range(1, 40).Select(i => (int)((long)original.Length * i / 41));
        var positions = marks.Concat(spread).Distinct();
        var unclear = new List<string>();
        foreach (int at in positions)
        {
            // Three kinds of damage: the lowest bit flipped ('3' becomes '2'), a line break where
            // none belongs, and a byte that is not ASCII.
            foreach (byte to in new byte[] { (byte)(original[at] ^ 0x01), (byte)'\n', 0xFF })
            {
                // Writing the value already there would leave the recording intact, and Read would
                // then be right to accept it.
                if (to == original[at]) continue;
                // Each try starts again from the untouched bytes, so exactly one byte differs at a
                // time.
                byte[] edited = (byte[])original.Clone();
                edited[at] = to;
                File.WriteAllBytes(file, edited);
                // Only a refusal that names the file passes. Acceptance, another exception, or a
                // refusal without the file's name (the filter lets it fall to the general catch)
                // is collected, so one run lists all failing positions.
                try
                {
                    ReplayFile.Read(file, ReplayFile.LevelFilesId(PlayerDataFolder.GameData()));
                    unclear.Add($"byte {at} set to {to}: accepted");
                }
                catch (ReplayRefusedException e) when (e.Message.Contains(file, StringComparison.Ordinal))
                {
                }
                catch (Exception e)
                {
                    unclear.Add($"byte {at} set to {to}: {e.GetType().Name}: {e.Message}");
                }
            }
        }

        Assert.True(unclear.Count == 0, string.Join('\n', unclear));
    }

    /// <summary>A replay whose frames were altered and re-sealed still plays, and says where it went another way.</summary>
    [Fact]
    public void A_resealed_replay_with_other_input_is_told_to_diverge_at_a_frame()
    {
        Record(level: 2, seed: 1);
        var lines = File.ReadAllText(file).Split('\n').ToList();
        // From the first state check on, the pad says nothing: the commando stands still and the fight goes on.
        int check = lines.FindIndex(l => l.StartsWith("h ", StringComparison.Ordinal));
        int end = lines.FindIndex(l => l.StartsWith("end ", StringComparison.Ordinal));
        // Only frame lines between the first state check and the end are cut to their first two
        // fields: "f a b c" becomes "f a". The "h " lines keep the recorded state, which the
        // changed input should no longer reach.
        for (int i = check + 1; i < end; i++)
        {
            if (lines[i].StartsWith("f ", StringComparison.Ordinal)) lines[i] = string.Join(' ', lines[i].Split(' ')[..2]);
        }

        // With the old checksum Read would refuse the file, and playback would never be put to the
        // test.
        File.WriteAllText(file, Reseal(string.Join('\n', lines)));
        var session = ReplayFile.Read(file, ReplayFile.LevelFilesId(PlayerDataFolder.GameData()));
        var verdict = SessionReplay.Play(session, replayData.Path, PlayerDataFolder.GameData());

        Assert.False(verdict.Matched);
        Assert.Contains("went another way at frame", verdict.Message);
    }

    /// <summary>
    /// Plays one level with the bot and leaves the finished recording in the file, overwriting
    /// nothing but that path. The recorder starts before the first bot frame and is finished before
    /// the outcome is returned; on leaving, the recorder is disposed before the app it listens to.
    /// The same seed goes to the app and to the bot.
    /// </summary>
    private AutoplayOutcome Record(int level, int seed)
    {
        using var app = GameApp.Create(new GameAppOptions
        {
            DataFolder = data.Path, GameDataFolder = PlayerDataFolder.GameData(), Level = level, Seed = seed,
            ConsoleLog = false,
        });
        using var recorder = SessionRecorder.Start(app, file, []);
        var outcome = AutoplayRun.Headless(app, level, seed);
        recorder.Finish();
        return outcome;
    }

    private static string Edit(string text, string edit)
    {
        var lines = text.Split('\n');
        switch (edit)
        {
            case "one byte of a frame":
                // Needs a recording with at least one "pad=1" line; without one the index is -1
                // and the next line throws. The old checksum stays, so it no longer fits the body.
                int frame = Array.FindIndex(lines, l => l.Contains("pad=1", StringComparison.Ordinal));
                lines[frame] = lines[frame].Replace("pad=1", "pad=0", StringComparison.Ordinal);
                return string.Join('\n', lines);
            case "cut short":
                return text[..(text.Length / 2)];
            case "another format":
                // The checksum is not renewed here, so the expected message about the format can
                // only come if the first line is judged before the checksum.
                return text.Replace("zephmissions-replay 1\n", "zephmissions-replay 2\n", StringComparison.Ordinal);
            case "not a replay":
                return "{ \"frames\": [] }\n" + text;
            case "another build":
                // The second line names the build. Resealing makes the checksum fit, which leaves
                // the build as the only ground for refusal.
                lines[1] = "build 0123456789abcdef0123456789abcdef";
                return Reseal(string.Join('\n', lines));
            default:
                // Reached by "other level files": the third line holds the level files' id, and
                // resealing again leaves it as the only mismatch.
                lines[2] = "levels " + new string('0', 64);
                return Reseal(string.Join('\n', lines));
        }
    }

    /// <summary>Writes a fresh checksum over an edited body, as a forger would.</summary>
    private static string Reseal(string text)
    {
        // The checksum covers everything before the last "check ", including the line break in
        // front of it.
        string body = text[..text.LastIndexOf("check ", StringComparison.Ordinal)];
        using var sum = ReplayFile.NewChecksum();
        sum.AppendData(Encoding.UTF8.GetBytes(body));
        return body + ReplayFile.ChecksumLine(sum);
    }
}
