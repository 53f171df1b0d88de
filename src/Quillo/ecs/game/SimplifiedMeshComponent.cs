using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Cache from meshes to their simplified shadow meshes.</summary>
[Game]
[Unique]
public sealed class SimplifiedMeshComponent : IComponent
{
    public Dictionary<Mesh, Mesh> meshes = new();
}
