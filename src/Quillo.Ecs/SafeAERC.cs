namespace Quillo.Ecs;

/// <summary>
/// Counts holders by identity, so a holder that retains twice or releases what it never retained is caught at once
/// instead of recycling an entity that is still in use.
/// </summary>
public sealed class SafeAERC : IAERC
{
    private readonly Entity _entity;
    // Room for the holders an event entity meets (its context, a few groups, a collector, a system) from the start: an
    // entity reused for a busier event than any before it takes them without the set growing.
    private readonly HashSet<object> _owners = new(OwnersAtStart, ReferenceEqualityComparer.Instance);

    /// <summary>Holders the set has room for before it grows.</summary>
    public const int OwnersAtStart = 8;

    public SafeAERC(Entity entity) => _entity = entity;

    /// <summary>Makes room for <paramref name="count"/> holders at once, so that the set does not grow when they come.</summary>
    public void Reserve(int count) => _owners.EnsureCapacity(count);

    public int retainCount => _owners.Count;

    public IReadOnlyCollection<object> owners => _owners;

    public void Retain(object owner)
    {
        if (!_owners.Add(owner))
        {
            throw new EntityException(
                "Cannot retain " + _entity + "! It is already retained by " + owner + ".",
                "An owner retains an entity once and releases it once.");
        }
    }

    public void Release(object owner)
    {
        if (!_owners.Remove(owner))
        {
            throw new EntityException(
                "Cannot release " + _entity + "! It is not retained by " + owner + ".",
                "An owner releases only an entity it has retained.");
        }
    }
}
