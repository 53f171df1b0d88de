using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.BackEnd;

/// <summary>Time bonus for a car, from a passed checkpoint or a kill.</summary>
[BackEnd]
public sealed class VahicleUseCheckPointComponent : IComponent
{
    public GameEntity? vehicleUse;
    public float addTime;
    public bool isKill;
}
