using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;

namespace Quillo.Ecs.Game;

/// <summary>Scene objects paired with meshes.</summary>
[Game]
[NoAccessors]
public sealed class StaticObjectsComponent : IComponent
{
    public List<(SceneObject, Mesh)> allObjects = new();
}
