using Quillo.Shared;
using Quillo.Shared.Rules;
using Quillo.Shared.Rules.Boosters;
using Quillo.Ecs;
using Quillo.Features.Driving;

namespace Quillo.Features.Seasons;

/// <summary>
/// Season enemies leaving their start immunity: the three leaders may raise a free shield (80, 70 and 50 percent),
/// and five seconds of game time later the two leading unshielded enemies may spend a charge on one (30 percent each).
/// </summary>
public sealed class ActionAfterStartImmunitySystem : IExecuteSystem
{
    private static readonly float[] s_firstChances = { 80f, 70f, 50f };
    private const float SecondChance = 30f;
    private const float SecondDelay = 5f;

    private readonly GameContext _game;
    private readonly IGroup<GameEntity> _leaving;
    private readonly IGroup<GameEntity> _unshielded;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<GameEntity> _later = new(EntityBuffers.Capacity);
    private readonly IPowerShields _shields;
    private readonly Func<float, bool> _luck;
    private readonly Action _secondTry;
    // Made with the system: a lambda's delegate is otherwise made the first time it is used, as the start immunity ends.
    private readonly Comparison<GameEntity> _byPlace = static (a, b) => Place(a).CompareTo(Place(b));

    public ActionAfterStartImmunitySystem(Contexts contexts) : this(contexts, new PowerShields(contexts), PowerShields.TrueOrNotTrue)
    {
    }

    /// <param name="luck">True with the given chance in percent.</param>
    public ActionAfterStartImmunitySystem(Contexts contexts, IPowerShields shields, Func<float, bool> luck)
    {
        _game = contexts.game;
        _leaving = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.ActionAfterStartImmunity).NoneOf(GameMatcher.Immunity));
        _unshielded = contexts.game.GetGroup(GameMatcher
            .AllOf(GameMatcher.Vehicle, GameMatcher.ShieldsSkill, GameMatcher.Position)
            .NoneOf(GameMatcher.Player, GameMatcher.Disabled, GameMatcher.Dead, GameMatcher.Immunity, GameMatcher.PowerShield));
        _shields = shields;
        _luck = luck;
        _secondTry = SecondTry;
    }

    public void Execute()
    {
        if (_leaving.count == 0)
            return;
        var cars = _leaving.GetEntities(_buffer);
        foreach (var car in cars)
            car.hasActionAfterStartImmunity = false;
        SortByPlace(cars);
        for (var i = 0; i < cars.Count && i < s_firstChances.Length; i++)
        {
            if (_luck(s_firstChances[i]))
                _shields.UsePowerShield(cars[i], false);
        }
        _game.CreateEntity().AddTimerThread(SecondDelay, _secondTry, true);
    }

    private void SecondTry()
    {
        _unshielded.GetEntities(_later);
        SortByPlace(_later);
        for (var i = 0; i < _later.Count && i < 2; i++)
        {
            if (_luck(SecondChance))
                _shields.UsePowerShield(_later[i], true);
        }
    }

    private void SortByPlace(List<GameEntity> cars) => cars.Sort(_byPlace);

    private static int Place(GameEntity car) => car.hasPosition ? car.position.position : int.MaxValue;
}
