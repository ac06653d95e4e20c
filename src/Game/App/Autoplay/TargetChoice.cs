namespace ZephMissions.Game.App.Autoplay;

/// <summary>One enemy as the target choice sees it: how far from the view and whether the view has a clear line.</summary>
public readonly record struct Sighting(float Distance, bool Visible);

/// <summary>
/// Which enemy to shoot at: the nearest one the view has a clear line to, within reach. A target being shot at
/// is kept while it stays in sight, unless another comes clearly nearer, so the aim does not flick between two
/// enemies at about the same distance. An enemy that slipped out of sight while it was the target (the view turning
/// onto it can move the camera so that cover hides it again) does not take over from a target that is in sight,
/// so the aim is not pulled back and forth between it and one that can be hit.
/// </summary>
public static class TargetChoice
{
    /// <summary>Enemies farther than this are not shot at.</summary>
    public const float Reach = 45f;

    /// <summary>Another enemy takes over from the target only when nearer than this share of its distance.</summary>
    public const float SwitchShare = 0.6f;

    /// <summary>The index of the enemy to shoot at, or −1 when none is in sight; <paramref name="current"/> is the
    /// index of the present target (−1 for none) and <paramref name="lost"/> that of the enemy last lost from sight
    /// while it was the target (−1 for none).</summary>
    public static int Choose(IReadOnlyList<Sighting> sightings, int current, int lost = -1)
    {
        bool currentInSight = current >= 0 && current < sightings.Count && InReach(sightings[current]);
        int nearest = -1;
        for (int i = 0; i < sightings.Count; i++)
        {
            var s = sightings[i];
            if (!InReach(s) || (i == lost && i != current && currentInSight)) continue;
            if (nearest < 0 || s.Distance < sightings[nearest].Distance) nearest = i;
        }

        if (current < 0 || current >= sightings.Count || nearest < 0) return nearest;
        if (!currentInSight) return nearest;
        return sightings[nearest].Distance < sightings[current].Distance * SwitchShare ? nearest : current;
    }

    private static bool InReach(Sighting s) => s.Visible && s.Distance <= Reach;
}
