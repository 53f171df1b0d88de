namespace Quillo.Ecs;

/// <summary>
/// Counts holders by identity, so a holder that retains twice or releases what it never retained is caught at once
/// instead of recycling an entity that is still in use.
/// </summary>
public sealed class SafeAERC : IAERC
{
    private readonly Entity _entity;
    private readonly HashSet<object> _owners = new(ReferenceEqualityComparer.Instance);

    public SafeAERC(Entity entity) => _entity = entity;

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
