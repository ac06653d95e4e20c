using ZephMissions.Game.Content.Levels.Building;
using ZephMissions.Game.Content.Levels.Model;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Scene;

namespace ZephMissions.Game.Player.Tutorial;

/// <summary>Gives a level with a tutorial entry its <see cref="HelpManager"/>, hints and trigger, once per world.</summary>
public static class TutorialFeature
{
    public static void Install(World world)
    {
        if (world.FindService<Installed>() is not null) return;
        world.AddService(new Installed());
        LevelParts.Of(world).Register<TutorialData>((obj, data, _) => Attach(obj, data));
    }

    /// <summary>The manager sits at the scene's top so it runs whichever level is chosen; it acts only on level 1.</summary>
    public static HelpManager Attach(SceneObject trigger, TutorialData data, InputBindings? keys = null)
    {
        var world = trigger.World;
        var help = new HelpManager { ColliderObj = trigger, MoveUpSpot = data.HasMoveUp ? data.MoveUpTo : null };
        TutorialZone.Build(trigger, data.TriggerSize, help);
        HelpOverlays.Build(world, help, keys ?? world.GetSystem<InputSystem>()?.Bindings ?? InputBindings.Default);
        var obj = world.CreateObject("HelpManager");
        obj.AddComponent(help);
        obj.AddComponent<TutorialProgress>();
        return help;
    }

    /// <summary>Marks a world whose levels already get their tutorial.</summary>
    private sealed class Installed;
}
