using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Cache from meshes to their simplified shadow meshes.</summary>
[Game]
[Unique]
public sealed class SimplifiedMeshComponent : IComponent
{
    public Dictionary<Mesh, Mesh> meshes = new();
}
