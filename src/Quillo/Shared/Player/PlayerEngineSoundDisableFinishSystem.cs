/*
 * Reacts to FinishRace by going through the players, destroying the additional sound entities that
 * belong to each player's car and telling its engine sound to finish. Sounds of other cars are
 * left alone.
 */
using Quillo.Ecs;

namespace Quillo.Shared.Player;

/// <summary>Silences the player's engine and the other sounds of its car when the race is over.</summary>
public sealed class PlayerEngineSoundDisableFinishSystem : ReactiveSystem<GameEntity>
{
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<SoundEntity> _additional;
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    private readonly List<SoundEntity> _sounds = new(EntityBuffers.Capacity);

    public PlayerEngineSoundDisableFinishSystem(Contexts contexts) : base(contexts.game)
    {
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _additional = contexts.sound.GetGroup(SoundMatcher.AudioAdditional);
    }

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.FinishRace.Added());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var player in _players.GetEntities(_buffer))
        {
            if (player.hasGameObj && player.gameObj.go is { } car)
            {
                // Each destroyed entity leaves the group, so the loop runs over a copy in its own
                // buffer, apart from the one the player loop is still using.
                foreach (var sound in _additional.GetEntities(_sounds))
                {
                    // Ownership is decided by the game object: the sound's controller must sit on
                    // the car itself.
                    if (sound.audioAdditional.additionalSound is { } controller && controller.gameObject == car)
                        sound.Destroy();
                }
            }
            // Kept outside the car check, so an engine sound is finished even when the player has
            // no game object.
            if (player.hasVehicleEngineSound)
                player.vehicleEngineSound.engineSound?.Finish();
        }
    }
}
