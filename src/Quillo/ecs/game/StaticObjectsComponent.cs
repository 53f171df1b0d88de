/*
 * Holds object and mesh pairs in a list that starts empty, not null.
 */
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Scene objects paired with meshes.</summary>
[Game]
[NoAccessors]
public sealed class StaticObjectsComponent : IComponent
{
    /// <summary>
    /// Tuples are value types, so to change a mesh, write the whole pair back by index.
    /// </summary>
    public List<(SceneObject, Mesh)> allObjects = new();
}
