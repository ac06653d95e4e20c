using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace ZephMissions.Desktop;

/// <summary>
/// The kinds of value the options take, each parsed with a message a player can act on ("--frames needs a whole
/// number, not 'abc'") instead of the parser's type names. New options pick one of these.
/// </summary>
internal static class OptionKinds
{
    public static Option<bool> Flag(string name, string description) => new(name) { Description = description };

    public static Option<int?> Whole(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = r => Single<int?>(r, name, "a whole number", text =>
            int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) ? v : null),
    };

    /// <summary>A finite decimal number (NaN and infinities are refused).</summary>
    public static Option<float?> Number(string name, string description) => new(name)
    {
        Description = description,
        CustomParser = r => Single<float?>(r, name, "a number", text =>
            float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
                ? v
                : null),
    };

    /// <summary>A non-empty text (a path, a language code).</summary>
    public static Option<string?> Text(string name, string description, string what) => new(name)
    {
        Description = description,
        CustomParser = r => Single<string?>(r, name, what, text => string.IsNullOrWhiteSpace(text) ? null : text),
    };

    /// <summary>A flag that may be followed by a non-empty text ("--check-levels" or "--check-levels DIR").</summary>
    public static Option<string?> OptionalText(string name, string description, string what) => new(name)
    {
        Description = description,
        Arity = ArgumentArity.ZeroOrOne,
        CustomParser = r => r.Tokens.Count == 0 ? null
            : Single<string?>(r, name, what, text => string.IsNullOrWhiteSpace(text) ? null : text),
    };

    private static T Single<T>(ArgumentResult r, string name, string what, Func<string, T> parse)
    {
        var text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        var value = parse(text);
        if (value is null) r.AddError($"{name} needs {what}, not '{text}'.");
        return value;
    }
}
