/*
 * Initialize copies the waves' time limits into the clock component, and Execute advances that
 * clock for the current wave. Past the limit it either moves ArenaWave on, which also brings the
 * boosters back through RecoverArenaBoostersSystem, or finishes the race.
 */
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Features.Rivals;

namespace Quillo.Features.Arena;

/// <summary>Each wave has a time limit: when it runs out the next wave comes whoever is still alive, or the fight ends.</summary>
public sealed class TimeCheckWaveSystem : IInitializeSystem, IExecuteSystem
{
    private readonly GameContext _game;
    private readonly SCRArenaConfig? _config;

    public TimeCheckWaveSystem(Contexts contexts, SCRArenaConfig? cnf)
    {
        _game = contexts.game;
        _config = cnf;
    }

    public void Initialize()
    {
        var times = new List<float>();
        if (_config != null)
        {
            foreach (var wave in _config.enemiesWaves)
                times.Add(wave.timeToNextWave);
        }
        _game.ReplaceTimeToNextWave(0f, 0, times);
    }

    public void Execute()
    {
        if (!_game.hasTimeToNextWave || !_game.hasArenaWave || _game.isFinishRace)
            return;
        var clock = _game.timeToNextWave;
        var times = clock.timeWaves;
        var wave = _game.arenaWave.currentWave;
        // Without a configuration the list is empty, so the clock never runs.
        if (times == null || wave < 0 || wave >= times.Count)
            return;
        var t = clock.currentTime + Time.deltaTime;
        // The limit itself still belongs to the wave: with 30, a time of 30 continues and 30.1
        // ends it. The excess is dropped, not carried over.
        if (times[wave] < t)
        {
            if (wave == times.Count - 1)
            {
                _game.isFinishRace = true;
                return;
            }
            // The clock is reset before the wave changes, so the new wave starts from 0.
            _game.ReplaceTimeToNextWave(0f, wave, times);
            _game.ReplaceArenaWave(wave + 1);
            return;
        }
        _game.ReplaceTimeToNextWave(t, wave, times);
    }
}
