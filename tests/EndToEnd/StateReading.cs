using System.Text.Json;

namespace ZephMissions.EndToEnd;

/// <summary>Reading the game's state dump and pressing the panels' buttons it lists, as the window tests do.</summary>
internal static class StateReading
{
    public static readonly TimeSpan Step = TimeSpan.FromSeconds(60);

    /// <summary>
    /// Waits for the panel to show the button where it stays (its opening pop over: the same place in two dumps
    /// one after the other), shoots the screen, then clicks the button's centre.
    /// </summary>
    public static string? Click(GameProcess game, string panel, string button, string? shot)
    {
        var b = Settled(game, panel, button);
        string? path = shot is null ? null : game.Screenshot(shot);
        game.Click((int)(Num(b, "CenterX")), (int)(Num(b, "CenterY")));
        return path;
    }

    /// <summary>Waits for the panel to show the button where it stays (the same place in two dumps one after the other).</summary>
    public static JsonElement Settled(GameProcess game, string panel, string button)
    {
        JsonElement state;
        double frame = double.NegativeInfinity;
        for (string? last = null; ;)
        {
            double after = frame;
            state = game.WaitForState(s => ButtonOf(s, panel, button) is not null && Opaque(s, panel) &&
                                           Num(s, "frame") > after, Step, $"{panel}/{button}");
            frame = Num(state, "frame");
            var at = ButtonOf(state, panel, button)!.Value;
            string place = $"{Num(at, "X")},{Num(at, "Y")},{Num(at, "Width")},{Num(at, "Height")}";
            if (place == last) return at;
            last = place;
        }
    }

    /// <summary>Closes a popup if it is up (it may already have gone by itself).</summary>
    public static void DismissPanel(GameProcess game, string panel, string button)
    {
        try
        {
            Click(game, panel, button, null);
            game.WaitForState(s => !HasPanel(s, panel), Step, $"{panel} to close");
        }
        catch (TimeoutException)
        {
        }
    }

    public static JsonElement? ButtonOf(JsonElement state, string panel, string button)
    {
        foreach (var p in Panels(state))
        {
            if (Str(p, "Name") != panel) continue;
            foreach (var b in p.GetProperty("Buttons").EnumerateArray())
            {
                if (Str(b, "Name") == button && b.GetProperty("Interactable").GetBoolean()) return b;
            }
        }

        return null;
    }

    public static bool HasPanel(JsonElement state, string panel) => Panels(state).Any(p => Str(p, "Name") == panel);

    public static bool Opaque(JsonElement state, string panel) =>
        Panels(state).Any(p => Str(p, "Name") == panel && Num(p, "Alpha") >= 0.99);

    public static IEnumerable<JsonElement> Panels(JsonElement state) =>
        state.TryGetProperty("panels", out var p) && p.ValueKind == JsonValueKind.Array ? p.EnumerateArray() : [];

    public static string? Str(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.String ? v.GetString() : null;

    public static double Num(JsonElement e, string name) =>
        e.TryGetProperty(name, out var v) && v.ValueKind == JsonValueKind.Number ? v.GetDouble() : double.NaN;
}
