using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>
/// A car a tutorial race needs to the end: the player's own, and the rival of the first race that its lessons use.
/// Running out of health leaves it on its last point instead of wrecking it.
/// </summary>
[Game]
public sealed class TutorialSparedComponent : IComponent
{
}
