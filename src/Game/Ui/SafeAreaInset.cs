using System.Numerics;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Game.Ui;

/// <summary>
/// Keeps a stretched form clear of the screen's unsafe edges: in landscape it is inset by the safe-area size on the
/// left and the right, in portrait its top edge moves by it. The size comes from the channel as it is.
/// </summary>
public static class SafeAreaInset
{
    public static void Apply(RectTransform form, bool portrait, int size)
    {
        if (portrait)
        {
            form.OffsetMax = new Vector2(0, size);
            form.OffsetMin = Vector2.Zero;
        }
        else
        {
            form.OffsetMax = new Vector2(-size, 0);
            form.OffsetMin = new Vector2(size, 0);
        }
    }
}
