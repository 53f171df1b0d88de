using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
namespace Quillo.Shared.Records.BackEnd;

/// <summary>An interactive tutorial step is under way.</summary>
[BackEnd]
[Unique]
public sealed class IsInteractebleTutorialComponent : IComponent
{
}
