/*
 * Marks a component as belonging to the context named Game.
 */
using Quillo.Ecs;

namespace Quillo.Ecs.Generators.Tests.Fixture;

public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute()
        : base("Game")
    {
    }
}
