/*
 * Lays out the whole fight before it begins. Initialize resets the wave index and the wave list,
 * then passes each configured wave to CreateWave, which makes one disabled entity per enemy and
 * stores it in that wave's list. ArenaWaveSystem later enables the entities of the current wave,
 * and CheckWaveSystem reads the same lists to tell when a wave is dead. The tournament and level
 * ids have to be set before the first wave is made, because CreateWave looks up the saved
 * strengths with them.
 */
using System.Numerics;
using Quillo.Shared.Config;
using Quillo.Ecs;
using Quillo.Shared.Records.Game;
using Quillo.Engine;
using Quillo.Features.Arena;
using Quillo.Features.Rivals;
using Quillo.Game;

namespace Quillo.Features.Arena;

/// <summary>
/// Builds every wave of the fight at the start, as switched-off spawn orders; each enemy takes its stored strength
/// from the tournament's saved enemy list, numbered across all waves in order.
/// </summary>
public sealed class ArenaSetEnemiesSystem : IInitializeSystem
{
    public const string MissingSaveError = "enemy health from save == 0";

    private readonly Contexts _contexts;
    private readonly QuilloGame _game;
    private readonly SCRArenaConfig? _config;
    private int _idTournament;
    private int _idLevel;

    public ArenaSetEnemiesSystem(Contexts contexts, QuilloGame game, SCRArenaConfig? cnf)
    {
        _contexts = contexts;
        _game = game;
        _config = cnf;
    }

    public void Initialize()
    {
        var global = _contexts.global;
        _idTournament = global.hasArenaMission ? global.arenaMission.idTournament : 0;
        _idLevel = global.hasArenaMission ? global.arenaMission.idLevel : 0;
        var game = _contexts.game;
        // ArenaWaveSystem collects this change and acts on it when it next executes, so wave 0 is
        // released by the same path as the later ones.
        game.ReplaceArenaWave(0);
        game.ReplaceArenaEnemies(new List<ArenaEnemiesComponent.Wave>());
        var id = 0;
        if (_config != null)
        {
            foreach (var wave in _config.enemiesWaves)
            {
                CreateWave(game.arenaEnemies, wave.timeToNextWave, wave.enemies, id);
                // Waves of 3 and 4 enemies start at ids 0 and 3 and give a total of 7; a wave
                // without a list adds 0.
                id += wave.enemies?.Count ?? 0;
            }
        }
        game.ReplaceCountEnemiesInLevel(id);
    }

    public void CreateWave(ArenaEnemiesComponent arena, float timeToNextWave, List<SCRBaseLevelConfig.LevelEnemy>? enemies,
        int startEnemiesId)
    {
        var wave = new ArenaEnemiesComponent.Wave { entities = new List<GameEntity>() };
        arena.waves ??= new List<ArenaEnemiesComponent.Wave>();
        // Added before the null check, so a wave without enemies keeps its place and the indexes
        // still match the configuration.
        arena.waves.Add(wave);
        if (enemies == null)
            return;
        ProgressCokies.LevelEnemies? saved = null;
        if (_game.Progress.IsOpen)
            saved = _game.Progress.ArenaData.GetTournament(_idTournament).GetLevelEnemies(_idLevel);
        for (var i = 0; i < enemies.Count; i++)
        {
            var enemy = _contexts.game.CreateEntity();
            // This position and direction hold only until ArenaWaveSystem writes the start point
            // into the order.
            enemy.AddCreateEnemy(enemies[i], Vector3.Zero, Vector3.UnitZ);
            enemy.isDisabled = true;
            var index = startEnemiesId + i;
            if (saved != null && index < saved.enemies.Count)
            {
                var values = saved.enemies[index];
                enemy.AddArenaEnemyDynamicDificle(values.health, values.damage);
            }
            else
            {
                // Without a stored strength the car keeps its configured health and damage; a health of −1
                // would kill it the moment it is built.
                Debug.LogError(MissingSaveError);
            }
            enemy.AddArenaEnemyDirection(Vector3.Zero, Vector3.Zero, 0f);
            wave.entities.Add(enemy);
        }
    }
}
