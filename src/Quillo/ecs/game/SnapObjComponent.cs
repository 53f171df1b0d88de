using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Object pulled towards a transform at a speed (magnet).</summary>
[Game]
public sealed class SnapObjComponent : IComponent
{
    public float speed;
    public Transform? t;
}
