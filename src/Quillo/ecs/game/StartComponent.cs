using System.Numerics;
using Quillo.Ecs.Markers;

namespace Quillo.Ecs.Game;

/// <summary>Race start position and direction.</summary>
[Game]
public sealed class StartComponent : IComponent
{
    public Vector3 position;
    public Vector3 direction;
}
