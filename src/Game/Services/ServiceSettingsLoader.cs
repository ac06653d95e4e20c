/*
 * Turns up to two YAML files into one settings object and a list of problem texts. Load sends each
 * existing file through ReadChecked, which parses it both as a node tree and as typed settings,
 * tests the typed values against Rules and removes failing keys from the tree. Merge lays the
 * override's tree over the base's, and the result is written back to YAML and deserialized, so
 * keys in neither file keep their defaults.
 */
using Microsoft.Extensions.Logging;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;
using YamlDotNet.Serialization;

namespace ZephMissions.Game.Services;

/// <summary>What loading the settings gave: the settings in force and every problem met on the way.</summary>
public sealed record SettingsLoad(ServiceSettings Settings, IReadOnlyList<string> Problems);

/// <summary>
/// Reads data/settings.yaml and the player's override file. Each file is checked on its own: a file that does not
/// parse or has a wrongly typed or unknown key is ignored as a whole; a value that breaks a rule is dropped alone.
/// What is left of the override wins key by key over the base file, which wins over the defaults. Problems are
/// logged with file and line; nothing here throws.
/// </summary>
public static class ServiceSettingsLoader
{
    public const string FileName = "settings.yaml";

    private static readonly LiveLog Log = new(nameof(ServiceSettingsLoader));
    /// <summary>
    /// Unmatched properties are not ignored, so an unknown key throws a YamlException; ReadChecked
    /// relies on that to reject the file.
    /// </summary>
    private static readonly IDeserializer Deserializer = new DeserializerBuilder().Build();

    /// <summary>
    /// Paths spell the YAML aliases, because Locate looks them up in the node tree. A check returns
    /// null for a good value. NaN fails both float range patterns and is reported like 0.
    /// </summary>
    private static readonly (string Path, Func<ServiceSettings, string?> Check)[] Rules =
    [
        ("channel.safeArea", s => s.Channel.SafeArea < 0 ? "must be 0 or more" : null),
        ("links.privacyUrl", s => WebAddress.ProblemWithOptional(s.Links.PrivacyUrl)),
        ("links.moreGamesUrl", s => WebAddress.ProblemWithOptional(s.Links.MoreGamesUrl)),
        ("video.seconds", s => s.Video.Seconds is > 0f and <= 60f ? null : "must be above 0 and at most 60"),
        ("reports.trackingBaseUrl", s => WebAddress.ProblemWithOptional(s.Reports.TrackingBaseUrl)),
        ("reports.emailBaseUrl", s => WebAddress.ProblemWithOptional(s.Reports.EmailBaseUrl)),
        ("reports.timeoutSeconds",
            s => s.Reports.TimeoutSeconds is > 0f and <= 30f ? null : "must be above 0 and at most 30"),
    ];

    /// <summary>
    /// The override must be merged last to win. With video.seconds 10 in the base and 90 in the
    /// override, 90 breaks the limit of 60 and leaves the override's tree, so 10 stays in force.
    /// Only a missing base file counts as a problem.
    /// </summary>
    public static SettingsLoad Load(string basePath, string? overridePath)
    {
        var problems = new List<string>();
        var merged = new YamlMappingNode();
        if (File.Exists(basePath)) Merge(merged, ReadChecked(basePath, problems));
        else problems.Add($"{basePath}: not found; using the built-in settings");
        if (overridePath is not null && File.Exists(overridePath)) Merge(merged, ReadChecked(overridePath, problems));

        var settings = Deserialize(Emit(merged)) ?? new ServiceSettings();
        foreach (var p in problems) Log.LogWarning("Settings: {Problem}", p);
        return new SettingsLoad(settings, problems);
    }

    /// <summary>The file's tree without the values that break a rule; empty when the file is unusable.</summary>
    private static YamlMappingNode ReadChecked(string path, List<string> problems)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: cannot be read ({e.Message}); it is ignored");
            return new YamlMappingNode();
        }

        try
        {
            var stream = new YamlStream();
            stream.Load(new StringReader(text));
            // An empty file is no problem; it just contributes nothing.
            if (stream.Documents.Count == 0 || stream.Documents[0].RootNode is YamlScalarNode { Value: null or "" })
                return new YamlMappingNode();
            if (stream.Documents[0].RootNode is not YamlMappingNode root)
            {
                problems.Add($"{path}:1: the file must be a mapping of sections; it is ignored");
                return new YamlMappingNode();
            }

            // Reading this file alone pins type errors and unknown keys on it, not on the other
            // file.
            var typed = Deserialize(text) ?? new ServiceSettings();
            foreach (var (rulePath, check) in Rules)
            {
                if (check(typed) is not { } problem) continue;
                var (parent, key) = Locate(root, rulePath);
                if (parent is null || key is null) continue;
                problems.Add($"{path}:{key.Start.Line}: {rulePath}: {problem}; the value is ignored");
                // The bad value stays in the typed copy, but only the tree is returned and merged.
                parent.Children.Remove(key);
            }

            return root;
        }
        catch (YamlException e)
        {
            problems.Add($"{path}:{e.Start.Line}:{e.Start.Column}: {Describe(e)}; the file is ignored");
            return new YamlMappingNode();
        }
    }

    private static ServiceSettings? Deserialize(string text) => Deserializer.Deserialize<ServiceSettings?>(text);

    /// <summary>
    /// Goes one mapping deeper per dotted name. For "video.seconds" it finds video, steps into its
    /// mapping and returns that mapping with the seconds key node, which carries the line to
    /// report. A missing key or a section that is no mapping gives two nulls.
    /// </summary>
    private static (YamlMappingNode? Parent, YamlScalarNode? Key) Locate(YamlMappingNode root, string path)
    {
        var names = path.Split('.');
        var node = root;
        for (int i = 0; i < names.Length; i++)
        {
            var key = node.Children.Keys.OfType<YamlScalarNode>().FirstOrDefault(k => k.Value == names[i]);
            if (key is null) return (null, null);
            if (i == names.Length - 1) return (node, key);
            if (node.Children[key] is not YamlMappingNode next) return (null, null);
            node = next;
        }

        return (null, null);
    }

    /// <summary>Copies <paramref name="from"/> into <paramref name="into"/>; sections merge, values replace.</summary>
    private static void Merge(YamlMappingNode into, YamlMappingNode from)
    {
        foreach (var (key, value) in from.Children)
        {
            // Only two mappings merge; a list such as achievements is replaced whole.
            if (into.Children.TryGetValue(key, out var existing) && existing is YamlMappingNode a &&
                value is YamlMappingNode b)
                Merge(a, b);
            else
                into.Children[key] = value;
        }
    }

    private static string Emit(YamlMappingNode root)
    {
        using var writer = new StringWriter();
        new YamlStream(new YamlDocument(root)).Save(writer, assignAnchors: false);
        return writer.ToString();
    }

    private static string Describe(YamlException e)
    {
        // The deepest exception names the real cause; the caller takes line and column from the
        // outer one.
        var inner = e;
        while (inner.InnerException is YamlException deeper) inner = deeper;
        if (inner.InnerException is InvalidCastException) return "expected a section of keys here";
        var message = (inner.InnerException ?? inner).Message.TrimEnd('.');
        const string notFound = "Property '";
        if (message.StartsWith(notFound, StringComparison.Ordinal))
        {
            // For "Property 'colour' not found" the prefix is 10 characters long and the closing
            // quote is at index 16, so 10..16 gives colour.
            var name = message[notFound.Length..message.IndexOf('\'', notFound.Length)];
            return $"unknown key \"{name}\"";
        }

        return message;
    }
}
