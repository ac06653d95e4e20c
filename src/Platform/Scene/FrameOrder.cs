using ZephMissions.Platform.Audio;
using ZephMissions.Platform.Input;
using ZephMissions.Platform.Navigation;
using ZephMissions.Platform.Physics;
using ZephMissions.Platform.Tweens;
using ZephMissions.Platform.Ui;

namespace ZephMissions.Platform.Scene;

/// <summary>
/// The order a world steps its frame systems in: one list, read top to bottom at every stage of a frame (frame
/// start, fixed step, post-update, post-late update, scene unloading). A system takes the place of the first entry
/// it is (a type, or an interface it implements); a system with no place runs after every placed one, in the order
/// it was added.
/// </summary>
public sealed class FrameOrder
{
    private readonly Type[] places;

    public FrameOrder(params Type[] places)
    {
        foreach (var place in places)
        {
            if (!typeof(IWorldSystem).IsAssignableFrom(place))
                throw new ArgumentException($"{place.Name} is not a frame system, so it has no place in a frame.");
        }

        this.places = places;
    }

    /// <summary>
    /// The platform's own systems: the devices are read first, the UI takes the pointer before anything else,
    /// physics steps, navigation forgets its grid on a scene load, tweens run after updates, sounds follow the
    /// listener last.
    /// </summary>
    public static FrameOrder Platform { get; } = new(
        typeof(InputSystem),
        typeof(UiSystem),
        typeof(PhysicsWorld),
        typeof(NavigationSystem),
        typeof(TweenSystem),
        typeof(AudioSystem));

    public IReadOnlyList<Type> Places => places;

    /// <summary>The index of the first place <paramref name="system"/> fills, or the count when it has none.</summary>
    public int PlaceOf(IWorldSystem system)
    {
        var type = system.GetType();
        for (int i = 0; i < places.Length; i++)
        {
            if (places[i].IsAssignableFrom(type)) return i;
        }

        return places.Length;
    }
}
