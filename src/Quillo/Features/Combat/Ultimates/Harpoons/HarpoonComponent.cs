using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Harpoons;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Harpoons;

/// <summary>Harpoons stuck in this car, each with caster, damage and time.</summary>
[Game]
public sealed class HarpoonComponent : IComponent
{
    public List<Harpoon>? harpoon;

    // Harpoons are matched by caster, never by instance.

    public float FindLongestTimeLeft()
    {
        var longest = 0f;
        if (harpoon is null)
            return longest;
        foreach (var hook in harpoon)
            longest = MathF.Max(longest, hook.TimeLeft);
        return longest;
    }

    public bool HasHarppon(Harpoon hook, out int index)
    {
        if (harpoon is not null)
        {
            for (var i = 0; i < harpoon.Count; i++)
            {
                if (ReferenceEquals(harpoon[i].Caster, hook.Caster))
                {
                    index = i;
                    return true;
                }
            }
        }

        index = -1;
        return false;
    }

    public bool TryAddHarpoon(Harpoon hook)
    {
        if (HasHarppon(hook, out _))
            return false;
        (harpoon ??= new()).Add(hook);
        return true;
    }

    /// <summary>Appends a fresh copy; it never merges with a hook of the same caster.</summary>
    public void AddOrUpdateHarpoon(Harpoon hook) => (harpoon ??= new()).Add(new Harpoon(hook));

    public void RemoveHarpoon(Harpoon hook)
    {
        if (HasHarppon(hook, out var index))
            harpoon!.RemoveAt(index);
    }
}
