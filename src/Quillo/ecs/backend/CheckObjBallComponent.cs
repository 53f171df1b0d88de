using Quillo.Ecs.Markers;
namespace Quillo.Ecs.BackEnd;

/// <summary>Selects the entities the ball distance check watches.</summary>
[BackEnd]
public sealed class CheckObjBallComponent : IComponent
{
}
