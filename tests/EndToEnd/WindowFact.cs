namespace ZephMissions.EndToEnd;

/// <summary>
/// A test that needs a real window: it runs when Xvfb and xdotool are installed (CI installs them) and is skipped
/// with a reason otherwise, so a developer without them still gets a green run of everything else.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var missing = XvfbDisplay.MissingTools();
        if (missing.Count > 0) Skip = "needs " + string.Join(", ", missing) + " (the CI script installs them)";
    }
}
