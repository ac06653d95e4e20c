namespace ZephMissions.Game.Services;

/// <summary>The one rule for addresses the game opens or reports to: absolute http or https, nothing else.</summary>
public static class WebAddress
{
    public static bool TryAccept(string? text, out Uri uri, out string problem)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(text))
        {
            problem = "no address is set";
            return false;
        }

        if (!Uri.TryCreate(text.Trim(), UriKind.Absolute, out var parsed) || string.IsNullOrEmpty(parsed.Host))
        {
            problem = $"\"{text}\" is not an absolute web address";
            return false;
        }

        if (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
        {
            problem = $"\"{text}\" is not an http or https address";
            return false;
        }

        uri = parsed;
        problem = "";
        return true;
    }

    /// <summary>Null when <paramref name="text"/> is empty (not set) or acceptable, else its problem.</summary>
    public static string? ProblemWithOptional(string text) =>
        text.Length == 0 || TryAccept(text, out _, out _) ? null : Problem(text);

    private static string Problem(string text)
    {
        TryAccept(text, out _, out var problem);
        return problem;
    }
}
