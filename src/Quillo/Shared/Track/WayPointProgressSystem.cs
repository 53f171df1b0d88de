using Quillo.Ecs;

namespace Quillo.Shared.Track;

/// <summary>
/// Turns each car's progress within the lap into a race distance that grows over the laps: the lap counter goes up
/// when the car passes from the last tenth of the lap into the first, and a car that backs over the line gets a
/// negative distance until it comes forward over it again.
/// </summary>
public sealed class WayPointProgressSystem : IExecuteSystem
{
    public const int PROGRESSSPLIT = 10;

    private readonly IGroup<GameEntity> _entityGroup;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);

    public WayPointProgressSystem(Contexts contexts) =>
        _entityGroup = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.WaypointTracker, GameMatcher.CarPosition));

    public void Execute()
    {
        foreach (var car in _entityGroup.GetEntities(_buffer))
        {
            var circuit = car.waypointTracker.tracker?.circuit;
            if (circuit == null || circuit.FullDistance <= 0f)
                continue;
            var length = circuit.FullDistance;
            var record = car.carPosition;
            var (position, stage, lap) = Advance(record.position, record.stage, record.waypointLap, length);
            car.ReplaceCarPosition(position, stage, lap);
        }
    }

    /// <summary>One step of the rule: the new race distance, stage and lap counter.</summary>
    public static (float Position, int Stage, int Lap) Advance(float position, int stage, int lap, float length)
    {
        var p = Math.Clamp(position, 0f, float.MaxValue);
        p = CatmullRom.Repeat(p, length);
        var c = CatmullRom.Repeat(p, length);
        var a = (int)(PROGRESSSPLIT * c / length);
        var b = a == 0 && stage == -2 ? 0 : stage;
        if (a == 0 && b == PROGRESSSPLIT - 1)
            lap++;
        if (b == -2 || (a - b > PROGRESSSPLIT - 2 && b != -1))
        {
            p = -(length - c);
            a = -2;
        }
        return (p + length * (lap - 1), a, lap);
    }
}
