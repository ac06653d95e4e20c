using ZephMissions.Game.Services;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>The safe-area inset for a form that is not a panel (a screen laid out in a scene).</summary>
public sealed class AdaptScreen : Component
{
    public RectTransform? formTransForm;

    public bool IsPortrait;

    public int hight;

    public int width;

    protected override void Start() => AdShow.RequestChannelInfo(Apply);

    private void Apply(ChannelInfo info)
    {
        if (IsDestroyed || formTransForm is null || formTransForm.IsDestroyed) return;
        SafeAreaInset.Apply(formTransForm, IsPortrait, info.SafeArea);
        if (IsPortrait) hight = info.SafeArea;
        else width = info.SafeArea;
    }
}
