/*
 * Turns YAML nodes into checked values and stores them in ServiceSettings. An entry of Keys pairs
 * Read, which returns a SettingValue holding a value or a problem text, with Apply, which casts
 * that value and assigns it. Apply does no check of its own, so it must run only after Read gave
 * no problem. Flag, Whole, Number and Text build such pairs for single values and share Scalar,
 * while TextMap and Achievements read the two collections.
 */
using System.Globalization;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace ZephMissions.Game.Services;

/// <summary>
/// One key of the settings file: its section and name, how its value is read and checked (a problem text, or null
/// and the value), and where a good value goes.
/// </summary>
internal sealed record SettingKey(string Section, string Name, Func<YamlNode, SettingValue> Read,
    Action<ServiceSettings, object> Apply)
{
    /// <summary>
    /// Joins both names with a dot, as in "channel.safeArea".
    /// </summary>
    public string Path => Section + "." + Name;
}

/// <summary>A value read from the file, or why it cannot be used.</summary>
internal readonly record struct SettingValue(object? Value, string? Problem)
{
    /// <summary>
    /// Problem stays null here, which is how the readers below recognise success before they touch
    /// Value.
    /// </summary>
    public static SettingValue Good(object value) => new(value, null);

    public static SettingValue Bad(string problem) => new(null, problem);
}

/// <summary>Every key the settings file may hold, with the kind of value and the rule each one follows.</summary>
internal static class SettingsSchema
{
    /// <summary>A report shorter than this could not even reach a server on the same machine.</summary>
    public const float MinTimeoutSeconds = 0.1f;

    /// <summary>
    /// The cast in an entry's Apply must match the type its reader boxes: an int for Whole, a float
    /// for Number. The playStoreVersion rule only tests that the text parses as one number and
    /// keeps it as text, so "1.2" passes while "1.2.3" and "" are refused.
    /// </summary>
    public static readonly IReadOnlyList<SettingKey> Keys =
    [
        Flag("channel", "showExit", (s, v) => s.Channel.ShowExit = v),
        Flag("channel", "moreGames", (s, v) => s.Channel.MoreGames = v),
        Flag("channel", "privacy", (s, v) => s.Channel.Privacy = v),
        Flag("channel", "showLogout", (s, v) => s.Channel.ShowLogout = v),
        Flag("channel", "showMail", (s, v) => s.Channel.ShowMail = v),
        Text("channel", "supportAddress", (s, v) => s.Channel.SupportAddress = v),
        Whole("channel", "safeArea", v => v < 0 ? "must be 0 or more" : null, (s, v) => s.Channel.SafeArea = v),
        new("channel", "operations", TextMap, (s, v) => s.Channel.Operations = (Dictionary<string, string>)v),
        Text("links", "privacyUrl", (s, v) => s.Links.PrivacyUrl = v, WebAddress.ProblemWithOptional),
        Text("links", "moreGamesUrl", (s, v) => s.Links.MoreGamesUrl = v, WebAddress.ProblemWithOptional),
        Number("video", "seconds", v => v is > 0f and <= 60f ? null : "must be above 0 and at most 60",
            (s, v) => s.Video.Seconds = v),
        Text("reports", "trackingBaseUrl", (s, v) => s.Reports.TrackingBaseUrl = v, WebAddress.ProblemWithOptional),
        Text("reports", "emailBaseUrl", (s, v) => s.Reports.EmailBaseUrl = v, WebAddress.ProblemWithOptional),
        Number("reports", "timeoutSeconds",
            v => v is >= MinTimeoutSeconds and <= 30f ? null : $"must be at least {MinTimeoutSeconds} and at most 30",
            (s, v) => s.Reports.TimeoutSeconds = v),
        Text("maker", "gameName", (s, v) => s.Maker.GameName = v),
        Text("maker", "gamePackageID", (s, v) => s.Maker.GamePackageID = v),
        Text("maker", "gameXML_ID", (s, v) => s.Maker.GameXML_ID = v),
        Text("maker", "supportEmail", (s, v) => s.Maker.SupportEmail = v),
        Text("maker", "playStoreVersion", (s, v) => s.Maker.PlayStoreVersion = v,
            v => double.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out _)
                ? null
                : "must be a version number such as 1.2"),
        Text("maker", "menuAdClickLink", (s, v) => s.Maker.MenuAdClickLink = v),
        Text("maker", "moreAdClickLink", (s, v) => s.Maker.MoreAdClickLink = v),
        Text("gameServices", "leaderBoardID", (s, v) => s.GameServices.LeaderBoardID = v),
        new("gameServices", "achievements", Achievements, (s, v) => s.GameServices.Achievements = (List<string>)v),
    ];

    /// <summary>
    /// Computed from Keys at each enumeration, so a section exists as soon as one key names it.
    /// </summary>
    public static IEnumerable<string> Sections => Keys.Select(k => k.Section).Distinct();

    /// <summary>A plain <c>key:</c> with nothing after it (or ~, null): YAML's "no value".</summary>
    public static bool IsNull(YamlNode node) =>
        node is YamlScalarNode { Style: ScalarStyle.Plain or ScalarStyle.Any, Value: null or "" or "~" or "null" or "Null" or "NULL" };

    /// <summary>
    /// Scalar runs again in the last branch just to return its own problem. Parsing ignores case,
    /// so "True" passes, while "yes" or "1" gets the true-or-false message.
    /// </summary>
    private static SettingKey Flag(string section, string name, Action<ServiceSettings, bool> apply) =>
        new(section, name, node => Scalar(node, "true or false") is { Problem: null } s
            ? bool.TryParse((string)s.Value!, out var b) ? SettingValue.Good(b) : SettingValue.Bad("must be true or false")
            : Scalar(node, "true or false"), (s, v) => apply(s, (bool)v));

    private static SettingKey Whole(string section, string name, Func<int, string?> rule,
        Action<ServiceSettings, int> apply) =>
        new(section, name, node =>
        {
            // The rule sees only a parsed int. "2.5" and "3000000000", which overflows, both stop
            // at the parse, and -1 for safeArea parses but fails its rule.
            var s = Scalar(node, "a whole number");
            if (s.Problem is not null) return s;
            if (!int.TryParse((string)s.Value!, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v))
                return SettingValue.Bad("must be a whole number");
            return rule(v) is { } problem ? SettingValue.Bad(problem) : SettingValue.Good(v);
        }, (s, v) => apply(s, (int)v));

    private static SettingKey Number(string section, string name, Func<float, string?> rule,
        Action<ServiceSettings, float> apply) =>
        new(section, name, node =>
        {
            var s = Scalar(node, "a number");
            if (s.Problem is not null) return s;
            // The invariant culture makes "2.5" read alike on every machine and refuses "2,5". The
            // finite test keeps NaN and infinity from reaching a rule or a setting.
            if (!float.TryParse((string)s.Value!, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ||
                !float.IsFinite(v))
                return SettingValue.Bad("must be a number");
            return rule(v) is { } problem ? SettingValue.Bad(problem) : SettingValue.Good(v);
        }, (s, v) => apply(s, (float)v));

    private static SettingKey Text(string section, string name, Action<ServiceSettings, string> apply,
        Func<string, string?>? rule = null) =>
        new(section, name, node =>
        {
            var s = Scalar(node, "a text (\"\" for none)");
            if (s.Problem is not null) return s;
            // Without a rule, or when the rule returns null, the result of Scalar is passed on
            // unchanged, so a quoted "" is accepted unless the rule objects.
            return rule?.Invoke((string)s.Value!) is { } problem ? SettingValue.Bad(problem) : s;
        }, (s, v) => apply(s, (string)v));

    private static SettingValue Scalar(YamlNode node, string expected)
    {
        // This test comes first because an empty value is a scalar node too and would otherwise
        // pass as a text such as "~".
        if (IsNull(node)) return SettingValue.Bad($"has no value; write {expected}");
        return node is YamlScalarNode scalar
            ? SettingValue.Good(scalar.Value ?? "")
            : SettingValue.Bad($"must be {expected}, not a {(node is YamlMappingNode ? "section" : "list")}");
    }

    private static SettingValue TextMap(YamlNode node)
    {
        // An empty map {} is valid and gives an empty dictionary; a bare key is refused, so having
        // no messages must be written out.
        if (IsNull(node)) return SettingValue.Bad("has no value; write {} for no messages");
        if (node is not YamlMappingNode map) return SettingValue.Bad("must be a map of request number → message");
        var result = new Dictionary<string, string>();
        foreach (var (key, value) in map.Children)
        {
            // The first bad entry ends the reading and nothing is stored, since the dictionary is
            // handed over only at the end. Keys are checked for being non-empty, not for being
            // numeric, and a quoted "" message is refused.
            if (key is not YamlScalarNode { Value: { Length: > 0 } k } || value is not YamlScalarNode v || IsNull(v) ||
                string.IsNullOrEmpty(v.Value))
                return SettingValue.Bad($"line {key.Start.Line}: each entry must be a request number and a message");
            result[k] = v.Value;
        }

        return SettingValue.Good(result);
    }

    private static SettingValue Achievements(YamlNode node)
    {
        if (IsNull(node)) return SettingValue.Bad("has no value; write [] for none");
        if (node is not YamlSequenceNode list) return SettingValue.Bad("must be a list of texts");
        var result = new List<string>();
        foreach (var item in list.Children)
        {
            // Unlike a message in TextMap, a quoted "" is accepted as an entry; a bare null or a
            // nested node is not.
            if (item is not YamlScalarNode s || IsNull(s))
                return SettingValue.Bad($"line {item.Start.Line}: each entry must be a text");
            result.Add(s.Value ?? "");
        }

        // The count is tested after the loop, so a bad entry is reported before an excessive
        // length. Ten entries pass, eleven are refused.
        return result.Count > 10 ? SettingValue.Bad("holds at most 10 entries (ACH_1 … ACH_10)") : SettingValue.Good(result);
    }
}
