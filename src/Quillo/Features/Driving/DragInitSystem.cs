using Quillo.Shared.Core.Controllers;
using Quillo.Ecs;
using Quillo.Features.Race;
using Quillo.Game;

namespace Quillo.Features.Driving;

/// <summary>
/// A drag level (its level entity carries the drag obstacle timer) gets the obstacle-car spawner and the kamikaze
/// steering in its gameplay systems; every other level runs without them.
/// </summary>
public sealed class DragInitSystem : IInitializeSystem
{
    private readonly QuilloGame _game;
    private readonly Contexts _contexts;
    private readonly Func<Systems?> _gameplay;

    public DragInitSystem(Contexts contexts, QuilloGame game) : this(contexts, game, static () => RaceController.Instance?.gamePlaySystems) { }

    public DragInitSystem(Contexts contexts, QuilloGame game, Func<Systems?> gameplay)
    {
        _game = game;
        _contexts = contexts;
        _gameplay = gameplay;
    }

    public void Initialize()
    {
        if (_contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.LevelType, GameMatcher.DragEnemiesObstacle)).count == 0)
            return;
        if (_gameplay() is not { } gameplay)
            return;
        gameplay.Add(new GenerateCarDragSystem(_contexts, _game));
        gameplay.Add(new SuicideCarSystem(_contexts));
    }
}
