/*
 * Tags a Game entity by presence alone; it holds no data.
 */
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

[Game]
public sealed class TutorialRocketDeadComponent : IComponent
{
}
