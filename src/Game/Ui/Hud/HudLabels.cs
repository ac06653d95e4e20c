using System.Globalization;
using ZephMissions.Game.Core;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.Ui.Hud;

/// <summary>Shows a text the level flow keeps (the countdown, the grenade count) with its colour, every frame.</summary>
public sealed class HudTextLabel : Component
{
    /// <summary>Where the text is found; the level's managers may be made after the HUD.</summary>
    public Func<HudText?> Source = () => null;

    private Text? label;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Update()
    {
        if (label is null || Source() is not { } text) return;
        label.Value = text.Text;
        label.Color = new ColorF(text.Colour.X, text.Colour.Y, text.Colour.Z, text.Colour.W);
    }
}

/// <summary>Shows a saved counter (the medkits) as a plain number, every frame.</summary>
public sealed class SavedCountLabel : Component
{
    public string Key = ConsumableKeys.TotalMedKit;

    private Text? label;

    protected override void Awake() => label = GetComponent<Text>();

    protected override void Update()
    {
        if (label is not null) label.Value = LevelSaves.Current.GetInt(Key).ToString(CultureInfo.InvariantCulture);
    }
}

/// <summary>
/// The key chip of a HUD button: the first key the binding table gives its action now, so a key changed in the
/// settings shows on the button at once (the chip of an action left without a key is clear).
/// </summary>
public sealed class KeyChipLabel : Component
{
    public GameAction Action;

    protected override void OnEnable() => Refresh();

    protected override void Update() => Refresh();

    /// <summary>Shows the action's key now (also for a button still hidden, so it shows right when it comes).</summary>
    public void Refresh()
    {
        if (GetComponent<Text>() is not { } label || World.GetSystem<InputSystem>() is not { } input) return;
        var key = input.Bindings.For(Action)?.Keys is [var first, ..] ? Settings.KeyNames.Short(first) : "";
        if (label.Value != key) label.Value = key;
        // Cleared rather than switched off, so the chip keeps following the table. Checked apart from the letter: a
        // chip made empty for an action that never had a key must clear too.
        float alpha = key.Length > 0 ? 1f : 0f;
        if (Transform.Parent?.SceneObject.GetComponent<Image>() is { } chip && chip.Color.A != alpha)
            chip.Color = chip.Color.WithAlpha(alpha);
    }
}

/// <summary>Colours the health bar by how full it is: green, then amber, then red.</summary>
public sealed class HealthBarTint : Component
{
    public ColorF Full = new(0.30f, 0.77f, 0.42f);
    public ColorF Half = new(0.96f, 0.65f, 0.14f);
    public ColorF Low = new(0.90f, 0.28f, 0.23f);

    private Image? bar;

    protected override void Awake() => bar = GetComponent<Image>();

    protected override void Update()
    {
        if (bar is null) return;
        float f = bar.FillAmount;
        bar.Color = f >= 0.5f ? ColorF.Lerp(Half, Full, (f - 0.5f) * 2f) : ColorF.Lerp(Low, Half, MathF.Max(0f, f - 0.2f) / 0.3f);
    }
}

/// <summary>The reload ring shows only while it fills: hidden when empty or full.</summary>
public sealed class ReloadRingFade : Component
{
    private Image? ring;
    private Image? track;

    protected override void Awake()
    {
        ring = GetComponent<Image>();
        track = SceneObject.Transform.Parent?.SceneObject.GetComponent<Image>();
    }

    protected override void Update()
    {
        if (ring is null) return;
        bool filling = ring.FillAmount is > 0f and < 1f;
        ring.Alpha = filling ? 1f : 0f;
        if (track is not null) track.Alpha = filling ? 1f : 0f;
    }
}
