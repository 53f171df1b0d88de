/*
 * Writes the player's progress to the race screen each time the car's position component brings it
 * into the collector. Initialize reads the finish distance once; Execute then divides by that
 * stored value.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>Shows how far through the race the player is, in whole percent.</summary>
public sealed class PlayerDistanceProgressSystem : ReactiveSystem<GameEntity>, IInitializeSystem
{
    private readonly GameContext _game;
    private readonly UiContext _ui;
    private float _fullDistance;

    public PlayerDistanceProgressSystem(Contexts contexts) : base(contexts.game)
    {
        _game = contexts.game;
        _ui = contexts.ui;
    }

    /// <summary>
    /// The finish entity must exist by now, as its distance isn't read again; without one the
    /// length stays 0 and Progress returns 0.
    /// </summary>
    public void Initialize()
    {
        var finish = _game.GetGroup(GameMatcher.Finish).GetSingleEntity();
        _fullDistance = finish?.finish.position.Y ?? 0f;
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.CarPosition));

    protected override bool Filter(GameEntity entity) => entity.hasCarPosition;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var entity in entities)
            _ui.ReplaceHUDDistanceProgress(Progress(entity.carPosition.position, _fullDistance));
    }

    /// <summary>Whole percent of <paramref name="full"/> covered; 0 for a race without a distance.</summary>
    public static int Progress(float position, float full)
    {
        if (full <= 0f)
            return 0;
        // The cast drops the fraction, so 599 of 800 shows 74, and 100 appears only at the finish;
        // the clamp holds overshoot at 100.
        return (int)(Math.Clamp(position / full, 0f, 1f) * 100f);
    }
}
