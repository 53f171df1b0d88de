/*
 * Steps arena fights frame by frame and checks how waves enter, give way to the next and end the
 * fight. The rig builds the waves from pairs of car count and seconds, with the starts they may
 * use, and the tests then read the wave number, the clock and the cars' disabled flags. A wave's
 * cars exist from the beginning but stay disabled until their turn. The last two tests cover the
 * enemies' stored strength and a wave that has nowhere to start.
 */
using System.Numerics;
using Quillo.Features.Arena;
using Quillo.Engine.Logging;
namespace Quillo.Tests.Features.Arena;

public sealed class ArenaWaveTests : IDisposable
{
    private readonly ArenaRig _rig = new();

    public void Dispose() => _rig.Dispose();

    /// <summary>
    /// Kills by flag alone, with no damage dealt; the wave reacts only when the next frame runs.
    /// </summary>
    private static void Kill(IEnumerable<GameEntity> cars)
    {
        foreach (var car in cars)
        {
            car.isEnemyVehicle = true;
            car.isDead = true;
        }
    }

    [Fact]
    public void A_wave_goes_onto_the_free_starts_the_next_comes_when_it_is_dead_and_the_fight_ends_after_the_last()
    {
        var starts = _rig.Starts(3);
        _rig.UseWaves(ArenaRig.Config((3, 100f), (2, 100f)), starts);
        var game = _rig.Contexts.game;

        var playerStart = game.GetGroup(GameMatcher.Start).GetSingleEntity()!;
        // The player takes one of the three starts, which leaves two for the wave. Positions are
        // compared exactly, so they must be copied unchanged from the start.
        var taken = Array.FindIndex(starts, s => s.position == playerStart.start.position);
        Assert.True(taken >= 0);
        Assert.Equal(starts[taken].forward, playerStart.start.direction);
        Assert.Equal(5, game.countEnemiesInLevel.countEnemies);

        _rig.Frame();
        var first = _rig.Wave(0);
        var used = new List<Vector3>();
        foreach (var car in first)
        {
            Assert.False(car.isDisabled);
            var start = Array.Find(starts, s => s.position == car.createEnemy.pos)!;
            Assert.NotNull(start);
            Assert.NotEqual(taken, Array.IndexOf(starts, start));
            Assert.Equal(start.forward, car.createEnemy.dir);
            used.Add(car.createEnemy.pos);
        }
        // Three cars on two free starts: the third shares the first car's start.
        Assert.NotEqual(used[0], used[1]);
        Assert.Equal(used[0], used[2]);
        Assert.All(_rig.Wave(1), car => Assert.True(car.isDisabled));

        // Two of three dead is not enough: the wave holds until its last car dies.
        Kill(first.GetRange(0, 2));
        _rig.Frame();
        Assert.Equal(0, game.arenaWave.currentWave);

        Kill(first.GetRange(2, 1));
        // This frame moves the wave number and the clock on; the new cars are checked as switched
        // on only after one more.
        _rig.Frame();
        Assert.Equal(1, game.arenaWave.currentWave);
        Assert.Equal(1, game.timeToNextWave.wave);
        _rig.Frame();
        Assert.All(_rig.Wave(1), car => Assert.False(car.isDisabled));
        Assert.False(game.isFinishRace);

        Kill(_rig.Wave(1));
        _rig.Frame();
        Assert.True(game.isFinishRace);
        // The number stays on the last wave, 1, and does not run past the end.
        Assert.Equal(1, game.arenaWave.currentWave);
    }

    [Fact]
    public void A_wave_whose_time_runs_out_lets_the_next_in_with_cars_still_alive_and_the_last_timer_ends_the_fight()
    {
        _rig.UseWaves(ArenaRig.Config((2, 0.25f), (1, 0.25f)), _rig.Starts(4));
        var game = _rig.Contexts.game;

        // After two frames the clock reads 0.2 for a wave of 0.25 s, and the third frame ends it.
        _rig.Frame();
        _rig.Frame();
        Assert.Equal(0, game.arenaWave.currentWave);
        Assert.Equal(0.2f, game.timeToNextWave.currentTime, 3);
        _rig.Frame();
        // The frame the timer ends a wave still shows the old wave on the clock.
        Assert.Equal(1, game.arenaWave.currentWave);
        Assert.Equal(0, game.timeToNextWave.wave);
        Assert.Equal(0f, game.timeToNextWave.currentTime);
        Assert.All(_rig.Wave(0), car => Assert.False(car.isDead));
        _rig.Frame();
        Assert.False(_rig.Wave(1)[0].isDisabled);
        Assert.Equal(1, game.timeToNextWave.wave);
        Assert.False(game.isFinishRace);

        // The last wave also takes three frames, counting the one that switched its car on.
        _rig.Frame();
        _rig.Frame();
        Assert.True(game.isFinishRace);
    }

    [Fact]
    public void Enemies_take_the_stored_strength_numbered_across_waves_and_keep_their_own_without_one()
    {
        var mission = _rig.Contexts.global;
        mission.ReplaceArenaMission(2, 1);
        var saved = ProgressCokies.ArenaData.GetTournament(2).GetLevelEnemies(1);
        // Four strengths are saved for five cars. Numbering runs on across waves, so the second
        // wave's first car takes entry 2, (102, 12), and its third would need entry 4, which does
        // not exist: it gets no component and one error is logged.
        for (var i = 0; i < 4; i++)
            saved.AddEnemies(100 + i, 10 + i);
        // The mission and its save are in place before this call, because the strengths are read
        // straight after it with no frame between.
        _rig.UseWaves(ArenaRig.Config((2, 10f), (3, 10f)), _rig.Starts(4));

        Assert.Equal((100, 10), (_rig.Wave(0)[0].arenaEnemyDynamicDificle.health, _rig.Wave(0)[0].arenaEnemyDynamicDificle.damage));
        Assert.Equal((102, 12), (_rig.Wave(1)[0].arenaEnemyDynamicDificle.health, _rig.Wave(1)[0].arenaEnemyDynamicDificle.damage));
        Assert.Equal(103, _rig.Wave(1)[1].arenaEnemyDynamicDificle.health);
        Assert.False(_rig.Wave(1)[2].hasArenaEnemyDynamicDificle);
        Assert.Equal(1, _rig.Errors.Count(LogLevel.Error, ArenaSetEnemiesSystem.MissingSaveError));
    }

    [Fact]
    public void Without_a_free_start_the_wave_stays_switched_off()
    {
        // The only start goes to the player, so none is left for the two cars; one error is logged
        // for the wave, not one per car.
        _rig.UseWaves(ArenaRig.Config((2, 10f)), _rig.Starts(1));
        _rig.Frame();
        Assert.All(_rig.Wave(0), car => Assert.True(car.isDisabled));
        Assert.Equal(1, _rig.Errors.Count(LogLevel.Error, ArenaWaveSystem.NoFreeStartError));
    }
}
