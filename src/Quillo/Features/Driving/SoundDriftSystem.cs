using Quillo.Ecs;
using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>The player's drift loop: restarted when a drift starts and it has stopped, stopped when the drift ends or the player finishes.</summary>
public sealed class SoundDriftSystem : ReactiveSystem<GameEntity>
{
    private readonly ISoundActions _sounds;

    /// <summary>Plays from the sound catalogue.</summary>
    public SoundDriftSystem(Contexts contexts) : this(contexts, new SoundActions())
    {
    }

    public SoundDriftSystem(Contexts contexts, ISoundActions sounds) : base(contexts.game) => _sounds = sounds;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Drift, GameMatcher.Player).NoneOf(GameMatcher.Finished)
            .AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            if (!car.isPlayer || car.hasFinish || !car.hasDrift)
            {
                _sounds.Stop(Audio.Action.Drift);
            }
            else if (!_sounds.IsPlaying(Audio.Action.Drift))
            {
                _sounds.Stop(Audio.Action.Drift);
                _sounds.Play(Audio.Action.Drift, false);
            }
        }
    }
}
