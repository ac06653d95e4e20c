using System.Runtime.CompilerServices;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Platform.Ui;

/// <summary>
/// The enabled canvases and per-frame UI hooks of a world, kept as they switch on and off, so the UI's frame start
/// does not search every component of the scene each frame. Both lists stay in creation order.
/// </summary>
internal sealed class UiRoster
{
    private static readonly ConditionalWeakTable<World, UiRoster> PerWorld = [];

    public List<Canvas> Canvases { get; } = [];

    public List<IUiFrameHook> Hooks { get; } = [];

    public static UiRoster Of(World world) => PerWorld.GetValue(world, _ => new UiRoster());

    public static void Add<T>(List<T> list, T item) where T : class
    {
        if (list.Contains(item)) return;
        long order = ((Component)(object)item).Order;
        int i = list.Count;
        while (i > 0 && ((Component)(object)list[i - 1]).Order > order) i--;
        list.Insert(i, item);
    }
}
