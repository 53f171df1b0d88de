using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Race enemy that rams the player: state (1 when ramming) and timer.</summary>
[Game]
public sealed class CarRamsterComponent : IComponent
{
    public int state;
    public float time;
}
