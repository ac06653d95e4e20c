using ZephMissions.Game.Services;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Rendering;
using ZephMissions.Platform.Scene;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;
using ZephMissions.Platform.Ui.Drawing;

namespace ZephMissions.Game.App;

/// <summary>
/// Adds the frame systems in the order a frame needs them: devices first, then the UI (it takes the pointer
/// before the 3D controls), replies of the services, physics, navigation and finally tweens.
/// </summary>
internal static class WorldSystems
{
    public static InputSystem Install(World world, IInputSource input)
    {
        var inputSystem = world.AddSystem(new InputSystem(input));
        var ui = world.AddSystem(new UiSystem());
        GameLoopQueue.Of(world);
        PhysicsWorld.Of(world);
        world.AddSystem(new NavigationSystem());
        world.Tweens();
        RenderRegistry.Of(world).AddScreenLayer(new UiLayer(ui));
        return inputSystem;
    }

    /// <summary>Paints every UI canvas over the 3D view.</summary>
    private sealed class UiLayer(UiSystem ui) : IScreenLayer
    {
        public int LayerOrder => 100;

        public void Paint(IUiPainter painter) => ui.Draw(painter);
    }
}
