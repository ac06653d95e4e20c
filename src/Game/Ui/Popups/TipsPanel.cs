using System.Globalization;
using ZephMissions.Game.Services;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui.Popups;

/// <summary>The reward popup: an icon, what was won, and a collect button that runs the grant.</summary>
public sealed class TipsPanel : BasePanel
{
    /// <summary>Reward type whose popup shows the energy icon; every other type shows the coin.</summary>
    public const int EnergyType = 2;

    public Image? image;

    public Text? countText;

    public Button? getBtn;

    /// <summary>Icons: 0 the coin, 1 the energy.</summary>
    public Sprite?[] sprites = [];

    /// <summary>Runs once when the reward is collected.</summary>
    public Action? GetAction;

    /// <summary>A coin or energy reward of <paramref name="count"/>; <paramref name="cellBack"/> grants it.</summary>
    public void UpdateContext(int type, int count, Action? cellBack)
    {
        if (countText is not null) countText.Value = count.ToString(CultureInfo.InvariantCulture);
        if (image is not null)
        {
            image.Sprite = Icon(type == EnergyType ? 1 : 0);
            image.SetNativeSize();
        }

        GetAction = cellBack;
    }

    /// <summary>Any other reward, by name and icon.</summary>
    public void UpdateContext(string name, Sprite? icon)
    {
        if (countText is not null) countText.Value = name;
        if (image is not null) image.Sprite = icon;
    }

    protected override void Init() => getBtn?.OnClick.AddListener(Collect);

    public override void ShowPanel()
    {
        PanelFadeIn();
        AdShow.AdCom();
    }

    private void Collect()
    {
        var action = GetAction;
        GetAction = null;
        action?.Invoke();
        UIManager.instance.HidePanel<TipsPanel>();
        BKMusic.PlayButton();
    }

    private Sprite? Icon(int index) => index < sprites.Length ? sprites[index] : null;
}
