/*
 * Ranks the table on each run by sorting a buffered copy of the group and writing places from 1
 * upwards, touching only the rows whose place has changed.
 */
using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Race;
using Quillo.Ecs;

namespace Quillo.Features.Seasons;

/// <summary>Orders the racers' table by check points taken, most first.</summary>
public sealed class SortTableMembersByCheckpointsNumberSystem : IExecuteSystem
{
    /// <summary>
    /// Comparing b with a gives descending order. Cars with equal counts compare as equal, and
    /// List.Sort promises no order between those.
    /// </summary>
    private static readonly Comparison<GameEntity> MostFirst = static (a, b) =>
        b.vehicleCheckPoint.countTakeCheckPoint.CompareTo(a.vehicleCheckPoint.countTakeCheckPoint);

    private readonly IGroup<GameEntity> _members;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public SortTableMembersByCheckpointsNumberSystem(Contexts contexts) =>
        _members = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.TableMember, GameMatcher.VehicleCheckPoint));

    public void Execute()
    {
        if (_members.count == 0)
            return;
        _members.GetEntities(_buffer);
        _buffer.Sort(MostFirst);
        for (var i = 0; i < _buffer.Count; i++)
        {
            var place = i + 1;
            if (_buffer[i].tableMember.Position != place)
                _buffer[i].ReplaceTableMember(place);
        }
    }
}
