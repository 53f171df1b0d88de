using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Ui;

/// <summary>The finish window has been shown.</summary>
[Ui]
public sealed class FinishWindowShowedComponent : IComponent
{
}
