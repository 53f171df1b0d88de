using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.BackEnd;

/// <summary>Time bonus for a car, from a passed checkpoint or a kill.</summary>
[BackEnd]
public sealed class VahicleUseCheckPointComponent : IComponent
{
    public GameEntity? vehicleUse;
    public float addTime;
    public bool isKill;
}
