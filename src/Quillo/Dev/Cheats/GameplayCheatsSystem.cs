/*
 * Polls the keyboard on each Execute and writes test values straight into the player's components,
 * the rivals' flags and the global context. The optional condition is asked first and the player
 * fetched next; if either fails, no key answers, not even those that leave the player alone. The
 * key checks are independent, so several can act in one pass. Time scale changes go through
 * ToggleTimeScale and an early finish through FinishRace, while restart and finish are only raised
 * as flags on the game context.
 */
using Quillo.Game;
using System.Numerics;
using Quillo.Ecs;
using Quillo.Engine;
using Quillo.Engine.Input;
using Quillo.Features.Driving;

namespace Quillo.Dev.Cheats;

/// <summary>
/// Keyboard aids for testing a race: heal, kill, refills, slow motion and fast forward, kill every rival, restart,
/// finish, gear control and a smaller car. A feature that wants it adds it, with the condition under which the keys
/// answer (the race features: once the testers' panel is unlocked), so a player's keys never reach it.
/// </summary>
public sealed class GameplayCheatsSystem : IExecuteSystem
{
    public const int Plenty = 1_000_000;
    public const int PlentyShields = 100_000;
    public const float SmallCar = 0.75f;

    private readonly Contexts _contexts;
    private readonly IGroup<GameEntity> _players;
    private readonly IGroup<GameEntity> _enemies;
    /// <summary>
    /// Scratch list lent to GetEntities by both rival loops, whose uses never overlap.
    /// </summary>
    private readonly List<GameEntity> _buffer = new(EntityBuffers.Capacity);
    /// <summary>
    /// Null means the keys answer at all times; otherwise it is asked anew on each Execute, so the
    /// answer may change during a race.
    /// </summary>
    private readonly Func<bool>? _active;
    private readonly QuilloGame _quilloGame;

    public GameplayCheatsSystem(Contexts contexts, QuilloGame game, Func<bool>? active = null)
    {
        _contexts = contexts;
        _quilloGame = game;
        _active = active;
        _players = contexts.game.GetGroup(GameMatcher.Player);
        _enemies = contexts.game.GetGroup(GameMatcher.EnemyVehicle);
    }

    public void Execute()
    {
        if (_active != null && !_active())
            return;
        var player = _players.GetSingleEntity();
        if (player == null)
            return;
        // Stays null for a player without a vehicle, which switches off just the gear keys below.
        var car = player.hasVehicle ? player.vehicle.controller : null;

        if (Input.GetKeyDown(Key.H) && player.hasHealth)
            player.ReplaceHealth(player.health.maxValue, float.MaxValue);
        if (Input.GetKeyDown(Key.K) && player.hasHealth)
        {
            // Keeps the maximum and zeroes the second value, the one the H key raises; the player
            // is then named as their own damage caster.
            player.ReplaceHealth(player.health.maxValue, 0f);
            player.ReplaceDamageCaster(player);
        }
        if (Input.GetKeyDown(Key.U) && player.hasRage)
            player.ReplaceRage(1f);
        if (Input.GetKeyDown(Key.I))
        {
            // The two rocket components are checked apart, since a player may carry one without
            // the other.
            if (player.hasRocketsSkill)
                player.ReplaceRocketsSkill(Plenty, Plenty);
            if (player.hasRocketTimerReset)
                player.ReplaceRocketTimerReset(0f, float.Epsilon);
        }
        if (Input.GetKeyDown(Key.J) && player.hasShieldsSkill)
        {
            var shields = player.shieldsSkill;
            shields.ShieldsCount = PlentyShields;
            shields.ShieldsLimit = PlentyShields;
            // The fields were changed in place, so the same instance is handed back through
            // ReplaceComponent; a bare field write would not pass through the entity.
            player.ReplaceComponent(GameComponentsLookup.ShieldsSkill, shields);
        }
        if (Input.GetKeyDown(Key.N) && player.hasNitro)
        {
            var nitro = player.nitro;
            // Raises the refill speed alone and leaves the current capacity as it is.
            nitro.RestoreSpeed = float.MaxValue;
            player.ReplaceComponent(GameComponentsLookup.Nitro, nitro);
        }
        if (Input.GetKeyDown(Key.T))
            ToggleTimeScale(0.1f);
        if (Input.GetKeyDown(Key.PageDown))
            ToggleTimeScale(0f);
        if (Input.GetKeyDown(Key.PageUp))
            ToggleTimeScale(2f);
        if (Input.GetKeyDown(Key.Delete))
        {
            foreach (var enemy in _enemies.GetEntities(_buffer))
                enemy.isDead = true;
        }
        if (Input.GetKeyDown(Key.Home))
            _contexts.game.isRestart = true;
        // A dead player cannot be finished, so the key does nothing then.
        if (Input.GetKeyDown(Key.End) && !player.isDead)
            FinishRace(player);
        if (car != null)
        {
            if (Input.GetKeyDown(Key.Slash))
                car.UseAutomaticTransmission = !car.UseAutomaticTransmission;
            if (Input.GetKeyDown(Key.Digit1))
                car.GearSelector = GearSelectorPosition.Drive;
            if (Input.GetKeyDown(Key.Digit2))
                car.GearSelector = GearSelectorPosition.Neutral;
            if (Input.GetKeyDown(Key.Digit3))
                car.GearSelector = GearSelectorPosition.Reverse;
            if (Input.GetKeyDown(Key.Comma))
                car.DownGear();
            if (Input.GetKeyDown(Key.Period))
                car.UpGear();
        }
        if (Input.GetKeyDown(Key.M) && player.hasGameObj && player.gameObj.goTransform is { } body)
        {
            // Compares the squared distance with a tolerance, so rounding noise still counts as
            // full size. At 0.75 on each axis it is 3 × 0.0625 = 0.1875, so the next press
            // restores full size.
            var full = (body.localScale - Vector3.One).LengthSquared() < 1e-10f;
            body.localScale = full ? new Vector3(SmallCar) : Vector3.One;
        }
    }

    /// <summary>
    /// The comparison is exact, so a key turns back to 1 just from its own value: T at 0.1 gives 1,
    /// but PageUp at 0.1 gives 2. It reads Time and writes the global context, so the way back
    /// opens once the written value has reached Time.timeScale.
    /// </summary>
    private void ToggleTimeScale(float value) =>
        _contexts.global.ReplaceTimeScale(Time.timeScale == value ? 1f : value);

    private void FinishRace(GameEntity player)
    {
        var global = _contexts.global;
        if (global.hasGameSeason)
        {
            // With a game season, player and rivals all finish, each with a place; otherwise the
            // player alone is marked and the tasks are filled.
            MarkFinished(player);
            foreach (var enemy in _enemies.GetEntities(_buffer))
                MarkFinished(enemy);
        }
        else
        {
            player.isFinished = true;
            var game = _contexts.game;
            if (game.hasTaskValues && game.taskValues.tasksValues is { } tasks)
            {
                foreach (var task in tasks)
                {
                    // Brings each task to exactly its required amount; tasks without a value
                    // holder are skipped.
                    if (task.value != null)
                        task.value.value = task.needValue;
                }
                game.ReplaceTaskValues(tasks);
            }
            if (global.hasSuperLevel && _quilloGame.Progress.IsOpen)
            {
                var level = global.superLevel;
                var total = level.Config?.TotalSubLevels ?? 0;
                var progress = _quilloGame.Progress.SeasonEvents.tempProgressData;
                progress.TotalKills = 42;
                progress.TotalKillsReward = 420;
                // Credits the sublevels after the current one to slot 0. With 5 in total at index
                // 1 it adds 5 - 1 - 1 = 3. It must run before the index moves to 4 below, or it
                // would add 0.
                progress.countFinishPosition[0] += total - level.SubLevelIndex - 1;
                level.SubLevelIndex = Math.Max(0, total - 1);
            }
        }
        // Raised last, so the cars and tasks are already marked when the flag goes up.
        _contexts.game.isFinishRace = true;
    }

    private static void MarkFinished(GameEntity car)
    {
        // A car without a position component gets place 0.
        car.ReplaceCurrectFinishPosition(car.hasPosition ? car.position.position : 0);
        car.isFinished = true;
    }
}
