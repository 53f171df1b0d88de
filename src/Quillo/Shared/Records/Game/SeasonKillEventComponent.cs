/*
 * Pairs both sides of one kill in a single component, so a reader needs no second lookup; either
 * reference may be null.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Markers;
using Quillo.Shared.Records.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Shared.Records.Game;

/// <summary>Season kill: killer and victim (<c>SeasonKillRegisterSystem</c>).</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class SeasonKillEventComponent : IComponent
{
    public GameEntity? killer;
    public GameEntity? victim;
}
