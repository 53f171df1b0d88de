using Quillo.Ecs;
using Quillo.Ecs.Game;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Hud;

/// <summary>Marks a car whose HUD shows the lock crosshair at full rage.</summary>
[Game]
public sealed class UseCustomCrosshairComponent : IComponent
{
}
