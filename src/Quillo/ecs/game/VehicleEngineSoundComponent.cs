using Quillo.Ecs.Markers;
using Quillo.Features.Driving;

namespace Quillo.Ecs.Game;

/// <summary>The player car's engine sound controller.</summary>
[Game]
public sealed class VehicleEngineSoundComponent : IComponent
{
    public LayeredEngineSound? engineSound;
}
