using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>Scene objects to activate once the finish is shown after a won race.</summary>
[BackEnd]
[Unique]
public sealed class EnableObjectsAfterEndOfRaceComponent : IComponent
{
    public float Delay;

    // Filled only through the operations below, so the accessors take the delay alone.
    private readonly List<SceneObject> _objects = new();

    /// <summary>Appends every object of the list.</summary>
    public void AddObjects(List<SceneObject> objects) => _objects.AddRange(objects);

    /// <summary>The record's own list, not a copy.</summary>
    public List<SceneObject> GetObjects() => _objects;
}
