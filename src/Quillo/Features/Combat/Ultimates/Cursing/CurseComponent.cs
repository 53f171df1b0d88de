using Quillo.Shared.Records.Markers;
using Quillo.Features.Combat.Ultimates.Cursing;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;

namespace Quillo.Features.Combat.Ultimates.Cursing;

/// <summary>Curses acting on a car, one per caster.</summary>
[Game]
public sealed class CurseComponent : IComponent
{
    public List<Curse> Curses = new();

    // At most one curse per caster; callers match curses by caster, never by instance.

    public bool HasCurse(Curse curse, out int index)
    {
        for (var i = 0; i < Curses.Count; i++)
        {
            if (ReferenceEquals(Curses[i].Caster, curse.Caster))
            {
                index = i;
                return true;
            }
        }

        index = -1;
        return false;
    }

    public bool TryAddCurse(Curse newCurse)
    {
        if (HasCurse(newCurse, out _))
            return false;
        Curses.Add(newCurse);
        return true;
    }

    /// <summary>Puts a fresh copy (timer and damage counter at zero) in place of the caster's curse.</summary>
    public void AddOrUpdateCurse(Curse curse)
    {
        var copy = new Curse(curse);
        if (HasCurse(curse, out var index))
            Curses[index] = copy;
        else
            Curses.Add(copy);
    }

    public void RemoveCurse(Curse curse)
    {
        if (HasCurse(curse, out var index))
            Curses.RemoveAt(index);
    }

    public float FindLongestTimeLeft()
    {
        var longest = 0f;
        foreach (var curse in Curses)
            longest = MathF.Max(longest, curse.TimeLeft);
        return longest;
    }
}
