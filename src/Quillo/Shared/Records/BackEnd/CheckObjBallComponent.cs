using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.BackEnd;

/// <summary>Selects the entities the ball distance check watches.</summary>
[BackEnd]
public sealed class CheckObjBallComponent : IComponent
{
}
