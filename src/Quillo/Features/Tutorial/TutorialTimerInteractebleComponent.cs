using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Tutorial;

/// <summary>Real-time seconds left of the tutorial's interactable state after a step.</summary>
[Game]
[Unique]
public sealed class TutorialTimerInteractebleComponent : IComponent
{
    public float timer;
}
