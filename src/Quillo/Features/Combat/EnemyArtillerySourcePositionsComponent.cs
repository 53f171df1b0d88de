using Quillo.Ecs;
using Quillo.Ecs.Game;
using System.Numerics;
using Quillo.Ecs.Markers;

namespace Quillo.Features.Combat;

/// <summary>Positions of the scene objects tagged "CustomSource", where volcano shells start.</summary>
[Game]
[Unique]
public sealed class EnemyArtillerySourcePositionsComponent : IComponent
{
    public List<Vector3>? sourcePositions;
}
