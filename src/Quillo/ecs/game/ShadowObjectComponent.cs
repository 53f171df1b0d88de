using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Object whose shadow mesh is generated (<c>ShadowObjController</c>).</summary>
[Game]
public sealed class ShadowObjectComponent : IComponent
{
    public MeshFilter? mesh;
    public float quality;
    public bool staticObject;
}
