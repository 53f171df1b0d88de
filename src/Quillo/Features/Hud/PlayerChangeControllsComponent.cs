using Quillo.Ecs;
using Quillo.Shared.Records.BackEnd;
using Quillo.Shared.Records.Markers;
namespace Quillo.Features.Hud;

/// <summary>The player switched the control layout; the car's HUD listeners are bound again.</summary>
[BackEnd]
public sealed class PlayerChangeControllsComponent : IComponent
{
}
