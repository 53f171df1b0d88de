using Quillo.Ecs;
using Quillo.Shared.Records.Ui;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Driving;

/// <summary>The finish window has been shown.</summary>
[Ui]
public sealed class FinishWindowShowedComponent : IComponent
{
}
