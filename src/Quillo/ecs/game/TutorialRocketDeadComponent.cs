using Quillo.Ecs.Contexts;

namespace Quillo.Ecs.Game;

[Game]
public sealed class TutorialRocketDeadComponent : IComponent
{
}
