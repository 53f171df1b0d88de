using Quillo.Ecs.Markers;
namespace Quillo.Ecs.BackEnd;

/// <summary>The player switched the control layout; the car's HUD listeners are bound again.</summary>
[BackEnd]
public sealed class PlayerChangeControllsComponent : IComponent
{
}
