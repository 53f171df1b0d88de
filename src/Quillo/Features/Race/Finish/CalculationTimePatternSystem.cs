using Quillo.Ecs;
using Quillo.Engine;

namespace Quillo.Features.Race.Finish;

/// <summary>
/// Measures the race for the pattern-time aid: the time starts at 0 with the race and grows by each frame's scaled
/// time. A tester's tool: no system list of the game runs it.
/// </summary>
public sealed class CalculationTimePatternSystem : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _game;

    public CalculationTimePatternSystem(Contexts contexts) => _game = contexts.game;

    public void Initialize() => _game.ReplaceTimeAvaragePattern(0f);

    public void Execute() =>
        _game.ReplaceTimeAvaragePattern((_game.hasTimeAvaragePattern ? _game.timeAvaragePattern.time : 0f) + Time.deltaTime);
}
