/*
 * Turns one frame's input snapshot into a line of space-separated name=value parts and rebuilds a
 * snapshot from such a line. Encode and Decode share the part names and separators, so a change to
 * one needs the same change in the other: Decode throws on a name it does not know. The small
 * writers and readers below them pair up and use the invariant culture throughout. PointerCaptured
 * is not carried, and Decode leaves it as it stands in the target.
 */
using System.Globalization;
using System.Numerics;
using System.Text;

namespace ZephMissions.Platform.Input;

/// <summary>
/// Writes one frame's <see cref="InputState"/> as a line of text and reads it back exactly (floats keep every
/// bit): the form in which a session's input is kept for a replay. Empty parts are left out.
/// </summary>
public static class InputStateCodec
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    public static string Encode(InputState s)
    {
        var b = new StringBuilder();
        // Size and position are written even when zero, because InputState.Clear does not reset
        // them and a missing part would leave the previous frame's value in place.
        Part(b, "sc", Pair(s.ScreenSize));
        Part(b, "mp", Pair(s.MousePosition));
        if (s.MouseDelta != Vector2.Zero) Part(b, "md", Pair(s.MouseDelta));
        if (s.WheelDelta != 0f) Part(b, "w", Num(s.WheelDelta));
        Set(b, "mb", s.MouseDown);
        Set(b, "mpr", s.MousePressed);
        Set(b, "mre", s.MouseReleased);
        Set(b, "k", s.KeysDown);
        Set(b, "kp", s.KeysPressed);
        Set(b, "kr", s.KeysReleased);
        if (s.Touches.Count > 0)
            Part(b, "t", string.Join(';', s.Touches.Select(t => $"{t.Id.ToString(Invariant)}:{Pair(t.Position)}")));
        if (s.GamepadConnected) Part(b, "pad", "1");
        Set(b, "pb", s.PadDown);
        Set(b, "pbp", s.PadPressed);
        if (s.PadAxes.Any(a => a != 0f)) Part(b, "ax", string.Join(',', s.PadAxes.Select(Num)));
        // Base64 keeps spaces in the typed text from splitting the part when the line is read.
        if (s.TypedText.Length > 0) Part(b, "tx", Convert.ToBase64String(Encoding.UTF8.GetBytes(s.TypedText)));
        return b.ToString();
    }

    /// <summary>Fills <paramref name="into"/> from a line; a malformed line throws <see cref="FormatException"/>.</summary>
    public static void Decode(string line, InputState into)
    {
        // Clearing first is what lets Encode omit empty parts. If a later part throws, the parts
        // already read stay in the target.
        into.Clear();
        // Clear leaves this flag alone, so without the reset a line with no "pad" part would keep
        // the last frame's gamepad.
        into.GamepadConnected = false;
        foreach (var part in line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            // Only the first '=' separates, so Base64 padding survives: "tx=YQ==" gives the name
            // "tx" and the value "YQ==".
            int eq = part.IndexOf('=');
            if (eq <= 0) throw new FormatException($"'{part}' is not a name=value part");
            string name = part[..eq], value = part[(eq + 1)..];
            switch (name)
            {
                case "sc": into.ScreenSize = ReadPair(value); break;
                case "mp": into.MousePosition = ReadPair(value); break;
                case "md": into.MouseDelta = ReadPair(value); break;
                case "w": into.WheelDelta = ReadNum(value); break;
                case "mb": ReadSet(value, into.MouseDown); break;
                case "mpr": ReadSet(value, into.MousePressed); break;
                case "mre": ReadSet(value, into.MouseReleased); break;
                case "k": ReadSet(value, into.KeysDown); break;
                case "kp": ReadSet(value, into.KeysPressed); break;
                case "kr": ReadSet(value, into.KeysReleased); break;
                case "t":
                    foreach (var t in value.Split(';'))
                    {
                        // "3:10.5,20" reads as touch id 3 at (10.5, 20).
                        int colon = t.IndexOf(':');
                        if (colon <= 0) throw new FormatException($"'{t}' is not a touch");
                        into.Touches.Add(new TouchPoint(ReadInt(t[..colon]), ReadPair(t[(colon + 1)..])));
                    }

                    break;
                case "pad": into.GamepadConnected = value == "1"; break;
                case "pb": ReadSet(value, into.PadDown); break;
                case "pbp": ReadSet(value, into.PadPressed); break;
                case "ax":
                    var axes = value.Split(',');
                    // Checked before anything is stored, so the loop cannot run past the fixed
                    // array.
                    if (axes.Length != into.PadAxes.Length) throw new FormatException($"'{value}' is not {into.PadAxes.Length} axes");
                    for (int i = 0; i < axes.Length; i++) into.PadAxes[i] = ReadNum(axes[i]);
                    break;
                case "tx":
                    try
                    {
                        into.TypedText = Encoding.UTF8.GetString(Convert.FromBase64String(value));
                    }
                    catch (FormatException)
                    {
                        throw new FormatException($"'{value}' is not typed text");
                    }

                    break;
                default: throw new FormatException($"'{name}' is not a part of a frame's input");
            }
        }
    }

    private static void Part(StringBuilder b, string name, string value)
    {
        if (b.Length > 0) b.Append(' ');
        b.Append(name).Append('=').Append(value);
    }

    private static void Set<T>(StringBuilder b, string name, HashSet<T> set) where T : struct, Enum
    {
        if (set.Count == 0) return;
        // Sorting makes equal sets give equal text whatever the hash order: D and A held become
        // "k=1,4". The numbers are the enum values, so reordering Key, MouseButton or PadButton
        // changes what stored lines mean.
        Part(b, name, string.Join(',', set.Select(v => Convert.ToInt32(v, Invariant)).Order()
            .Select(v => v.ToString(Invariant))));
    }

    private static void ReadSet<T>(string value, HashSet<T> into) where T : struct, Enum
    {
        foreach (var v in value.Split(','))
        {
            int n = ReadInt(v);
            // Enum.ToObject would accept a number that has no member, so it is refused here. An
            // empty value fails earlier, in ReadInt.
            if (!Enum.IsDefined(typeof(T), n)) throw new FormatException($"{n} is no {typeof(T).Name}");
            into.Add((T)Enum.ToObject(typeof(T), n));
        }
    }

    /// <summary>
    /// "R" gives text that parses back to the same float, and the invariant '.' cannot clash with
    /// the comma between numbers.
    /// </summary>
    private static string Num(float v) => v.ToString("R", Invariant);

    private static string Pair(Vector2 v) => $"{Num(v.X)},{Num(v.Y)}";

    private static float ReadNum(string s) =>
        float.TryParse(s, NumberStyles.Float, Invariant, out float v) ? v : throw new FormatException($"'{s}' is not a number");

    private static int ReadInt(string s) =>
        int.TryParse(s, NumberStyles.Integer, Invariant, out int v) ? v : throw new FormatException($"'{s}' is not a whole number");

    private static Vector2 ReadPair(string s)
    {
        // A third number is refused too: "1,2,3" leaves "2,3", which ReadNum rejects because
        // NumberStyles.Float allows no group separators.
        int comma = s.IndexOf(',');
        if (comma <= 0) throw new FormatException($"'{s}' is not a pair of numbers");
        return new Vector2(ReadNum(s[..comma]), ReadNum(s[(comma + 1)..]));
    }
}
