/*
 * Compares, on each Execute, the position of every player entity without Damage with every
 * DistanceActivator. The activated flag is kept in the activator's component and decides which
 * crossing counts next, so the linked object is switched only when the player crosses the radius,
 * not on every frame.
 */
using System.Numerics;
using Quillo.Shared.Core.Helpers;
using Quillo.Ecs;

namespace Quillo.Shared.Rules.Race;

/// <summary>Switches scene objects on when the player comes within their radius and off when it leaves.</summary>
public sealed class ActivatorSystem : IExecuteSystem
{
    private readonly IGroup<TemporaryEntity> _activators;
    private readonly IGroup<GameEntity> _players;
    private readonly List<TemporaryEntity> _activatorBuffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _playerBuffer = new(EntityBuffers.Capacity);

    public ActivatorSystem(Contexts contexts)
    {
        _activators = contexts.temporary.GetGroup(TemporaryMatcher.DistanceActivator);
        // A player that carries Damage drops out of this group, so it switches nothing on or off
        // and activators keep their state meanwhile.
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player).NoneOf(GameMatcher.Damage));
    }

    public void Execute()
    {
        if (_activators.count == 0)
            return;
        foreach (var player in _players.GetEntities(_playerBuffer))
        {
            var position = player.Position();
            foreach (var entity in _activators.GetEntities(_activatorBuffer))
            {
                var activator = entity.distanceActivator;
                var squared = Vector3.DistanceSquared(position, activator.position);
                // Both sides are squared, which spares a square root: for a distance of 10 the
                // limit is 100, so a player 8 away (64) switches on and one 12 away (144) switches
                // off.
                var radius = activator.distance * activator.distance;
                // On the radius exactly nothing changes, so an object at the edge does not flicker.
                if (!activator.activated && squared < radius)
                {
                    activator.activated = true;
                    if (activator.activable != null)
                        activator.activable.Active = true;
                }
                else if (activator.activated && squared > radius && player.isPlayer)
                {
                    activator.activated = false;
                    if (activator.activable != null)
                        activator.activable.Active = false;
                }
            }
        }
    }
}
