using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Features.Driving;

/// <summary>Gear-up effect object, its timer and the last gear seen.</summary>
[Game]
public sealed class GearObjComponent : IComponent
{
    public SceneObject? component;
    public float time;
    public int gear;
}
