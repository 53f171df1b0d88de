using Quillo.Ecs;
using Quillo.Ecs.Ui;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Driving;

/// <summary>The finish window has been shown.</summary>
[Ui]
public sealed class FinishWindowShowedComponent : IComponent
{
}
