/*
 * Compares the player's rage with the remembered _playing flag on every Execute and creates a
 * sound entity only when the two disagree, so the loop gets one Play and one Stop instead of a
 * request per frame.
 */
using Quillo.Ecs;
using Quillo.Shared.Records.Sound;
using Quillo.Shared.Platform;

namespace Quillo.Shared.Rules.Boosters;

/// <summary>A loop plays while the player's rage is full; it stops on release, on death and at the finish.</summary>
public sealed class SoundPlayerRageCompleteSystem : IExecuteSystem
{
    private readonly GameContext _game;
    private readonly SoundContext _sound;
    private readonly IGroup<GameEntity> _players;
    private bool _playing;

    public SoundPlayerRageCompleteSystem(Contexts contexts)
    {
        _game = contexts.game;
        _sound = contexts.sound;
        _players = contexts.game.GetGroup(GameMatcher.AllOf(GameMatcher.Player, GameMatcher.Rage).NoneOf(GameMatcher.Dead));
    }

    public void Execute()
    {
        // The group excludes Dead, so a death empties it; this check has to come before the rage
        // is read from its single entity.
        var over = _players.count == 0 || _game.isFinishRace;
        if (over)
        {
            if (_playing)
                Send(AudioManagerComponent.ETypePlaySound.Stop);
            return;
        }
        var full = _players.GetSingleEntity()!.rage.Value >= 1f;
        if (full && !_playing)
            Send(AudioManagerComponent.ETypePlaySound.Play);
        else if (!full && _playing)
            Send(AudioManagerComponent.ETypePlaySound.Stop);
    }

    private void Send(AudioManagerComponent.ETypePlaySound type)
    {
        _sound.CreateEntity().AddAudioManager(Audio.Action.RageComplete, type, false, false);
        // Set with each request, since the comparison in Execute relies on it.
        _playing = type == AudioManagerComponent.ETypePlaySound.Play;
    }
}
