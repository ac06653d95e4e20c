using Microsoft.Extensions.Logging;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace ZephMissions.Game.Services;

/// <summary>What loading the settings gave: the settings in force and every problem met on the way.</summary>
public sealed record SettingsLoad(ServiceSettings Settings, IReadOnlyList<string> Problems);

/// <summary>
/// Reads data/settings.yaml and the player's override file, key by key. Every problem is reported as
/// "file:line: section.key: problem" — an empty value, a wrong kind of value, a value that breaks its rule, an
/// unknown key or section — and that one value is ignored, so the default (or, for the player's file, the game's
/// own value) stays. Only a file that does not parse as YAML at all is ignored as a whole. Nothing here throws.
/// </summary>
public static class ServiceSettingsLoader
{
    public const string FileName = "settings.yaml";

    private static readonly LiveLog Log = new(nameof(ServiceSettingsLoader));

    public static SettingsLoad Load(string basePath, string? overridePath)
    {
        var problems = new List<string>();
        var settings = new ServiceSettings();
        if (File.Exists(basePath)) ReadInto(settings, basePath, problems);
        else problems.Add($"{basePath}: not found; using the built-in settings");
        if (overridePath is not null && File.Exists(overridePath)) ReadInto(settings, overridePath, problems);

        foreach (var p in problems) Log.LogWarning("Settings: {Problem}", p);
        return new SettingsLoad(settings, problems);
    }

    /// <summary>Every problem of one settings file (for the data check); an absent file has none.</summary>
    public static IReadOnlyList<string> Check(string path)
    {
        var problems = new List<string>();
        if (File.Exists(path)) ReadInto(new ServiceSettings(), path, problems);
        return problems;
    }

    private static void ReadInto(ServiceSettings settings, string path, List<string> problems)
    {
        if (Parse(path, problems) is not { } root) return;
        foreach (var (sectionKey, sectionNode) in root.Children)
        {
            string section = (sectionKey as YamlScalarNode)?.Value ?? "";
            string at = $"{path}:{sectionKey.Start.Line}: {section}";
            if (!SettingsSchema.Sections.Contains(section))
            {
                problems.Add($"{at}: unknown section; it is ignored");
                continue;
            }

            if (SettingsSchema.IsNull(sectionNode))
            {
                problems.Add($"{at}: the section is empty; its defaults are used");
                continue;
            }

            if (sectionNode is not YamlMappingNode keys)
            {
                problems.Add($"{at}: expected a section of keys here; its defaults are used");
                continue;
            }

            foreach (var (keyNode, valueNode) in keys.Children) ReadKey(settings, path, section, keyNode, valueNode, problems);
        }
    }

    private static void ReadKey(ServiceSettings settings, string path, string section, YamlNode keyNode,
        YamlNode valueNode, List<string> problems)
    {
        string name = (keyNode as YamlScalarNode)?.Value ?? "";
        string at = $"{path}:{keyNode.Start.Line}: {section}.{name}";
        var key = SettingsSchema.Keys.FirstOrDefault(k => k.Section == section && k.Name == name);
        if (key is null)
        {
            problems.Add($"{at}: unknown key \"{name}\"; it is ignored");
            return;
        }

        var value = key.Read(valueNode);
        if (value.Problem is { } problem) problems.Add($"{at}: {problem}; the value is ignored");
        else key.Apply(settings, value.Value!);
    }

    /// <summary>The file's top mapping, or null (with the problem noted) when it is unreadable or not YAML.</summary>
    private static YamlMappingNode? Parse(string path, List<string> problems)
    {
        string text;
        try
        {
            text = File.ReadAllText(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problems.Add($"{path}: cannot be read ({e.Message}); it is ignored");
            return null;
        }

        var stream = new YamlStream();
        try
        {
            stream.Load(new StringReader(text));
        }
        catch (YamlException e)
        {
            problems.Add($"{path}:{e.Start.Line}:{e.Start.Column}: {Describe(e)}; the file is ignored");
            return null;
        }

        if (stream.Documents.Count == 0 || SettingsSchema.IsNull(stream.Documents[0].RootNode)) return null;
        if (stream.Documents[0].RootNode is YamlMappingNode root) return root;
        problems.Add($"{path}:1: the file must be a mapping of sections; it is ignored");
        return null;
    }

    private static string Describe(YamlException e)
    {
        var inner = e;
        while (inner.InnerException is YamlException deeper) inner = deeper;
        return (inner.InnerException ?? inner).Message.TrimEnd('.');
    }
}
