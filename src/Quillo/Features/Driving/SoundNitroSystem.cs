using System.Collections;
using Quillo.Ecs;
using Quillo.Shared.Records.Global;
using Quillo.Engine.Routines;
using Quillo.Shared.Platform;

namespace Quillo.Features.Driving;

/// <summary>
/// The player's nitro burn: a start sound running into a loop while nitro is on, stopped when it ends, the car dies
/// or finishes, the tutorial ends or the game pauses (at once while paused).
/// </summary>
public sealed class SoundNitroSystem : ReactiveSystem<GameEntity>
{
    private readonly GlobalContext _global;
    private readonly ISoundActions _sounds;
    private readonly SoundRoutineHost _host;
    private Routine? _soundPitch;
    private bool _playSound;

    /// <summary>Plays from the sound catalogue, its sequences on a host object of its own.</summary>
    public SoundNitroSystem(Contexts contexts) : this(contexts, new SoundActions(), SoundRoutineHost.Create())
    {
    }

    public SoundNitroSystem(Contexts contexts, ISoundActions sounds, SoundRoutineHost host) : base(contexts.game)
    {
        _global = contexts.global;
        _sounds = sounds;
        _host = host;
        // Both actions exist, idle, from the start.
        _sounds.Play(Audio.Action.Nitro, true);
        _sounds.Stop(Audio.Action.Nitro);
        _sounds.Play(Audio.Action.NitroStart, true);
        _sounds.Stop(Audio.Action.NitroStart);
    }

    public bool Playing => _playSound;

    protected override ICollector<GameEntity> GetTrigger(IContext<GameEntity> context) =>
        context.CreateCollector(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Vehicle)
            .AnyOf(GameMatcher.UseNitro, GameMatcher.Finished, GameMatcher.Dead, GameMatcher.PlayerEndTuturial)
            .AddedOrRemoved());

    protected override bool Filter(GameEntity entity) => true;

    protected override void Execute(List<GameEntity> entities)
    {
        foreach (var car in entities)
        {
            var paused = _global.hasGameState && _global.gameState.state is GameStateComponent.eGameState.Pause
                or GameStateComponent.eGameState.SeasonPause;
            if (!car.isUseNitro || car.isDead || car.isFinished || car.isPlayerEndTuturial || paused)
            {
                Stop(ref _soundPitch);
                _sounds.Stop(Audio.Action.Nitro);
                // In a race both go, the start's sound too if the burn was that short; a pause cuts the loop alone.
                if (_global.hasGameState && !paused)
                    _sounds.Stop(Audio.Action.NitroStart);
                _playSound = false;
                return;
            }
            if (_playSound)
                continue;
            _playSound = true;
            _soundPitch = _host.StartCoroutine(PitchSound());
        }
    }

    private IEnumerator PitchSound()
    {
        _sounds.Play(Audio.Action.NitroStart, false);
        var looping = false;
        while (true)
        {
            if (!looping && !_sounds.IsPlaying(Audio.Action.NitroStart))
            {
                _sounds.Stop(Audio.Action.NitroStart);
                _sounds.Play(Audio.Action.Nitro, true);
                looping = true;
            }
            yield return null;
        }
    }

    private void Stop(ref Routine? routine)
    {
        if (routine == null) return;
        _host.StopCoroutine(routine);
        routine = null;
    }
}
