/*
 * Keeps a list of object and mesh pairs that starts empty, not null; the list itself does not stop
 * an object appearing twice.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Scene objects paired with meshes.</summary>
[Game]
[NoAccessors]
public sealed class StaticObjectsComponent : IComponent
{
    public List<(SceneObject, Mesh)> allObjects = new();
}
