using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>An enemy car's health-bar transform, where its damage numbers are shown.</summary>
[Game]
public sealed class HealthBarComponent : IComponent
{
    public Transform? HealthBar;
}
