/*
 * Holds the inputs for one object's shadow mesh as plain data; a new component has no mesh filter,
 * zero quality and a false static flag.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Rendering;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Object whose shadow mesh is generated (<c>ShadowObjController</c>).</summary>
[Game]
public sealed class ShadowObjectComponent : IComponent
{
    public MeshFilter? mesh;
    public float quality;
    public bool staticObject;
}
