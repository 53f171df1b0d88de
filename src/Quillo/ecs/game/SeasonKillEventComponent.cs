/*
 * Pairs the two entities of one kill in an Any-target event component; either reference may be
 * null, so check before use.
 */
using Quillo.Ecs.Markers;
using Quillo.Ecs.Pending;
using Quillo.Engine.Mathematics;
using Quillo.Engine;

namespace Quillo.Ecs.Game;

/// <summary>Season kill: killer and victim (<c>SeasonKillRegisterSystem</c>).</summary>
[Game]
[Event(EventTarget.Any)]
public sealed class SeasonKillEventComponent : IComponent
{
    public GameEntity? killer;
    public GameEntity? victim;
}
