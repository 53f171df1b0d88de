using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using System.Numerics;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Combat;

/// <summary>Positions of the scene objects tagged "CustomSource", where volcano shells start.</summary>
[Game]
[Unique]
public sealed class EnemyArtillerySourcePositionsComponent : IComponent
{
    public List<Vector3>? sourcePositions;
}
