namespace Quillo.Ecs;

/// <summary>
/// Reference counting of one entity by the objects that hold it (context, groups, collectors, systems, indices).
/// A destroyed entity is reused only once nothing holds it any more.
/// </summary>
public interface IAERC
{
    int retainCount { get; }

    void Retain(object owner);

    void Release(object owner);
}
