using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Hud;

/// <summary>Marks a car whose HUD shows the lock crosshair at full rage.</summary>
[Game]
public sealed class UseCustomCrosshairComponent : IComponent
{
}
