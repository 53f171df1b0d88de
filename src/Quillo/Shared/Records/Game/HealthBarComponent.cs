using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>An enemy car's health-bar transform, where its damage numbers are shown.</summary>
[Game]
public sealed class HealthBarComponent : IComponent
{
    public Transform? HealthBar;
}
