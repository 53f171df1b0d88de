using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Features.Driving;

namespace Quillo.Shared.Records.Game;

/// <summary>The player car's engine sound controller.</summary>
[Game]
public sealed class VehicleEngineSoundComponent : IComponent
{
    public LayeredEngineSound? engineSound;
}
