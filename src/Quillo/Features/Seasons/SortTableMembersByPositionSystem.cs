/*
 * Copies the race place from the position component to the table row on each run, without any
 * sorting of its own.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Race;
using Quillo.Ecs;

namespace Quillo.Features.Seasons;

/// <summary>Keeps each row of the racers' table at its car's race place.</summary>
public sealed class SortTableMembersByPositionSystem : IExecuteSystem
{
    private readonly IGroup<GameEntity> _members;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SortTableMembersByPositionSystem(Contexts contexts) =>
        _members = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Position, GameMatcher.TableMember));

    public void Execute()
    {
        foreach (var member in _members.GetEntities(_buffer))
        {
            // Writing only on a difference avoids replacing the component, and notifying its
            // observers, on every run.
            if (member.tableMember.Position != member.position.position)
                member.ReplaceTableMember(member.position.position);
        }
    }
}
