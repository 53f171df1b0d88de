/*
 * Carries no data, so its presence is the whole signal.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;

namespace Quillo.Shared.Records.Game;

[Game]
public sealed class TutorialRocketDeadComponent : IComponent
{
}
