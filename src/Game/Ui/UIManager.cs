using ZephMissions.Game.Services;
using ZephMissions.Platform.Hosting;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Ui;

/// <summary>
/// The panel registry: creates panels from their templates ("UI/" + class name), shows, finds and closes them by
/// class, at most one live panel per class. It owns the root canvas ("UI/Canvas"), which survives scene loads, so
/// a panel opened in one scene can be closed in the next. One registry serves the whole run; it is made on first
/// use in the world it was bound to.
/// </summary>
public sealed class UIManager
{
    public const string CanvasPath = "UI/Canvas";
    public const string PathPrefix = "UI/";

    private static readonly LiveLog Log = LiveLog.For<UIManager>();
    /// <summary>The running game's registry and the world it is bound to (see <see cref="RunContext"/>).</summary>
    private static Binding Now => RunContext.Current.Get(() => new Binding());

    /// <summary>Parent of every panel.</summary>
    public Transform canvasTrans;

    /// <summary>The open (and hidden-but-created) panels by class name.</summary>
    public Dictionary<string, BasePanel> panelDic = new(StringComparer.Ordinal);

    private readonly World world;

    private UIManager(World world)
    {
        this.world = world;
        var template = world.Resources.Require<Template>(CanvasPath);
        var canvas = world.Instantiate(template);
        canvas.DontDestroyOnLoad();
        canvasTrans = canvas.Transform;
    }

    /// <summary>The registry, made (with its canvas) on first use.</summary>
    public static UIManager instance
    {
        get
        {
            var now = Now;
            if (now.Registry is { } current && !current.canvasTrans.SceneObject.IsDestroyed) return current;
            var world = now.World ?? throw new InvalidOperationException("The panel registry is bound to no world.");
            return now.Registry = new UIManager(world);
        }
    }

    /// <summary>True once the registry and its canvas exist.</summary>
    public static bool Exists => Now.Registry is { } current && !current.canvasTrans.SceneObject.IsDestroyed;

    /// <summary>
    /// Raised when a panel is asked for whose template is not built into the game yet; the request is logged and
    /// takes effect once that panel exists.
    /// </summary>
    public static event Action<string>? MissingPanelRequested
    {
        add => Now.MissingPanelRequested += value;
        remove => Now.MissingPanelRequested -= value;
    }

    /// <summary>Makes <paramref name="world"/> the one the registry lives in; the next use builds a fresh one.</summary>
    public static void Bind(World world)
    {
        var now = Now;
        now.World = world;
        now.Registry = null;
        now.MissingPanelRequested = null;
    }

    public static string KeyOf<T>() where T : BasePanel => typeof(T).Name;

    /// <summary>Shows the panel of <typeparamref name="T"/>, creating it from its template when it is not live.</summary>
    public T ShowPanel<T>() where T : BasePanel => (T)ShowPanel(KeyOf<T>())!;

    /// <summary>The panel of <typeparamref name="T"/>; a panel that is not live is created hidden.</summary>
    public T GetPanel<T>() where T : BasePanel => (T)GetPanel(KeyOf<T>())!;

    public void HidePanel<T>() where T : BasePanel => HidePanel(KeyOf<T>());

    /// <summary>Whether the panel of this class name is live and on screen (open, or still closing).</summary>
    public bool IsShown(string key) => Live(key) is { } panel && panel.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Removes at once every live panel not named in <paramref name="keep"/>, without its closing steps: the popups
    /// and offers a scene left open go with it, and report nothing (their scene is gone, not returned to).
    /// </summary>
    public void RemoveAllBut(IReadOnlyCollection<string> keep)
    {
        foreach (var (key, panel) in panelDic.ToList())
        {
            if (keep.Contains(key)) continue;
            panelDic.Remove(key);
            if (!panel.IsDestroyed) world.Destroy(panel.SceneObject);
        }
    }

    /// <summary>Whether a panel of the class is live (open, hidden or closing).</summary>
    public bool IsRegistered<T>() where T : BasePanel => Live(KeyOf<T>()) is not null;

    /// <summary>
    /// Shows a panel by class name; null (logged, and <see cref="MissingPanelRequested"/> raised) when the game has
    /// no template for it yet.
    /// </summary>
    public BasePanel? ShowPanel(string key)
    {
        var panel = Live(key);
        if (panel is null)
        {
            panel = Create(key);
            if (panel is null) return null;
            panelDic[key] = panel;
        }

        panel.ShowPanel();
        return panel;
    }

    /// <summary>Finds a live panel by class name, or creates it hidden (its start has not run).</summary>
    public BasePanel? GetPanel(string key)
    {
        var panel = Live(key);
        if (panel is not null) return panel;
        panel = Create(key);
        if (panel is null) return null;
        panel.Transform.SetAsLastSibling();
        panelDic[key] = panel;
        panel.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>Closes a live panel: when its closing ends it is destroyed and forgotten. Not live: nothing.</summary>
    public void HidePanel(string key)
    {
        var panel = Live(key);
        if (panel is null) return;
        panel.HidePanel(() =>
        {
            if (panelDic.TryGetValue(key, out var registered) && registered == panel) panelDic.Remove(key);
            world.Destroy(panel.SceneObject);
        });
    }

    /// <summary>Whether an open panel stops game time (see <see cref="BasePanel.HoldsTime"/>).</summary>
    public bool AnyPanelHoldsTime(bool fightOn)
    {
        foreach (var panel in panelDic.Values)
        {
            if (!panel.IsDestroyed && panel.HoldsTime(fightOn)) return true;
        }

        return false;
    }

    /// <summary>The registered panel, forgetting one whose object was destroyed from outside.</summary>
    private BasePanel? Live(string key)
    {
        if (!panelDic.TryGetValue(key, out var panel)) return null;
        if (!panel.IsDestroyed) return panel;
        panelDic.Remove(key);
        return null;
    }

    private BasePanel? Create(string key)
    {
        var template = world.Resources.Load<Template>(PathPrefix + key);
        if (template is null)
        {
            Log.Info("Panel {Panel} is not in the game yet; the request is noted", key);
            Now.MissingPanelRequested?.Invoke(key);
            return null;
        }

        var obj = world.Instantiate(template, canvasTrans);
        var panel = obj.GetComponent<BasePanel>()
                    ?? throw new InvalidOperationException($"The template \"{PathPrefix}{key}\" has no panel on its root.");
        return panel;
    }

    private sealed class Binding
    {
        public World? World;
        public UIManager? Registry;
        public Action<string>? MissingPanelRequested;
    }
}
