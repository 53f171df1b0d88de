using Quillo.Ecs;

namespace Quillo.Shared.Records.Markers;

/// <summary>Gives a component record a slot in the Game context.</summary>
public sealed class GameAttribute : ContextAttribute
{
    public GameAttribute() : base("Game")
    {
    }
}
