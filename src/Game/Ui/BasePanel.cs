using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>
/// Base of every panel: the shared opening and closing animations, the optional pop-in of its buttons, and the
/// safe-area inset of its form. The registry (<see cref="UIManager"/>) creates, shows and closes panels; a panel
/// lives only while it is open, so nothing it holds survives a close.
/// </summary>
public abstract partial class BasePanel : Component
{
    /// <summary>Pop the listed buttons in when the panel starts.</summary>
    public bool OpenButtnAnime;

    /// <summary>Seconds each button takes to pop in.</summary>
    public float fadeTime = 1f;

    /// <summary>The panel root's rectangle (kept for layouts; the animations use the form).</summary>
    public RectTransform? rectTransform;

    /// <summary>The panel's form (its window layer): moved, scaled and inset.</summary>
    public RectTransform? formTransForm;

    /// <summary>Laid out for portrait: the inset applies to the top edge instead of the sides.</summary>
    public bool IsPortrait;

    /// <summary>Buttons that pop in at start.</summary>
    public List<SceneObject> buttons = [];

    /// <summary>Fades the form (on the panel's first child).</summary>
    public CanvasGroup? canvasGroup;

    /// <summary>Fades the whole panel, backdrop included (on the root).</summary>
    public CanvasGroup? panelCanvasGroup;

    /// <summary>Last safe-area size applied in portrait.</summary>
    public int hight;

    /// <summary>Last safe-area size applied in landscape.</summary>
    public int width;

    /// <summary>Runs once when the closing animation completes.</summary>
    public Action? hideCellBack;

    /// <summary>Shown and not on its way out.</summary>
    public bool IsOpen { get; private set; }

    /// <summary>
    /// How the panel holds game time while open: by default only over a fight, where a popup takes the player's
    /// controls and the fight must wait for him.
    /// </summary>
    protected virtual PanelTimeHold TimeHold => PanelTimeHold.OverFight;

    /// <summary>Whether this panel stops game time now, with a fight on or not.</summary>
    public bool HoldsTime(bool fightOn) =>
        IsOpen && (TimeHold == PanelTimeHold.Always || (TimeHold == PanelTimeHold.OverFight && fightOn));

    private readonly List<IDisposable> channelInfo = [];

    protected override void Awake()
    {
        var form = Transform.ChildCount > 0 ? Transform.GetChild(0).SceneObject : SceneObject;
        canvasGroup ??= form.GetComponent<CanvasGroup>() ?? form.AddComponent<CanvasGroup>();
        panelCanvasGroup ??= SceneObject.GetComponent<CanvasGroup>() ?? SceneObject.AddComponent<CanvasGroup>();
        OnChannelInfo(ApplySafeArea);
    }

    protected override void Start()
    {
        Init();
        ButtonsAnime();
    }

    protected override void OnDestroy()
    {
        foreach (var subscription in channelInfo) subscription.Dispose();
        channelInfo.Clear();
        KillAnimation();
    }

    /// <summary>Wires the panel's buttons and loads its state; runs once, before the panel's first frame.</summary>
    protected abstract void Init();

    /// <summary>Opens the panel; by default with the opening animation.</summary>
    public virtual void ShowPanel() => PanelFadeIn();

    /// <summary>Closes the panel with the closing animation; <paramref name="cellBack"/> runs when it is done.</summary>
    public virtual void HidePanel(Action? cellBack)
    {
        PanelFadeOut();
        hideCellBack = cellBack;
    }

    /// <summary>Runs <paramref name="handler"/> on every delivery of channel information while the panel lives.</summary>
    protected void OnChannelInfo(Action<ChannelInfo> handler) => channelInfo.Add(AdShow.SubscribeChannelInfo(handler));

    /// <summary>Applies a safe-area size from the channel to the form.</summary>
    private void ApplySafeArea(ChannelInfo info)
    {
        if (formTransForm is null || formTransForm.IsDestroyed) return;
        SafeAreaInset.Apply(formTransForm, IsPortrait, info.SafeArea);
        if (IsPortrait) hight = info.SafeArea;
        else width = info.SafeArea;
    }
}

/// <summary>Whether an open panel stops game time.</summary>
public enum PanelTimeHold
{
    /// <summary>Never: the in-level overlay, the results, the home screen, the loading bars.</summary>
    None,

    /// <summary>While it covers a fight that is on.</summary>
    OverFight,

    /// <summary>Wherever it opens: the pause menu, the bonus games.</summary>
    Always,
}
