namespace Quillo.Ecs;

/// <summary>
/// The room a system's buffer of entities (what <see cref="IGroup{TEntity}.GetEntities(List{TEntity})"/> fills)
/// is made with: more than a race has cars or pick-ups lying on its road, so that a system run for the first time,
/// at the start of the race or on its first rocket, finds its buffer ready rather than growing it then.
/// </summary>
public static class EntityBuffers
{
    public const int Capacity = 32;
}
