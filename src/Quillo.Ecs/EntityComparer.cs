using System.Runtime.CompilerServices;

namespace Quillo.Ecs;

/// <summary>Identity of entities for the framework's sets: reference equality, hash from the object's own number.</summary>
internal sealed class EntityComparer<TEntity> : IEqualityComparer<TEntity>
    where TEntity : Entity
{
    public static readonly EntityComparer<TEntity> Instance = new();

    public bool Equals(TEntity? x, TEntity? y) => ReferenceEquals(x, y);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int GetHashCode(TEntity entity) => entity.id;
}
