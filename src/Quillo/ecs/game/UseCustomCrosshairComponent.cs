using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Marks a car whose HUD shows the lock crosshair at full rage.</summary>
[Game]
public sealed class UseCustomCrosshairComponent : IComponent
{
}
