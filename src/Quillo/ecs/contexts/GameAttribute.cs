using Quillo.Ecs;

namespace Quillo.Ecs.Contexts;

/// <summary>Gives a component record a slot in the Game context.</summary>
public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game")
    {
    }
}
