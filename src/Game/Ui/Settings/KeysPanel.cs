using ZephMissions.Platform.Input;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Settings;

/// <summary>
/// The keys, one row per action of the binding table: pressing an action's button waits for the next key, which
/// becomes that action's (an action that had it takes the old one); Esc leaves it as it was. Moving stays on
/// WASD and the arrows, pausing on Esc.
/// </summary>
public sealed class KeysPanel : HomePopupPanel
{
    public Button? closeBtn;

    /// <summary>One button per action, in table order; its label shows the keys.</summary>
    public List<(GameAction Action, Button Button, Text Label)> rows = [];

    /// <summary>The action waiting for its new key, if any.</summary>
    public GameAction? Waiting { get; private set; }

    private long waitFrom;

    /// <summary>The frame the awaited key came in, until the frame is over (-1 otherwise).</summary>
    private long answeredAt = -1;

    /// <summary>
    /// Whether some keys panel is waiting for a key, or took one this frame: the menu keys and the pause key leave
    /// that key alone (Esc that cancels does not also close the panel, Tab taken as a key does not move a focus).
    /// </summary>
    public static bool Capturing { get; private set; }

    protected override void Init()
    {
        closeBtn.OnPress(UIManager.instance.HidePanel<KeysPanel>);
        foreach (var (action, button, _) in rows)
        {
            button.Interactable = action != GameAction.Pause;
            button.OnPress(() => Wait(action));
        }

        ShowKeys();
    }

    private void Wait(GameAction action)
    {
        Waiting = action;
        Capturing = true;
        // The key that pressed the button (Enter) is not the new key.
        waitFrom = Clock.FrameCount + 1;
        ShowKeys();
    }

    protected override void Update()
    {
        if (Waiting is not { } action || Clock.FrameCount < waitFrom) return;
        if (World.GetSystem<InputSystem>()?.State.KeysPressed is not { Count: > 0 } keys) return;
        var key = keys.Contains(Key.Escape) ? Key.Escape : keys.First();
        Waiting = null;
        answeredAt = Clock.FrameCount;
        if (key != Key.Escape) PlayerSettings.Rebind(World, action, key);
        ShowKeys();
    }

    protected override void LateUpdate()
    {
        // Let go only from the next frame on, once everything that reads this frame's keys has passed them by.
        if (answeredAt < 0 || Clock.FrameCount <= answeredAt) return;
        answeredAt = -1;
        if (Waiting is null) Capturing = false;
    }

    protected override void OnDestroy()
    {
        if (Waiting is not null || answeredAt >= 0) Capturing = false;
        base.OnDestroy();
    }

    /// <summary>Each action's keys (and mouse button) as the table holds them now.</summary>
    public void ShowKeys()
    {
        var table = World.GetSystem<InputSystem>()?.Bindings ?? PlayerSettings.Bindings();
        foreach (var (action, _, label) in rows)
        {
            label.Value = action == Waiting ? SettingTexts.PressAKey.Now : Describe(table.For(action));
        }
    }

    /// <summary>"R", "LeftShift / RightShift", "Q / Right mouse"; "—" for an action left without any.</summary>
    public static string Describe(ActionBinding? binding)
    {
        if (binding is null) return "—";
        var names = binding.Keys.Select(KeyNames.Of)
            .Concat(binding.MouseButtons.Select(m => SettingTexts.Mouse(m).Now));
        var text = string.Join(" / ", names);
        return text.Length > 0 ? text : "—";
    }

    /// <summary>The action's name in the display language (the table's own meaning in English).</summary>
    public static string NameOf(ActionBinding binding) => SettingTexts.Action(binding).Now;
}
