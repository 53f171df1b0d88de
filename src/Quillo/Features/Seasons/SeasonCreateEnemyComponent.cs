/*
 * Carries what one enemy car is made from, its configuration, levels, placement, name and icon id,
 * as plain data; config and name may be null.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Shared.Records.Markers;

namespace Quillo.Features.Seasons;

/// <summary>Request to create one season enemy car (<c>SeasonLevelGenerationSystem</c>).</summary>
[Game]
public sealed class SeasonCreateEnemyComponent : IComponent
{
    public SCRPlayerCarConfig? config;
    public int carLevel;
    public int ultimatelevel;
    public bool hasPremiumBattlePass;
    public Vector3 position;
    public Vector3 direction;
    public string? name;
    public int iconId;
}
