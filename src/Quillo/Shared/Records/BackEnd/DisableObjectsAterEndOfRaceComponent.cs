using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>Scene objects to deactivate once the finish is shown.</summary>
[BackEnd]
[Unique]
public sealed class DisableObjectsAterEndOfRaceComponent : IComponent
{
    public float delay;

    // Filled only through the operations below, so the accessors take the delay alone.
    private readonly List<SceneObject> _gameObjects = new();

    /// <summary>Appends every object of the list.</summary>
    public void AddGameObjects(List<SceneObject> objects) => _gameObjects.AddRange(objects);

    /// <summary>The record's own list, not a copy.</summary>
    public List<SceneObject> GetListOfGameObjects() => _gameObjects;
}
