using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Hazards;

namespace Quillo.Shared.Records.Game;

/// <summary>The Halloween pumpkin that follows a car; hidden at the finish.</summary>
[Game]
public sealed class UfoComponent : IComponent
{
    public HalloweenPumpkinController? controller;
}
