using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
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
