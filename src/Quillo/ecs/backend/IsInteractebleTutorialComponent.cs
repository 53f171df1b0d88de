using Quillo.Ecs.Markers;
namespace Quillo.Ecs.BackEnd;

/// <summary>An interactive tutorial step is under way.</summary>
[BackEnd]
[Unique]
public sealed class IsInteractebleTutorialComponent : IComponent
{
}
