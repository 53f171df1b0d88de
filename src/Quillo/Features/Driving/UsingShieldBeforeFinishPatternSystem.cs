using Quillo.Ecs;
using Quillo.Engine.Mathematics;

namespace Quillo.Features.Driving;

/// <summary>
/// Season AI cars with the finish-approach pattern try, each frame they are within their pattern distance of the
/// finish, to raise their power shield (four tries in five succeed); a car already shielded, disabled, dead or
/// immune is left alone.
/// </summary>
public sealed class UsingShieldBeforeFinishPatternSystem : IExecuteSystem
{
    private const float Chance = 80f;

    private readonly IGroup<GameEntity> _cars;
    private readonly IGroup<GameEntity> _finish;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly IPowerShields _shields;
    private readonly Func<float, bool> _luck;

    /// <param name="luck">True with the given chance in percent.</param>
    public UsingShieldBeforeFinishPatternSystem(Contexts contexts, IPowerShields shields, Func<float, bool>? luck = null)
    {
        _cars = contexts.game.GetGroup(GameMatcher
            .AllOf(GameMatcher.ShieldsSkill, GameMatcher.CarPosition, GameMatcher.UsingShieldBeforeFinishPattern)
            .NoneOf(GameMatcher.PowerShield, GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Immunity));
        _finish = contexts.game.GetGroup(GameMatcher.Finish);
        _shields = shields;
        _luck = luck ?? TrueOrNotTrue;
    }

    public void Execute()
    {
        if (_finish.count == 0 || _cars.count == 0)
            return;
        var finish = _finish.GetEntities(_buffer)[0].finish.position.Y;
        foreach (var car in _cars.GetEntities(_buffer))
        {
            if (car.usingShieldBeforeFinishPattern.distanceToFinish > finish - car.carPosition.position && _luck(Chance))
                _shields.UsePowerShield(car, true);
        }
    }

    private static bool TrueOrNotTrue(float chance) => SeededRandom.Shared.Range(float.Epsilon, 100f) <= Math.Clamp(chance, 0f, 100f);
}
